using System.Globalization;
using System.Text.Json.Nodes;
using Velmora.Server.Bounds;
using Velmora.Server.Storage;

namespace Velmora.Server.Api;

/// <summary>One request inside its transaction. Each operation returns its reply.</summary>
/// <param name="holdReply">Takes a share of the memory of replies of the given size, or refuses the call.</param>
/// <param name="boards">The replies of the boards, shared by their readers.</param>
/// <param name="spending">What the call counts against its limits, once it names its player.</param>
internal sealed class Call(
    Transaction transaction, string token, Form form, Func<long, IDisposable> holdReply, BoardReplies boards, CallQuotas.Spending spending)
{
    private const string Success = "success";
    private const int MaxAccountLength = 256;
    private const int MaxSaveLength = 1 << 20;
    private const int MaxEntryLength = 8 << 10;

    private readonly Accounts accounts = new(transaction);
    private readonly Saves saves = new(transaction);
    private readonly Leaderboards leaderboards = new(transaction);

    /// <summary>The player's token that the call showed and was found to be, or that its login was given.</summary>
    public string? PlayersToken { get; private set; }

    public Reply NewAccountId() => Data(new JsonObject { ["uid"] = Secret.Create() });

    /// <summary>An unknown account gets a new player: the game keeps its id for good and would otherwise be locked out.</summary>
    public Reply Login()
    {
        var account = form.Text("account", MaxAccountLength);
        var known = accounts.FindPlayer(account);
        if (known is { } returning)
        {
            spending.ChargePlayer(returning);
        }

        var player = known ?? accounts.CreatePlayer(account);
        return Data(new JsonObject
        {
            ["token"] = PlayersToken = accounts.IssueToken(player),
            ["id"] = player.ToString(CultureInfo.InvariantCulture),
        });
    }

    public Reply Bind()
    {
        var player = Authenticate();
        var account = form.Text("account", MaxAccountLength);
        if (accounts.FindPlayer(account) is { } owner)
        {
            // The login screen goes on with the same token and expects the save of the account it just chose.
            accounts.MoveToken(token, owner);
            return Data("relogin");
        }

        accounts.Link(account, player);
        return Data("bindSuccess");
    }

    /// <summary>The game URL-decodes the save, so an unescaped "+" of its Base64 would arrive as a space.</summary>
    /// <summary>A large save is counted before it is read, so that the readers beyond the bound cost no reading.</summary>
    public Reply ReadSave()
    {
        var player = Authenticate();
        var share = holdReply(SaveReply.HeldBytes(saves.Size(player)));
        try
        {
            return new SaveReply(saves.Read(player), share);
        }
        catch
        {
            share.Dispose();
            throw;
        }
    }

    public Reply WriteSave()
    {
        saves.Write(Authenticate(), form.Text("data", MaxSaveLength));
        return Data(Success);
    }

    public Reply ReadBoard(string board)
    {
        Authenticate();
        return boards.Read(board, leaderboards);
    }

    public Reply SubmitScore(string board)
    {
        leaderboards.Submit(board, Authenticate(), form.Number("score"), form.Text("pld", MaxEntryLength));
        boards.Forget(board);
        return Data(Success);
    }

    private static Reply Data(JsonNode data) => Reply.Of(Envelope.Of(ErrorCode.None, data));

    private long Authenticate()
    {
        var player = accounts.FindTokenHolder(token) ?? throw new RefusedException(ErrorCode.BadToken);
        PlayersToken = token;
        return player;
    }
}
