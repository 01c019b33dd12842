using System.Buffers;
using System.Globalization;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Velmora.Server.Api;

/// <summary>The fields of a posted form. Asking for one that is missing, repeated or out of bounds refuses the call.</summary>
internal sealed class Form(IFormCollection fields)
{
    /// <summary>The largest body of any call: a save of its largest size, escaped.</summary>
    public const int MaxBodyBytes = 4 << 20;

    /// <summary>The largest body of a call that carries only an account id.</summary>
    public const int MaxAccountBodyBytes = 4 << 10;

    private const string UrlEncoded = "application/x-www-form-urlencoded";
    private const int ChunkBytes = 16 << 10;

    public static Form Empty { get; } = new(FormCollection.Empty);

    /// <summary>How many bytes the body will take in memory: as many as announced, or the most allowed.</summary>
    public static long HeldBytes(HttpRequest request, int maxBytes) =>
        HttpMethods.IsPost(request.Method) ? Math.Min(request.ContentLength ?? maxBytes, maxBytes) : 0;

    /// <summary>Reads the body once into memory, checks its text there, and takes the fields from the same bytes.</summary>
    public static async Task<Form> ReadAsync(HttpRequest request, int maxBytes)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            return Empty;
        }

        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals(UrlEncoded, StringComparison.OrdinalIgnoreCase))
        {
            throw new RefusedException(ErrorCode.BadRequest);
        }

        try
        {
            var body = await ReadBodyAsync(request, maxBytes);
            if (!FormText.IsWellFormed(body.Span))
            {
                throw new RefusedException(ErrorCode.BadRequest);
            }

            var reader = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(body)))
            {
                ValueCountLimit = 8,
                KeyLengthLimit = 64,
            };
            return new Form(new FormCollection(await reader.ReadFormAsync()));
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            throw new RefusedException(ErrorCode.BadRequest);
        }
    }

    public string Text(string name, int maxLength) =>
        fields[name] is [{ Length: > 0 } text] && text.Length <= maxLength
            ? text
            : throw new RefusedException(ErrorCode.BadRequest);

    /// <summary>A whole number of zero or more.</summary>
    public int Number(string name) =>
        int.TryParse(Text(name, maxLength: 10), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new RefusedException(ErrorCode.BadRequest);

    private static RefusedException TooLarge() => new(ErrorCode.TooLarge, StatusCodes.Status413PayloadTooLarge);

    private static async Task<ReadOnlyMemory<byte>> ReadBodyAsync(HttpRequest request, int maxBytes)
    {
        if (request.ContentLength is { } announced)
        {
            if (announced > maxBytes)
            {
                throw TooLarge();
            }

            var exact = GC.AllocateUninitializedArray<byte>((int)announced);
            await request.Body.ReadExactlyAsync(exact);
            return exact;
        }

        // A body sent in chunks announces no length, and so it is read up to the bound.
        using var chunks = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            if (chunks.Length + read > maxBytes)
            {
                throw TooLarge();
            }

            chunks.Write(chunk, 0, read);
        }

        return chunks.GetBuffer().AsMemory(0, (int)chunks.Length);
    }
}
