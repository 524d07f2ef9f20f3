using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kickstand.Server.Mail;

/// <summary>The mailbox's TLS certificate: a PEM file given on the command line, or a self-signed one for localhost.</summary>
public static class MailboxCertificate
{
    public const string HostName = "localhost";

    /// <summary>Loads a PEM file holding the certificate and its private key (or a PKCS#12 file ending in .pfx/.p12).</summary>
    public static X509Certificate2 Load(string path)
    {
        if (path.EndsWith(".pfx", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".p12", StringComparison.OrdinalIgnoreCase))
        {
            return X509CertificateLoader.LoadPkcs12FromFile(path, null);
        }

        using var pem = X509Certificate2.CreateFromPemFile(path);
        // Through PKCS#12 so the key is usable by the TLS stack on every platform.
        return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>A new self-signed certificate valid for "localhost" only (a year), able to sign as its own root.</summary>
    public static X509Certificate2 SelfSigned(string hostName = HostName)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest($"CN={hostName}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(hostName);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyEncipherment | X509KeyUsageFlags.KeyCertSign, false));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        var now = DateTimeOffset.UtcNow;
        using var made = request.CreateSelfSigned(now.AddMinutes(-5), now.AddYears(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>The public certificate as PEM (no key): what a client names as its extra trusted root.</summary>
    public static string PublicPem(X509Certificate2 certificate) => certificate.ExportCertificatePem() + "\n";
}
