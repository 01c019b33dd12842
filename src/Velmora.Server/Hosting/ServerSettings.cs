using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Velmora.Server.Bounds;

namespace Velmora.Server.Hosting;

/// <summary>Reads the settings of the standalone server: its file, with the environment over it.</summary>
internal static class ServerSettings
{
    private const string LimitsSection = "Limits";
    private const string KestrelSection = "Kestrel";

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
            var settings = new ConfigurationBuilder()
                .AddJsonFile(file, optional: true)
                .AddEnvironmentVariables()
                .Build();
            // The environment holds much else, so only the file's sections are checked.
            CheckSections(new ConfigurationBuilder().AddJsonFile(file, optional: true).Build(), file);
            CheckKnown(settings.GetSection(LimitsSection), typeof(LimitSettings), file);
            CheckCertificateFiles(settings);
            return settings;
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

    /// <summary>A section that the server does not read would leave it on its defaults, with no word of why.</summary>
    private static void CheckSections(IConfiguration file, string path)
    {
        if (file.GetChildren().FirstOrDefault(section => !IsOneOf(section.Key, LimitsSection, KestrelSection)) is { } unknown)
        {
            throw new SettingsException(
                $"The settings file {path} has the section \"{unknown.Key}\", which this server does not read; it reads \"{LimitsSection}\" and \"{KestrelSection}\". Correct or remove it, then start again.");
        }
    }

    /// <summary>Every setting under the section must be one of the type's, at every depth; names are read in any case, as the binder does.</summary>
    private static void CheckKnown(IConfigurationSection section, Type type, string path)
    {
        foreach (var setting in section.GetChildren())
        {
            var property = type.GetProperties().FirstOrDefault(property => property.CanWrite && IsOneOf(setting.Key, property.Name));
            if (property is null)
            {
                var known = string.Join(", ", type.GetProperties().Where(property => property.CanWrite).Select(property => property.Name));
                throw new SettingsException(
                    $"The setting {setting.Path} (in {path} or the environment) is not one that this server knows; under {section.Path} it knows {known}. Correct or remove it, then start again.");
            }

            var value = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            if (value.IsClass && value != typeof(string))
            {
                CheckKnown(setting, value, path);
            }
        }
    }

    private static bool IsOneOf(string key, params string[] names) => names.Any(name => string.Equals(key, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Kestrel would name a missing file without saying that it is the certificate, or what names it.</summary>
    private static void CheckCertificateFiles(IConfiguration settings)
    {
        foreach (var (key, file) in CertificateFiles(settings, ":Path").Concat(CertificateFiles(settings, ":KeyPath")))
        {
            if (!File.Exists(file))
            {
                throw new SettingsException(
                    $"The certificate file {Path.GetFullPath(file)}, named by {key}, does not exist. Correct {key} to name the server's certificate, then start again.");
            }
        }
    }

    private static List<(string Key, string File)> CertificateFiles(IConfiguration settings, string ending) =>
        [.. settings.GetSection(KestrelSection).AsEnumerable()
            .Where(setting => !string.IsNullOrEmpty(setting.Value) && setting.Key.Contains("Certificate", StringComparison.Ordinal)
                && setting.Key.EndsWith(ending, StringComparison.Ordinal))
            .Select(setting => (setting.Key, setting.Value!))];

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
        var (named, files) = Certificates(settings);
        var password = files.Count == 1 ? files[0].Key[..^"Path".Length] + "Password" : "its Password setting";
        return $"{named} cannot be read: {error.Message.TrimEnd('.')}. Check that {password} is the password of the file"
            + " (or is left out for a file without one) and that the file is the server's certificate, then start again.";
    }

    /// <summary>
    /// A certificate that came without the private key that https signs with, which is what the failure means when the
    /// settings name a certificate file; otherwise its own words.
    /// </summary>
    public static string KeylessCertificate(IConfiguration settings, NotSupportedException error)
    {
        var (named, files) = Certificates(settings);
        if (files.Count == 0)
        {
            return error.Message;
        }

        var keyPath = files.Count == 1 ? files[0].Key[..^"Path".Length] + "KeyPath" : "its KeyPath setting";
        return $"{named} holds no private key, which https needs. Name the key's file with {keyPath}, or name a pfx file that holds the key, then start again.";
    }

    private static (string Named, List<(string Key, string File)> Files) Certificates(IConfiguration settings)
    {
        var files = CertificateFiles(settings, ":Path");
        return (files.Count == 0 ? "The certificate" : $"The certificate {string.Join(" or ", files.Select(file => file.File))}", files);
    }
}
