/*
 * Follows a garage picture from two button presses to a received mail. PictureLabHost runs the
 * scene: tests press its buttons, let frames pass with Until or Steps, and read the review text
 * and the visible layout to see how far the send has got. The mail tests point the host's settings
 * at a TestMailbox and then open what its server received. The frame-time test swaps in HeldMail,
 * whose answer stays pending, so the send can be measured while it is in flight. The scaling tests
 * call ScaleTexture directly.
 */
using System.Diagnostics;
using Kickstand.Engine;
using Kickstand.Services.Mail;
using MimeKit;

namespace Kickstand.Game.Tests.Online;

/// <summary>The garage picture as a player sends it from picturelab: Picture, Send, the mail in the review mailbox.</summary>
public class PictureMailTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void ScaleTexture_samples_at_x_over_w_so_two_pixels_become_black_black_grey_white()
    {
        using var host = new PictureLabHost();
        var source = new Texture2D(2, 1);
        source.SetPixel(0, 0, new Color32(0, 0, 0));
        source.SetPixel(1, 0, new Color32(255, 255, 255));

        // Column x reads the source at u = x / 4 with no half-pixel shift, so u * 2 - 0.5 gives
        // -0.5, 0, 0.5 and 1. The first clamps to the black pixel, and the third lies midway
        // between the two, where 127.5 rounds to 128.
        var wide = host.Send.ScaleTexture(source, 4, 1);

        // Centred sampling would give 0, 64, 191, 255.
        Assert.Equal([0, 0, 128, 255], wide.Pixels.Select(p => (int)p.R));
    }

    [Fact]
    public void ScaleTexture_makes_a_wide_screen_exactly_1080_by_720()
    {
        using var host = new PictureLabHost();
        var screen = new Texture2D(2400, 1080);
        screen.Fill(new Color32(10, 200, 30));

        var picture = host.Send.ScaleTexture(screen, SendImage.PictureWidth, SendImage.PictureHeight);

        Assert.Equal((1080, 720), (picture.Width, picture.Height));
        // The source is 20:9 and the target 3:2. With a uniform fill, bars at the sides or edge
        // pixels blended with something else would show up as another colour.
        Assert.All(picture.Pixels, p => Assert.Equal(new Color32(10, 200, 30), p));
    }

    [Fact]
    public async Task A_sent_picture_reaches_the_mailbox_over_starttls_with_the_login_and_the_garage_comes_back()
    {
        await using var mailbox = TestMailbox.Start();
        using var host = new PictureLabHost(s =>
        {
            mailbox.Configure(s);
            s.SetString("myname", "Darore5");
        });

        host.Press("picturebutton");
        host.Press("sendforreview");
        // Loading has to be up as soon as the press returns. The later wait ends when the text is
        // no longer Loading, so a late change would end it on an older text.
        Assert.Equal(SendImage.Loading, host.Review);
        var watch = Stopwatch.StartNew();
        host.Until(() => host.PictureLayoutOn, "the picture layout");
        Assert.False(host.GarageCanvasOn);
        Assert.Equal("Darore5", host.Send.canvas2!.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
        // Waits for any outcome, not just Sent, so a failed send ends the wait and the assertion
        // below reports its text.
        host.Until(() => host.Review != SendImage.Loading, "the send's outcome");
        watch.Stop();

        Assert.Equal(SendImage.Sent, host.Review);
        Assert.True(host.GarageCanvasOn);
        Assert.False(host.PictureLayoutOn);
        Assert.False(host.SendButtonOn);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"the loopback send took {watch.Elapsed}");

        var mail = Assert.Single(mailbox.Server.Received);
        Assert.True(mail.Secure);
        Assert.Equal(TestMailbox.User, mail.User);
        Assert.Equal(TestMailbox.User, mail.From);
        Assert.Equal([TestMailbox.User], mail.To);

        using var message = MimeMessage.Load(mail.File);
        Assert.Equal(TestMailbox.User, Assert.Single(message.From.Mailboxes).Address);
        Assert.Equal(TestMailbox.User, Assert.Single(message.To.Mailboxes).Address);
        // Readers trim unstructured headers; the encoded word on the wire keeps the subject's trailing blank.
        var subjectLine = File.ReadLines(mail.File).First(l => l.StartsWith("Subject:", StringComparison.Ordinal));
        // Trim drops the blank after the header's colon but cannot reach the subject's own
        // trailing blank, which is inside the encoded word. Decoding brings that blank back; the
        // parsed Subject below has lost it.
        Assert.Equal("tarn9 garagepic ", MimeKit.Utils.Rfc2047.DecodeText(System.Text.Encoding.ASCII.GetBytes(subjectLine["Subject:".Length..].Trim())));
        Assert.Equal("tarn9 garagepic", message.Subject);
        Assert.Equal("kuva", message.TextBody?.Trim());
        var attachment = Assert.IsType<MimePart>(Assert.Single(message.Attachments));
        Assert.Equal("image.png", attachment.FileName);
        using var bytes = new MemoryStream();
        attachment.Content!.DecodeTo(bytes);
        var png = bytes.ToArray();
        // Byte 25 of a PNG is the colour type: 8 bytes of signature, 8 of chunk length and name, 8
        // of width and height and 1 of bit depth come before it. Type 2 is RGB without alpha.
        Assert.Equal(2, png[25]);
        var picture = Png.Decode(png);
        Assert.Equal((1080, 720), (picture.Width, picture.Height));

        // A success leaves the button off: a press does nothing until the garage loads again.
        host.Press("sendforreview");
        // Gives a second send time to start; it would show as a changed review text or as a second
        // mail.
        host.Steps(20);
        Assert.Equal(SendImage.Sent, host.Review);
        Assert.Single(mailbox.Server.Received);
        Assert.DoesNotContain(host.Snapshot(), l => l.Contains(TestMailbox.Password, StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_empty_name_gives_an_empty_name_line_and_the_picture_still_goes()
    {
        await using var mailbox = TestMailbox.Start();
        using var host = new PictureLabHost(s => mailbox.Configure(s));

        host.Press("picturebutton");
        host.Press("sendforreview");
        host.Until(() => host.PictureLayoutOn, "the picture layout");
        Assert.Equal("", host.Send.canvas2!.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
        host.Until(() => host.Review == SendImage.Sent, "the send");
        Assert.Single(mailbox.Server.Received);
    }

    [Fact]
    public void While_a_send_is_in_flight_the_layout_stays_and_frames_go_on_cheaply_at_2400_by_1080()
    {
        // The machine may be shared: a send whose slowest frame is within budget in one of three tries passes;
        // work done on the frame itself misses it every time.
        var slowest = TimeSpan.MaxValue;
        // MaxValue forces the first try, and the loop stops at the first one under 150 ms. Tries
        // of 180 and 120 ms end after two and pass; after three slow ones the last is judged.
        for (var attempt = 0; attempt < 3 && slowest >= TimeSpan.FromMilliseconds(150); attempt++)
        {
            slowest = SlowestFrameOfASend();
        }

        Assert.True(slowest < TimeSpan.FromMilliseconds(150), $"the slowest frame of the send took {slowest.TotalMilliseconds} ms");
    }

    /// <summary>
    /// Runs one send against HeldMail and returns the longest of 40 separately timed steps. The
    /// checks after the loop make sure that a real send was measured: a picture of the right size
    /// was handed over while the layout and Loading stayed up.
    /// </summary>
    private TimeSpan SlowestFrameOfASend()
    {
        var mail = new HeldMail();
        using var host = new PictureLabHost(mail: mail);
        host.Runtime.Render.ScreenWidth = 2400;
        host.Runtime.Render.ScreenHeight = 1080;

        host.Press("picturebutton");
        host.Press("sendforreview");
        var slowest = TimeSpan.Zero;
        for (var i = 0; i < 40; i++)
        {
            var watch = Stopwatch.StartNew();
            host.Steps(1);
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
        }

        // The picture may be handed over later than the 40 timed steps; this wait is not part of
        // the measurement.
        host.Until(() => mail.Picture is not null, "the picture handed to the mail service");
        Assert.True(host.PictureLayoutOn);
        Assert.Equal(SendImage.Loading, host.Review);
        output.WriteLine($"slowest frame of a send at 2400 x 1080: {slowest.TotalMilliseconds:0.00} ms");
        var picture = Png.Decode(mail.Picture!);
        Assert.Equal((1080, 720), (picture.Width, picture.Height));
        return slowest;
    }

    /// <summary>A mail service that never answers, so a send stays in flight.</summary>
    private sealed class HeldMail : IPictureMail
    {
        /// <summary>
        /// Null until SendAsync runs, which is the signal the frame test waits for.
        /// </summary>
        public byte[]? Picture { get; private set; }

        public Task<MailResult> SendAsync(MailAccount account, byte[] png, CancellationToken cancel = default)
        {
            Picture = png;
            // Nothing keeps the completion source, so the task never completes, and the cancel
            // token does not end it either. The awaiting code therefore stays short of an outcome.
            return new TaskCompletionSource<MailResult>().Task;
        }
    }
}
