/*
 * Times the steps a garage picture goes through, and the gallery's downloads, each on its own.
 * Setup makes every step's input beforehand: the screen gives the scaled picture, and that gives
 * the PNG to send. It also starts a mailbox server and a picture server, both working under one
 * temporary folder that Cleanup deletes once they have stopped.
 */
using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Server;
using Kickstand.Server.Mail;
using Kickstand.Services.Gallery;
using Kickstand.Services.Mail;

namespace Kickstand.Benchmarks;

/// <summary>
/// The garage picture's work: scaling a 2400 × 1080 screen to 1080 × 720 and encoding it (both on a worker in the
/// game), a whole send to the review mailbox on loopback, and the gallery's ten downloads from the server's folder.
/// </summary>
[MedianColumn]
public class PictureBenchmarks
{
    /// <summary>
    /// The mailbox and the sending account both use this pair, so the two sides match.
    /// </summary>
    private const string User = "review@kickstand.test";
    private const string Password = "bench-Pw-31";
    private readonly SendImage send = new();
    private string folder = "";
    private Texture2D screen = null!;
    private Texture2D picture = null!;
    private byte[] png = [];
    private MailboxServer mailbox = null!;
    private BackendServer server = null!;
    private MailAccount account = null!;
    private HttpPictureSource gallery = null!;
    private readonly SmtpPictureMail mail = new();

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "kickstand-picture-bench-" + Guid.NewGuid().ToString("N"));
        screen = new Texture2D(2400, 1080);
        for (var i = 0; i < screen.Pixels.Length; i++)
        {
            // Fills the screen with a varied pattern instead of one flat colour. Pixel 720005 (row
            // 300, column 5) becomes (137, 44, 22).
            screen.Pixels[i] = new Color32((byte)(i % 251), (byte)(i / 2400 % 256), (byte)(i * 7 % 253));
        }

        picture = send.ScaleTexture(screen, 1080, 720);
        png = Png.Encode(picture, alpha: false);
        var certificate = MailboxCertificate.SelfSigned();
        var ca = Path.Combine(folder, "ca.pem");
        // The folder must exist before the certificate file is written into it.
        Directory.CreateDirectory(folder);
        File.WriteAllText(ca, MailboxCertificate.PublicPem(certificate));
        mailbox = MailboxServer.Start(new MailboxOptions { Certificate = certificate, User = User, Password = Password, Folder = Path.Combine(folder, "mailbox") });
        // The certificate is self-signed, so the account carries the path of its public part.
        account = new MailAccount("localhost", mailbox.Port, User, Password, ca);

        var pictures = Path.Combine(folder, "pictures");
        // The samples are written before the server that offers this folder starts.
        SamplePictures.WriteAll(pictures);
        server = BackendServer.Create(new ServerOptions { DataDir = folder, Urls = ["http://127.0.0.1:0"], Quiet = true, PicturesDir = pictures });
        server.StartAsync().GetAwaiter().GetResult();
        // Needs the address of the started server. AbsoluteUri ends in a slash here, so "pictures"
        // can be appended directly.
        HttpPictureSource.TryCreate(server.Address.AbsoluteUri + "pictures", out gallery, out _);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mailbox.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public Texture2D ScaleScreenToPicture() => send.ScaleTexture(screen, 1080, 720);

    [Benchmark]
    public byte[] EncodePicture() => Png.Encode(picture, alpha: false);

    [Benchmark]
    public bool SendOnLoopback() => mail.SendAsync(account, png).GetAwaiter().GetResult().Sent;

    [Benchmark]
    public int TenGalleryPictures()
    {
        // Downloads run one after another, and each one that yields a texture counts 1, so the
        // result is 10 when all arrive.
        var shown = 0;
        for (var k = 1; k <= 10; k++)
        {
            shown += gallery.GetAsync(SamplePictures.PathOf(3, true, k)).GetAwaiter().GetResult().Texture is null ? 0 : 1;
        }

        return shown;
    }
}
