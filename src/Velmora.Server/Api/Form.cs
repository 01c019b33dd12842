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

    /// <summary>The longest field, escaped: a save of the largest size as the game sends it, in Base64.</summary>
    private const int MaxValueBytes = (1 << 20) + (1 << 18);

    private const string UrlEncoded = "application/x-www-form-urlencoded";

    // Bodies of every size come and go under a flood; pooled, they leave no garbage of their size behind.
    private static readonly ArrayPool<byte> Buffers =
        ArrayPool<byte>.Create(maxArrayLength: MaxBodyBytes, maxArraysPerBucket: Environment.ProcessorCount);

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

        var buffer = Buffers.Rent((int)HeldBytes(request, maxBytes));
        try
        {
            var body = buffer.AsMemory(0, await ReadBodyAsync(request, buffer, maxBytes));
            if (!FormText.IsWellFormed(body.Span))
            {
                throw new RefusedException(ErrorCode.BadRequest);
            }

            var reader = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(body)))
            {
                ValueCountLimit = 8,
                KeyLengthLimit = 64,
                ValueLengthLimit = MaxValueBytes,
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
        finally
        {
            // The fields are strings of their own by now.
            Buffers.Return(buffer);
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

    /// <summary>Reads the body into the buffer, which holds the most it may have, and returns its length.</summary>
    private static async Task<int> ReadBodyAsync(HttpRequest request, byte[] buffer, int maxBytes)
    {
        if (request.ContentLength > maxBytes)
        {
            throw TooLarge();
        }

        var capacity = Math.Min(buffer.Length, maxBytes);
        var length = 0;
        while (length < capacity && await request.Body.ReadAsync(buffer.AsMemory(length, capacity - length)) is > 0 and var read)
        {
            length += read;
        }

        // A body sent in chunks announces no length, and so one that fills its bound is read a byte further.
        if (length == maxBytes && request.ContentLength is null && await request.Body.ReadAsync(new byte[1]) > 0)
        {
            throw TooLarge();
        }

        return length;
    }
}
