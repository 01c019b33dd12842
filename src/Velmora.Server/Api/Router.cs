using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Velmora.Server.Bounds;
using Velmora.Server.Storage;

namespace Velmora.Server.Api;

/// <summary>Maps each request to its operation and wraps the outcome in the envelope {"error", "data"}.</summary>
internal sealed class Router(Database database, CallMemory memory, CallQuotas quotas, Refusals refusals, StorageFailures failures)
{
    private const string OldestSupportedVersion = "1.0.0";

    private static readonly string? LatestVersion = typeof(Router).Assembly.GetName().Version?.ToString(fieldCount: 3);

    private static readonly Dictionary<(string Method, string? Path), Operation> Operations = new()
    {
        [("GET", "/User/uid")] = new(call => call.NewAccountId(), NeedsToken: false),
        [("POST", "/User/login/2001")] = new(
            call => call.Login(), NeedsToken: false, Form.MaxAccountBodyBytes, QuotaKind.Accounts),
        [("POST", "/User/switch/2001")] = new(
            call => call.Bind(), MaxBodyBytes: Form.MaxAccountBodyBytes, Quota: QuotaKind.Accounts),
        [("GET", "/Player/data/2001")] = new(call => call.ReadSave()),
        [("POST", "/Player/data/2001")] = new(call => call.WriteSave(), Quota: QuotaKind.Uploads),
        [("GET", "/Player/rank/2001/pvp")] = new(call => call.ReadBoard("pvp")),
        [("POST", "/Player/rank/2001/pvp")] = new(call => call.SubmitScore("pvp"), Quota: QuotaKind.Uploads),
        [("GET", "/Player/rank/2001/coop")] = new(call => call.ReadBoard("coop")),
        [("POST", "/Player/rank/2001/coop")] = new(call => call.SubmitScore("coop"), Quota: QuotaKind.Uploads),
    };

    private readonly BoardReplies boards = new();

    /// <summary>Why the last call failed in storage, worded for the player; null once a call has gone through since.</summary>
    public string? Fault { get; private set; }

    public static Operation? Find(HttpRequest request) => Operations.GetValueOrDefault((request.Method, request.Path.Value));

    public async Task HandleAsync(HttpContext context)
    {
        if (context.Request is { Method: "GET", Path.Value: "/velmora/config.json" })
        {
            var document = new JsonObject { ["LatestVersion"] = LatestVersion, ["MinVersion"] = OldestSupportedVersion };
            await Envelope.WriteAsync(context.Response, document);
        }
        else if (Find(context.Request) is { } operation)
        {
            await RunAsync(operation, context);
        }
        else
        {
            var refusal = new RefusedException(ErrorCode.UnknownCall, StatusCodes.Status404NotFound);
            await Envelope.WriteAsync(context.Response, refusals.Refuse(context, refusal));
        }
    }

    /// <summary>Runs the call, and writes its reply while the reply's share of memory is held.</summary>
    private async Task RunAsync(Operation operation, HttpContext context)
    {
        var token = context.Request.Headers["token"].ToString();
        using var givingWay = new GivingWay(context, refusals);
        using var reply = await ExecuteAsync(operation, context, token, givingWay);
        await reply.WriteAsync(context.Response);
    }

    /// <summary>Reads the body within its share of memory and its deadline, and runs the call in a transaction.</summary>
    private async Task<Reply> ExecuteAsync(Operation operation, HttpContext context, string token, GivingWay givingWay)
    {
        var request = context.Request;
        // A call that needs a token has it checked before its body or its reply is held.
        var holder = new Holder(memory.Clients(context, operation.NeedsToken ? token : ""), givingWay.Cut);
        var spending = quotas.Start(ClientAddress.Of(context), operation.Quota);
        IDisposable? replyShare = null;
        try
        {
            // All before a byte of the body is read, so that the bodies of calls beyond a limit, or of a stranger's,
            // cost no memory; the address first, as it costs no look-up.
            spending.ChargeAddress();
            if (operation.NeedsToken && HttpMethods.IsPost(request.Method))
            {
                spending.ChargePlayer(await IssuedToAsync(token) ?? throw new RefusedException(ErrorCode.BadToken));
            }

            var held = Form.HeldBytes(request, operation.MaxBodyBytes);
            using var share = await memory.BodiesOf(held).TakeAsync(held, holder, context.RequestAborted);
            using var form = await ReadFormAsync(request, operation, givingWay);
            Call? call = null;
            var reply = await database.CommitAsync(
                transaction => operation.Run(call = new Call(
                    transaction, token, form, size => replyShare = HoldReply(size, holder, givingWay), boards, spending)),
                large: !CallMemory.IsSmall(held));
            Fault = null;
            if (call?.PlayersToken is { } shown)
            {
                context.Features.Set(new CheckedToken(shown));
            }

            return reply;
        }
        catch (RefusedException refusal)
        {
            // A call told to come back later, for a limit, the server's memory or a body too slow, spends nothing.
            if (refusal.Code == ErrorCode.Unavailable)
            {
                spending.GiveBack();
            }

            return Reply.Of(refusals.Refuse(context, refusal));
        }
        catch (SqliteException error)
        {
            spending.GiveBack();
            // A reply that was never made gives back its share here.
            replyShare?.Dispose();
            failures.Log(request.Method, request.Path.Value, error);
            Fault = $"Its database {database.FilePath} failed: {error.Message.TrimEnd('.')}.";
            return Reply.Of(Envelope.Of(ErrorCode.Unavailable));
        }
    }

    private async Task<Form> ReadFormAsync(HttpRequest request, Operation operation, GivingWay givingWay)
    {
        try
        {
            return await Form.ReadAsync(request, operation.MaxBodyBytes, memory.BodyDeadline, givingWay.Reading);
        }
        catch (RefusedException) when (givingWay.GaveWay)
        {
            throw givingWay.Refusal;
        }
    }

    /// <summary>The body is read by now, so the call that gives way from here on is cut off.</summary>
    private IDisposable HoldReply(long size, Holder holder, GivingWay givingWay)
    {
        givingWay.Reply();
        return memory.Replies.TakeNow(size, holder);
    }

    /// <summary>The token's player. The call itself checks the token again, in its transaction, as a login may retire it meanwhile.</summary>
    private async Task<long?> IssuedToAsync(string token) =>
        token.Length > 0 ? await database.CommitAsync(transaction => new Accounts(transaction).FindTokenHolder(token)) : null;
}
