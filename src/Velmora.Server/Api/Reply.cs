using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>What a call answers: the envelope {"error", "data"}.</summary>
internal abstract class Reply
{
    /// <summary>The bytes that the reply holds in memory until the client has taken it.</summary>
    public virtual long HeldBytes => 0;

    public static Reply Of(JsonObject envelope) => new JsonReply(envelope);

    public abstract Task WriteAsync(HttpResponse response);

    private sealed class JsonReply(JsonObject envelope) : Reply
    {
        public override Task WriteAsync(HttpResponse response) => Envelope.WriteAsync(response, envelope);
    }
}
