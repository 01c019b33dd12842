using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velmora.Tools;

/// <summary>A certificate for loopback made at run time, which the server takes from its Kestrel settings.</summary>
internal static class SelfSignedCertificate
{
    public const string Password = "velmora";

    /// <summary>Writes a new certificate with its private key to a pfx file in the folder, and gives the file's path.</summary>
    public static string Write(string folder)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddMinutes(-5), now.AddDays(1));
        var path = Path.Combine(folder, "server.pfx");
        File.WriteAllBytes(path, certificate.Export(X509ContentType.Pfx, Password));
        return path;
    }
}
