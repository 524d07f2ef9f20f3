/*
 * Prepares the certificate and folders for a MailboxServer, starts it and prints how to reach it.
 * Without a certificate file it makes a self-signed one and writes its public half to disk for
 * mail clients to trust.
 */
namespace Kickstand.Server.Mail;

/// <summary>Starts the review mailbox from the command line's choices, in the data folder.</summary>
public static class MailboxHost
{
    public const string FolderName = "mailbox";
    public const string CaFileName = "mailbox-ca.pem";

    public static MailboxServer Start(int port, string? certificateFile, string user, string password, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var certificate = certificateFile is not null ? MailboxCertificate.Load(certificateFile) : MailboxCertificate.SelfSigned();
        var folder = Path.Combine(dataDir, FolderName);
        var mailbox = MailboxServer.Start(new MailboxOptions { Port = port, Certificate = certificate, User = user, Password = password, Folder = folder });
        // Prints the mailbox's own port, because the requested one may be 0.
        Console.WriteLine($"kickstand-server: review mailbox for {user} on 127.0.0.1:{mailbox.Port} (STARTTLS), messages in {folder}");
        if (certificateFile is null)
        {
            var ca = Path.Combine(dataDir, CaFileName);
            // A new certificate is made on each such start, so this file is overwritten and
            // clients must load it again.
            File.WriteAllText(ca, MailboxCertificate.PublicPem(certificate));
            Console.WriteLine($"kickstand-server: self-signed certificate for {MailboxCertificate.HostName}; set \"mailcafile\" to {ca}");
        }

        return mailbox;
    }
}
