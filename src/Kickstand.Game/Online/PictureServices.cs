using Kickstand.Engine;
using Kickstand.Services.Gallery;
using Kickstand.Services.Mail;

namespace Kickstand.Game;

/// <summary>
/// The runtime's picture mail and gallery: the keys they read and the services behind them. The mail account is read
/// from the settings at each send, its password from KICKSTAND_MAIL_PASSWORD when set (else the key), and handed to
/// the mail service for that one send only.
/// </summary>
public sealed class PictureServices : EngineSystem
{
    public const string HostKey = "mailhost";
    public const string PortKey = "mailport";
    public const string UserKey = "mailuser";
    public const string PasswordKey = "mailpassword";
    public const string CaFileKey = "mailcafile";
    public const string GalleryKey = "galleryurl";
    public const string PasswordVariable = "KICKSTAND_MAIL_PASSWORD";

    private PictureServices(IPictureMail mail, TimeSpan? galleryTimeout)
    {
        Mail = mail;
        GalleryTimeout = galleryTimeout;
    }

    public IPictureMail Mail { get; }

    public TimeSpan? GalleryTimeout { get; }

    /// <summary>Keeps the mail password out of every report of the runtime.</summary>
    public static void Register(Runtime runtime) => runtime.MarkSecretSetting(PasswordKey);

    public static PictureServices For(Runtime runtime) =>
        runtime.GetSystem<PictureServices>() ?? runtime.AddSystem(new PictureServices(new SmtpPictureMail(), null));

    /// <summary>Puts the services in place before the first use (tests with short time-outs, tools).</summary>
    public static PictureServices Use(Runtime runtime, IPictureMail mail, TimeSpan? galleryTimeout = null)
    {
        if (runtime.GetSystem<PictureServices>() is not null)
        {
            throw new InvalidOperationException("the runtime already has picture services");
        }

        return runtime.AddSystem(new PictureServices(mail, galleryTimeout));
    }

    /// <summary>The mail account of the settings, for one send.</summary>
    public static MailAccount ReadAccount(SettingsStore settings)
    {
        var password = Environment.GetEnvironmentVariable(PasswordVariable);
        if (string.IsNullOrEmpty(password))
        {
            password = settings.GetString(PasswordKey);
        }

        return new MailAccount(
            settings.GetString(HostKey).Trim(),
            settings.GetInt(PortKey, MailAccount.DefaultPort),
            settings.GetString(UserKey).Trim(),
            password,
            settings.GetString(CaFileKey));
    }

    /// <summary>
    /// The gallery of the key "galleryurl": empty gives the embedded gallery, an http(s) base the web folder; any other
    /// address is refused (null) with the reason.
    /// </summary>
    public IPictureSource? Gallery(SettingsStore settings, out string? refused)
    {
        refused = null;
        var text = settings.GetString(GalleryKey).Trim();
        if (text.Length == 0)
        {
            return new LocalPictureSource();
        }

        if (HttpPictureSource.TryCreate(text, out var source, out var error, GalleryTimeout))
        {
            return source;
        }

        refused = error;
        return null;
    }
}
