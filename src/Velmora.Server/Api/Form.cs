using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Velmora.Server.Api;

/// <summary>
/// The fields of a posted form, kept as the bytes that came. A field becomes text only when the call asks for it, so
/// that fields a call never reads cost no more than their bytes. Asking for one that is missing, repeated or out of
/// bounds refuses the call.
/// </summary>
internal sealed class Form : IDisposable
{
    /// <summary>The largest body of any call: a save of its largest size, escaped.</summary>
    public const int MaxBodyBytes = 4 << 20;

    /// <summary>The largest body of a call that carries only an account id.</summary>
    public const int MaxAccountBodyBytes = 4 << 10;

    /// <summary>The longest field, escaped: a save of the largest size as the game sends it, in Base64.</summary>
    private const int MaxValueBytes = (1 << 20) + (1 << 18);

    private const int MaxFields = 8;
    private const int MaxNameBytes = 64;

    // A field read as text is held three times over: its bytes, its text (two bytes a letter), and the bytes that
    // storage makes of that text again.
    private const int TextCopies = 3;

    private const string UrlEncoded = "application/x-www-form-urlencoded";

    // Bodies of every size come and go under a flood; pooled, they leave little garbage of their size behind. The pool
    // keeps a few of each size, as more would be memory held for good.
    private static readonly ArrayPool<byte> Buffers = ArrayPool<byte>.Create(maxArrayLength: MaxBodyBytes, maxArraysPerBucket: 4);

    private readonly byte[]? buffer;
    private readonly List<Field> fields;

    private Form(byte[]? buffer, List<Field> fields) => (this.buffer, this.fields) = (buffer, fields);

    public static Form Empty => new(null, []);

    /// <summary>
    /// How many bytes a call holds in memory for its body at most: the buffer of the body as announced, or of the
    /// most allowed, and its longest field as text.
    /// </summary>
    public static long HeldBytes(HttpRequest request, int maxBytes)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            return 0;
        }

        var length = Math.Min(request.ContentLength ?? maxBytes, maxBytes);
        return (long)BitOperations.RoundUpToPowerOf2((uint)length) + (TextCopies * Math.Min(length, MaxValueBytes));
    }

    /// <summary>
    /// Reads the body once into memory and checks its text there. The deadline bounds the whole body, however
    /// steadily it trickles in.
    /// </summary>
    public static async Task<Form> ReadAsync(HttpRequest request, int maxBytes, TimeSpan deadline, CancellationToken aborted)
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

        var buffer = Buffers.Rent((int)Math.Min(request.ContentLength ?? maxBytes, maxBytes));
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
            timeout.CancelAfter(deadline);
            var body = buffer.AsMemory(0, await ReadBodyAsync(request, buffer, maxBytes, timeout.Token));
            if (!FormText.IsWellFormed(body.Span))
            {
                throw new RefusedException(ErrorCode.BadRequest);
            }

            return new Form(buffer, Split(body.Span));
        }
        catch (Exception error)
        {
            Buffers.Return(buffer);
            if (Refusal(error, aborted) is { } refusal)
            {
                throw refusal;
            }

            throw;
        }
    }

    public string Text(string name, int maxLength)
    {
        var found = fields.Where(field => field.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (found is not [var field])
        {
            throw new RefusedException(ErrorCode.BadRequest);
        }

        var text = Encoding.UTF8.GetString(field.Unescape(buffer!));
        // Storage would cut a text at a zero.
        return text.Length > 0 && text.Length <= maxLength && !text.Contains('\0')
            ? text
            : throw new RefusedException(ErrorCode.BadRequest);
    }

    /// <summary>A whole number of zero or more.</summary>
    public int Number(string name) =>
        int.TryParse(Text(name, maxLength: 10), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new RefusedException(ErrorCode.BadRequest);

    public void Dispose()
    {
        if (buffer is not null)
        {
            Buffers.Return(buffer);
        }
    }

    private static RefusedException TooLarge() => new(ErrorCode.TooLarge, StatusCodes.Status413PayloadTooLarge);

    /// <summary>What the client is told when its body could not be read; null for a refusal made already.</summary>
    private static RefusedException? Refusal(Exception error, CancellationToken aborted) => error switch
    {
        OperationCanceledException when !aborted.IsCancellationRequested =>
            new(ErrorCode.Unavailable, StatusCodes.Status408RequestTimeout, "its body did not arrive within the deadline"),
        BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } => TooLarge(),
        IOException or OperationCanceledException => new(ErrorCode.BadRequest),
        _ => null,
    };

    /// <summary>Reads the body into the buffer, which holds the most it may have, and returns its length.</summary>
    private static async Task<int> ReadBodyAsync(HttpRequest request, byte[] buffer, int maxBytes, CancellationToken deadline)
    {
        if (request.ContentLength > maxBytes)
        {
            throw TooLarge();
        }

        var capacity = Math.Min(buffer.Length, maxBytes);
        var length = 0;
        while (length < capacity
            && await request.Body.ReadAsync(buffer.AsMemory(length, capacity - length), deadline) is > 0 and var read)
        {
            length += read;
        }

        // A body sent in chunks announces no length, and so one that fills its bound is read a byte further.
        if (length == maxBytes && request.ContentLength is null && await request.Body.ReadAsync(new byte[1], deadline) > 0)
        {
            throw TooLarge();
        }

        return length;
    }

    /// <summary>The names of the fields, decoded, and where each value lies in the body.</summary>
    private static List<Field> Split(Span<byte> body)
    {
        var fields = new List<Field>();
        var start = 0;
        while (start < body.Length)
        {
            var end = body[start..].IndexOf((byte)'&') is >= 0 and var length ? start + length : body.Length;
            var pair = body[start..end];
            if (!pair.IsEmpty)
            {
                var equals = pair.IndexOf((byte)'=') is >= 0 and var at ? at : pair.Length;
                var valueStart = Math.Min(start + equals + 1, end);
                if (fields.Count == MaxFields || equals > MaxNameBytes || end - valueStart > MaxValueBytes)
                {
                    throw new RefusedException(ErrorCode.BadRequest);
                }

                var name = pair[..equals];
                fields.Add(new Field(Encoding.UTF8.GetString(name[..Unescape(name)]), valueStart, end - valueStart));
            }

            start = end + 1;
        }

        return fields;
    }

    /// <summary>
    /// Unescapes the bytes where they lie, as the bytes meant are never more than those sent, and returns how many
    /// they are: "+" is a space and "%" with two hexadecimal digits a byte. The escapes are checked already.
    /// </summary>
    private static int Unescape(Span<byte> escaped)
    {
        var length = 0;
        for (var index = 0; index < escaped.Length; index++)
        {
            var letter = escaped[index];
            if (letter == '+')
            {
                letter = (byte)' ';
            }
            else if (letter == '%')
            {
                letter = byte.Parse(escaped.Slice(index + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
                index += 2;
            }

            escaped[length++] = letter;
        }

        return length;
    }

    /// <summary>Where a field's value lies in the body; unescaped in its place once, when it is first read.</summary>
    private sealed class Field(string name, int start, int length)
    {
        private int length = length;
        private bool unescaped;

        public string Name { get; } = name;

        public ReadOnlySpan<byte> Unescape(byte[] body)
        {
            if (!unescaped)
            {
                (length, unescaped) = (Form.Unescape(body.AsSpan(start, length)), true);
            }

            return body.AsSpan(start, length);
        }
    }
}
