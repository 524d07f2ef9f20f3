using MimeKit;

namespace Kickstand.Services.Mail;

/// <summary>The review message: from and to the account, a fixed subject and body, the picture as "image.png".</summary>
public static class PictureMessage
{
    public const string Subject = "tarn9 garagepic ";
    public const string Body = "kuva";
    public const string FileName = "image.png";

    public static MimeMessage Build(string account, byte[] png)
    {
        var address = MailboxAddress.Parse(account);
        var message = new MimeMessage();
        message.From.Add(address);
        message.To.Add(MailboxAddress.Parse(account));
        // Written as an encoded word: a plain header line would lose the subject's trailing blank.
        var subject = new Header(HeaderId.Subject, Subject);
        subject.SetRawValue(System.Text.Encoding.ASCII.GetBytes(" =?us-ascii?q?" + Subject.Replace(' ', '_') + "?=\r\n"));
        message.Headers.Replace(subject);
        var body = new BodyBuilder { TextBody = Body };
        body.Attachments.Add(FileName, png, new ContentType("image", "png"));
        message.Body = body.ToMessageBody();
        return message;
    }
}
