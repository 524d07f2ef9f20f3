/*
 * Runs a real mailbox server for a test and writes the settings a game needs to reach it. Start
 * creates the temp folder, the certificate and the server; Configure then fills a settings store
 * with the host, port, user and password. Disposing stops the server and removes the folder.
 */
using Kickstand.Engine;
using Kickstand.Server.Mail;
using SmtpServer.Protocol;

namespace Kickstand.Game.Tests.Online;

/// <summary>The server's review mailbox on a free loopback port with a self-signed localhost certificate, in a temp folder.</summary>
internal sealed class TestMailbox : IAsyncDisposable
{
    public const string User = "review@kickstand.test";
    public const string Password = "Pw-9f3b!kick-stand";

    private readonly DirectoryInfo dir;

    private TestMailbox(DirectoryInfo dir, MailboxServer server, string caFile)
    {
        this.dir = dir;
        Server = server;
        CaFile = caFile;
    }

    public MailboxServer Server { get; }

    public string CaFile { get; }

    public int Port => Server.Port;

    public static TestMailbox Start(SmtpResponse? refuse = null)
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-mail-");
        var certificate = MailboxCertificate.SelfSigned();
        var ca = Path.Combine(dir.FullName, "mailbox-ca.pem");
        // Only the public part is written out, for the client's CA setting; the server gets the
        // certificate object itself.
        File.WriteAllText(ca, MailboxCertificate.PublicPem(certificate));
        var server = MailboxServer.Start(new MailboxOptions
        {
            Certificate = certificate,
            User = User,
            Password = Password,
            Folder = Path.Combine(dir.FullName, "mailbox"),
            Refuse = refuse,
        });
        return new TestMailbox(dir, server, ca);
    }

    /// <summary>The mail keys for this mailbox; each part can be changed for a failure case.</summary>
    public void Configure(SettingsStore s, string host = "localhost", string password = Password, bool trust = true, int? port = null)
    {
        s.SetString(PictureServices.HostKey, host);
        // Without an override this is the port the running server reports, so Configure needs a
        // started mailbox.
        s.SetInt(PictureServices.PortKey, port ?? Port);
        s.SetString(PictureServices.UserKey, User);
        s.SetString(PictureServices.PasswordKey, password);
        // With trust false the CA key is left untouched, not cleared, so a value already in the
        // store stays.
        if (trust)
        {
            s.SetString(PictureServices.CaFileKey, CaFile);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The server goes first because its mail folder lies inside the directory deleted next.
        await Server.DisposeAsync();
        dir.Delete(recursive: true);
    }
}
