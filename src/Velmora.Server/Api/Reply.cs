using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Api;

/// <summary>What a call answers: the envelope {"error", "data"}.</summary>
internal abstract class Reply : IDisposable
{
    public static Reply Of(JsonObject envelope) => new JsonReply(envelope);

    public abstract Task WriteAsync(HttpResponse response);

    /// <summary>Gives back what the reply held in memory, once it is written.</summary>
    public virtual void Dispose()
    {
    }

    private sealed class JsonReply(JsonObject envelope) : Reply
    {
        public override Task WriteAsync(HttpResponse response) => Envelope.WriteAsync(response, envelope);
    }
}
