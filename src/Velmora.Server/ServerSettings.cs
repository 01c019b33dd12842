using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Velmora.Server;

/// <summary>Reads the settings of the standalone server: its file, with the environment over it.</summary>
internal static class ServerSettings
{
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    /// <summary>
    /// The file beside the server may be absent, as the defaults serve; one that the operator names must be there. A
    /// file that is not sound JSON is refused with the line where it goes wrong.
    /// </summary>
    public static IConfiguration Read(string? named)
    {
        var file = Path.GetFullPath(named ?? DefaultFile);
        if (named is not null && !File.Exists(file))
        {
            throw new SettingsException(
                $"The settings file {file} does not exist. Name an existing file with --settings, or leave the option out to take the defaults.");
        }

        try
        {
            // The environment overrides the file, as in "Kestrel__Certificates__Default__Path".
            return new ConfigurationBuilder()
                .AddJsonFile(file, optional: true)
                .AddEnvironmentVariables()
                .Build();
        }
        catch (InvalidDataException error) when (Causes(error).OfType<JsonException>().FirstOrDefault() is { LineNumber: { } line } json)
        {
            var reason = json.Message.Split(" LineNumber:")[0];
            throw new SettingsException($"The settings file {file} is not sound JSON at line {line + 1}: {reason} Correct it, then start again.", error);
        }
        catch (Exception error) when (error is InvalidDataException or FormatException)
        {
            throw new SettingsException($"The settings file {file} cannot be read: {error.Message} Correct it, then start again.", error);
        }
    }

    private static IEnumerable<Exception> Causes(Exception error)
    {
        for (var cause = error.InnerException; cause is not null; cause = cause.InnerException)
        {
            yield return cause;
        }
    }

    /// <summary>Names the certificate files of Kestrel's settings, which a failure to read one does not.</summary>
    public static string CertificateFailure(IConfiguration settings, CryptographicException error)
    {
        var files = settings.GetSection("Kestrel").AsEnumerable()
            .Where(setting => setting.Value is not null && setting.Key.Contains("Certificate", StringComparison.Ordinal)
                && setting.Key.EndsWith(":Path", StringComparison.Ordinal))
            .ToList();
        var named = files.Count == 0 ? "The certificate" : $"The certificate {string.Join(" or ", files.Select(file => file.Value))}";
        var password = files.Count == 1 ? files[0].Key[..^"Path".Length] + "Password" : "its Password setting";
        return $"{named} cannot be read: {error.Message.TrimEnd('.')}. Check that {password} is the password of the file"
            + " (or is left out for a file without one) and that the file is the server's certificate, then start again.";
    }
}
