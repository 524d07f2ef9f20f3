namespace Kickstand.Services.Mail;

/// <summary>
/// Where and as whom a picture is mailed: the outgoing server, the account address (sender, the one receiver and the
/// login) and its password. The password never shows in <see cref="ToString"/>; hold an account only for one send.
/// </summary>
public sealed class MailAccount
{
    public const int DefaultPort = 587;

    public MailAccount(string host, int port, string user, string password, string? caFile = null)
    {
        Host = host;
        Port = port;
        User = user;
        Password = password;
        CaFile = string.IsNullOrWhiteSpace(caFile) ? null : caFile;
    }

    public string Host { get; }

    public int Port { get; }

    public string User { get; }

    internal string Password { get; }

    /// <summary>One extra trusted root (PEM) for a self-hosted server; the host name is still checked.</summary>
    public string? CaFile { get; }

    /// <summary>What is missing for a send, or null when host, user and password are all there.</summary>
    public string? Missing =>
        Host.Length == 0 ? "no mail host" :
        User.Length == 0 ? "no mail account" :
        Password.Length == 0 ? "no mail password" :
        Port is <= 0 or > 65535 ? $"mail port {Port} is out of range" : null;

    /// <summary>Takes the password out of a text (an exception message, a server reply) before it goes anywhere.</summary>
    public string Redact(string text) =>
        Password.Length == 0 ? text : text.Replace(Password, "***", StringComparison.Ordinal);

    public override string ToString() => $"{User} at {Host}:{Port}";
}
