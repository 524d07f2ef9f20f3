/*
 * Runs a small SMTP server for one account and saves what it accepts as .eml files.
 * MailboxServer.Start picks the port, builds the server and launches it in the background;
 * DisposeAsync cancels it and waits for it to end. During a session the nested classes answer in
 * turn: Account checks the login, AccountFilter the sender and recipients, and Store writes the
 * message. Store also adds each saved message to the received list, which sessions and readers
 * share under a lock.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Mail;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Kickstand.Server.Mail;

/// <summary>How the review mailbox runs: its port, certificate, the one account and where messages go.</summary>
public sealed class MailboxOptions
{
    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; }

    public required X509Certificate2 Certificate { get; init; }

    /// <summary>
    /// Serves as both the login name and the address mail must come from and go to, so it has to be
    /// a full address such as "rider@localhost", not a bare name.
    /// </summary>
    public required string User { get; init; }

    public required string Password { get; init; }

    /// <summary>The folder each message is saved to as a .eml file.</summary>
    public required string Folder { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>A reply given to every message instead of saving it (tests of a refusing server).</summary>
    internal SmtpResponse? Refuse { get; init; }
}

/// <summary>A message the mailbox took, with what the session looked like.</summary>
public sealed record ReceivedMail(string File, string From, IReadOnlyList<string> To, bool Secure, string? User);

/// <summary>
/// The review mailbox on SmtpServer: STARTTLS with the given certificate, login required and offered only after TLS,
/// one account, mail only from and to that account; each message saved as .eml in the folder.
/// </summary>
public sealed class MailboxServer : IAsyncDisposable
{
    private readonly SmtpServer.SmtpServer server;
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Also the lock object for itself; sessions add to it while callers read Received.
    /// </summary>
    private readonly List<ReceivedMail> received = [];
    /// <summary>
    /// Holds the server's run from Start until DisposeAsync awaits it.
    /// </summary>
    private Task running = Task.CompletedTask;

    private MailboxServer(MailboxOptions options, int port)
    {
        Options = options;
        Port = port;
        // IsSecure(false) means a connection opens in plain text and is upgraded by STARTTLS; with
        // AllowUnsecureAuthentication(false) and AuthenticationRequired a client must therefore
        // upgrade, then log in, then send. The size limit comes to 26214400 bytes.
        var smtp = new SmtpServerOptionsBuilder()
            .ServerName(MailboxCertificate.HostName)
            .MaxMessageSize(25 * 1024 * 1024)
            .MaxAuthenticationAttempts(3)
            .Endpoint(e => e.Endpoint(new IPEndPoint(options.Address, port))
                .IsSecure(false)
                .Certificate(options.Certificate)
                .AllowUnsecureAuthentication(false)
                .AuthenticationRequired()
                .SessionTimeout(TimeSpan.FromMinutes(2)))
            .Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        services.Add(new Account(options.User, options.Password));
        services.Add(new AccountFilter(options.User));
        // Receives the half-built owner, which works because Store reads its members only when a
        // message arrives.
        services.Add(new Store(this));
        server = new SmtpServer.SmtpServer(smtp, services);
    }

    public MailboxOptions Options { get; }

    public int Port { get; }

    public IReadOnlyList<ReceivedMail> Received
    {
        get
        {
            lock (received)
            {
                // Returns a copy, so a caller can enumerate it while new mail comes in.
                return [.. received];
            }
        }
    }

    public static MailboxServer Start(MailboxOptions options)
    {
        Directory.CreateDirectory(options.Folder);
        // Port 0 is resolved to a real number before construction, so that Port and the endpoint
        // agree.
        var mailbox = new MailboxServer(options, options.Port != 0 ? options.Port : FreePort(options.Address));
        // Not awaited, because the task lasts as long as the server does.
        mailbox.running = mailbox.server.StartAsync(mailbox.stop.Token);
        return mailbox;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancel first, wait for the server to finish, and only then dispose the token source it
        // was using. The cancellation exception is the expected end; other exceptions from the run
        // reach the caller.
        await stop.CancelAsync().ConfigureAwait(false);
        try
        {
            await running.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }

        stop.Dispose();
    }

    private static int FreePort(IPAddress address)
    {
        // Binding to port 0 makes the system choose a free port; the probe is stopped once the
        // number is read so that the server can bind it.
        var probe = new TcpListener(address, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private sealed class Account(string user, string password) : UserAuthenticator
    {
        /// <summary>
        /// Hashing gives both sides 32 bytes whatever was typed. FixedTimeEquals returns at once
        /// when lengths differ, so comparing raw text would show the length through timing.
        /// </summary>
        private readonly byte[] userHash = SHA256.HashData(Encoding.UTF8.GetBytes(user));
        private readonly byte[] passwordHash = SHA256.HashData(Encoding.UTF8.GetBytes(password));

        public override Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken cancellationToken)
        {
            var userOk = CryptographicOperations.FixedTimeEquals(userHash, SHA256.HashData(Encoding.UTF8.GetBytes(user ?? "")));
            var passwordOk = CryptographicOperations.FixedTimeEquals(passwordHash, SHA256.HashData(Encoding.UTF8.GetBytes(password ?? "")));
            // The non-short-circuit & goes with computing both comparisons above, so a wrong user
            // name takes the same path as a wrong password.
            return Task.FromResult(userOk & passwordOk);
        }
    }

    private sealed class AccountFilter(string user) : MailboxFilter
    {
        /// <summary>
        /// Ignores case, unlike the login check, which needs the exact spelling of the user name.
        /// </summary>
        public override Task<bool> CanAcceptFromAsync(ISessionContext context, IMailbox from, int size, CancellationToken cancellationToken) =>
            Task.FromResult(string.Equals(from.AsAddress(), user, StringComparison.OrdinalIgnoreCase));

        public override Task<bool> CanDeliverToAsync(ISessionContext context, IMailbox to, IMailbox from, CancellationToken cancellationToken) =>
            Task.FromResult(string.Equals(to.AsAddress(), user, StringComparison.OrdinalIgnoreCase));
    }

    private sealed class Store(MailboxServer owner) : MessageStore
    {
        public override async Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            // Comes before the file is made, so a refused message is neither saved nor listed in
            // Received.
            if (owner.Options.Refuse is { } refuse)
            {
                return refuse;
            }

            if (!context.Pipe.IsSecure)
            {
                return new SmtpResponse(SmtpReplyCode.AuthenticationRequired, "must issue a STARTTLS command first");
            }

            // UTC time down to the millisecond makes names sort by arrival, and the GUID keeps two
            // messages in the same millisecond apart.
            var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}.eml";
            var file = Path.Combine(owner.Options.Folder, name);
            // The block closes the file before the message is listed, so whoever finds it in
            // Received can open a complete file.
            await using (var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write))
            {
                // The message may lie in several separate memory segments; writing them in order
                // keeps its bytes unchanged.
                foreach (var segment in buffer)
                {
                    await stream.WriteAsync(segment, cancellationToken).ConfigureAwait(false);
                }
            }

            var mail = new ReceivedMail(file, transaction.From.AsAddress(), [.. transaction.To.Select(t => t.AsAddress())], context.Pipe.IsSecure, context.Authentication.User);
            lock (owner.received)
            {
                owner.received.Add(mail);
            }

            return SmtpResponse.Ok;
        }
    }
}
