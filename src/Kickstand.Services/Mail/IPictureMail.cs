namespace Kickstand.Services.Mail;

/// <summary>Mails one garage picture. The task never throws: every failure comes back as a <see cref="MailResult"/>.</summary>
public interface IPictureMail
{
    Task<MailResult> SendAsync(MailAccount account, byte[] png, CancellationToken cancel = default);
}
