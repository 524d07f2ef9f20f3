namespace Kickstand.Services.Mail;

/// <summary>The stages of a send, each naming where a failure happened.</summary>
public enum MailStage
{
    Setup,
    Connect,
    Tls,
    Certificate,
    Login,
    Send,
    Timeout,
    Done,
}

/// <summary>How a send ended: success, or the stage that failed and what the server (or the network) said.</summary>
public sealed record MailResult(bool Sent, MailStage Stage, string Reply)
{
    public static readonly MailResult Success = new(true, MailStage.Done, "");

    public static MailResult Failed(MailStage stage, string reply) => new(false, stage, reply);

    public string StageName => Stage switch
    {
        MailStage.Setup => "not set up",
        MailStage.Connect => "connect",
        MailStage.Tls => "tls",
        MailStage.Certificate => "certificate",
        MailStage.Login => "login",
        MailStage.Send => "send",
        MailStage.Timeout => "time-out",
        _ => "done",
    };
}
