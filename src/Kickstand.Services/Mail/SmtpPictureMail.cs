using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;

namespace Kickstand.Services.Mail;

/// <summary>
/// Picture mail over SMTP on MailKit: STARTTLS is required, the certificate must be valid for the host name and chain to
/// a trusted root (the system's, or the account's one extra root), then login and one message. Connect and each reply
/// time out after <see cref="Timeout"/>. No protocol log is kept.
/// </summary>
public sealed class SmtpPictureMail : IPictureMail
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    public SmtpPictureMail(TimeSpan? timeout = null) => Timeout = timeout ?? DefaultTimeout;

    public TimeSpan Timeout { get; }

    public async Task<MailResult> SendAsync(MailAccount account, byte[] png, CancellationToken cancel = default)
    {
        if (account.Missing is { } missing)
        {
            return MailResult.Failed(MailStage.Setup, missing);
        }

        X509Certificate2? extraRoot = null;
        var stage = MailStage.Connect;
        try
        {
            if (account.CaFile is { } caFile)
            {
                stage = MailStage.Setup;
                extraRoot = X509Certificate2.CreateFromPem(await File.ReadAllTextAsync(caFile, cancel).ConfigureAwait(false));
            }

            var message = PictureMessage.Build(account.User, png);
            using var client = new SmtpClient { Timeout = (int)Timeout.TotalMilliseconds };
            client.ServerCertificateValidationCallback = (_, certificate, chain, errors) => Validate(certificate, errors, extraRoot);

            // The connect itself has no reply to time out on; the token bounds it with the same limit.
            using var connectLimit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            connectLimit.CancelAfter(Timeout);
            stage = MailStage.Connect;
            await client.ConnectAsync(account.Host, account.Port, SecureSocketOptions.StartTls, connectLimit.Token).ConfigureAwait(false);
            stage = MailStage.Login;
            await client.AuthenticateAsync(account.User, account.Password, cancel).ConfigureAwait(false);
            stage = MailStage.Send;
            await client.SendAsync(message, cancel).ConfigureAwait(false);
            await client.DisconnectAsync(true, cancel).ConfigureAwait(false);
            return MailResult.Success;
        }
        catch (Exception e)
        {
            return Classify(stage, e, account);
        }
        finally
        {
            extraRoot?.Dispose();
        }
    }

    /// <summary>
    /// Ordinary validation, plus one extra root: a chain error alone (no name mismatch, no missing certificate) passes
    /// when the chain builds to that root with the extra root as the only trust anchor.
    /// </summary>
    internal static bool Validate(X509Certificate? certificate, SslPolicyErrors errors, X509Certificate2? extraRoot)
    {
        if (errors == SslPolicyErrors.None)
        {
            return true;
        }

        if (extraRoot is null || certificate is null || errors != SslPolicyErrors.RemoteCertificateChainErrors)
        {
            return false;
        }

        using var leaf = new X509Certificate2(certificate);
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(extraRoot);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        return chain.Build(leaf);
    }

    private static MailResult Classify(MailStage stage, Exception e, MailAccount account)
    {
        var text = account.Redact(e.Message.ReplaceLineEndings(" ").Trim());
        return e switch
        {
            SslHandshakeException => MailResult.Failed(MailStage.Certificate, text),
            OperationCanceledException or TimeoutException => MailResult.Failed(MailStage.Timeout, $"no answer within the time-out ({stage})"),
            IOException { InnerException: TimeoutException } => MailResult.Failed(MailStage.Timeout, $"no answer within the time-out ({stage})"),
            NotSupportedException => MailResult.Failed(MailStage.Tls, text),
            AuthenticationException => MailResult.Failed(MailStage.Login, text),
            SmtpCommandException c => MailResult.Failed(stage == MailStage.Connect ? MailStage.Connect : stage, $"{(int)c.StatusCode} {account.Redact(c.Message)}"),
            SocketException s => MailResult.Failed(MailStage.Connect, $"{s.SocketErrorCode}: {text}"),
            ServiceNotConnectedException or SmtpProtocolException or IOException => MailResult.Failed(stage, text),
            FormatException or MimeKit.ParseException => MailResult.Failed(MailStage.Setup, text),
            _ => MailResult.Failed(stage, $"{e.GetType().Name}: {text}"),
        };
    }
}
