using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Velmora.Server.Storage;

namespace Velmora.Server.Api;

/// <summary>Maps each request to its operation and wraps the outcome in the envelope {"error", "data"}.</summary>
internal sealed class Router(Database database, ILogger<Router> logger)
{
    private const string OldestSupportedVersion = "1.0.0";

    private static readonly string? LatestVersion = typeof(Router).Assembly.GetName().Version?.ToString(fieldCount: 3);

    private static readonly Dictionary<(string Method, string? Path), Func<Call, JsonNode>> Operations = new()
    {
        [("GET", "/User/uid")] = call => call.NewAccountId(),
        [("POST", "/User/login/2001")] = call => call.Login(),
        [("POST", "/User/switch/2001")] = call => call.Bind(),
        [("GET", "/Player/data/2001")] = call => call.ReadSave(),
        [("POST", "/Player/data/2001")] = call => call.WriteSave(),
        [("GET", "/Player/rank/2001/pvp")] = call => call.ReadBoard("pvp"),
        [("POST", "/Player/rank/2001/pvp")] = call => call.SubmitScore("pvp"),
        [("GET", "/Player/rank/2001/coop")] = call => call.ReadBoard("coop"),
        [("POST", "/Player/rank/2001/coop")] = call => call.SubmitScore("coop"),
    };

    public async Task HandleAsync(HttpContext context)
    {
        var route = (context.Request.Method, context.Request.Path.Value);
        JsonObject reply;
        if (route is ("GET", "/velmora/config.json"))
        {
            reply = new JsonObject { ["LatestVersion"] = LatestVersion, ["MinVersion"] = OldestSupportedVersion };
        }
        else if (Operations.TryGetValue(route, out var operation))
        {
            reply = await RunAsync(operation, context.Request);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            reply = Envelope(ErrorCode.UnknownCall);
        }

        // A cache on the way must never hand one player's id or save to another.
        context.Response.Headers.CacheControl = "no-store";
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(reply.ToJsonString());
    }

    private static JsonObject Envelope(ErrorCode error, JsonNode? data = null) =>
        new() { ["error"] = (int)error, ["data"] = data };

    private async Task<JsonObject> RunAsync(Func<Call, JsonNode> operation, HttpRequest request)
    {
        try
        {
            var form = await Form.ReadAsync(request);
            var token = request.Headers["token"].ToString();
            var data = await database.CommitAsync(transaction => operation(new Call(transaction, token, form)));
            return Envelope(ErrorCode.None, data);
        }
        catch (RefusedException refusal)
        {
            if (refusal.Code == ErrorCode.TooLarge)
            {
                // Only the status tells a client to stop sending.
                request.HttpContext.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            }

            return Envelope(refusal.Code);
        }
        catch (SqliteException error)
        {
            logger.LogError(error, "Storage failed during {Method} {Path}", request.Method, request.Path);
            return Envelope(ErrorCode.StorageFailure);
        }
    }
}
