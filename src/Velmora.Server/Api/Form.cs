using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Velmora.Server.Api;

/// <summary>The fields of a posted form. Asking for one that is missing, repeated or out of bounds refuses the call.</summary>
internal sealed class Form(IFormCollection fields)
{
    public const int MaxBodyBytes = 4 << 20;

    private const string UrlEncoded = "application/x-www-form-urlencoded";

    private static readonly FormOptions Limits = new() { ValueCountLimit = 8, KeyLengthLimit = 64 };

    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            return new Form(FormCollection.Empty);
        }

        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals(UrlEncoded, StringComparison.OrdinalIgnoreCase))
        {
            throw new RefusedException(ErrorCode.BadRequest);
        }

        try
        {
            // The form is read from the buffered copy, after its raw text was checked.
            request.EnableBuffering(bufferThreshold: MaxBodyBytes, bufferLimit: MaxBodyBytes);
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            if (!FormText.IsWellFormed(body.GetBuffer().AsSpan(0, (int)body.Length)))
            {
                throw new RefusedException(ErrorCode.BadRequest);
            }

            request.Body.Position = 0;
            return new Form(await request.ReadFormAsync(Limits));
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new RefusedException(ErrorCode.TooLarge);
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
}
