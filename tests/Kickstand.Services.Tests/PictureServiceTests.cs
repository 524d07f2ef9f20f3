/*
 * Checks the rules for pictures and for mailing them, one small case at a time and without a
 * network. On the gallery side these are the path format, the accepted base addresses, the limits
 * on size in bytes and pixels, and the built-in picture source. On the mail side they are what a
 * complete account needs, keeping its password out of texts, and the shape of the message.
 */
using Kickstand.Engine;
using Kickstand.Services.Gallery;
using Kickstand.Services.Mail;

namespace Kickstand.Services.Tests;

/// <summary>The rules of the gallery and mail services that their scene tests cannot reach one by one.</summary>
public class PictureServiceTests
{
    /// <summary>
    /// A path is the folder, a day, an optional subfolder that can only be "1", and the picture
    /// number. Numbers must be written plainly, so kuva01 is refused although kuva1 is known. A
    /// refused path sets all three results to 0 or false, and number 0 marks those rows here.
    /// </summary>
    [Theory]
    [InlineData("tarn9kuvat/1/kuva1.png", 1, false, 1)]
    [InlineData("tarn9kuvat/7/1/kuva10.png", 7, true, 10)]
    [InlineData("tarn9kuvat/0/kuva1.png", 0, false, 0)]
    [InlineData("tarn9kuvat/8/kuva1.png", 0, false, 0)]
    [InlineData("tarn9kuvat/3/2/kuva1.png", 0, false, 0)]
    [InlineData("tarn9kuvat/3/kuva11.png", 0, false, 0)]
    [InlineData("tarn9kuvat/3/kuva01.png", 0, false, 0)]
    [InlineData("tarn9kuvat/3/kuva1.jpg", 0, false, 0)]
    [InlineData("other/3/kuva1.png", 0, false, 0)]
    public void The_embedded_gallery_knows_days_1_to_7_and_pictures_1_to_10(string path, int day, bool sub, int number)
    {
        var known = SamplePictures.TryParse(path, out var d, out var s, out var n);

        Assert.Equal(number != 0, known);
        Assert.Equal((day, sub, number), (d, s, n));
    }

    /// <summary>
    /// The scheme must be written out, so "pictures.example/web" is refused, and so is a base with
    /// a query. Exactly one of source and error is of use: a refused base gives a reason, an
    /// accepted one an empty error.
    /// </summary>
    [Theory]
    [InlineData("https://pictures.example/web/", true, "https://pictures.example/web")]
    [InlineData("http://127.0.0.1:5080/pictures", true, "http://127.0.0.1:5080/pictures")]
    [InlineData("ftp://pictures.example/web", false, "")]
    [InlineData("file:///srv/pictures", false, "")]
    [InlineData("pictures.example/web", false, "")]
    [InlineData("https://pictures.example/web?x=1", false, "")]
    public void Gallery_bases_are_http_or_https_with_the_trailing_slash_dropped(string text, bool taken, string describe)
    {
        Assert.Equal(taken, HttpPictureSource.TryCreate(text, out var source, out var error));
        Assert.Equal(describe, taken ? source.Describe : "");
        Assert.Equal(!taken, error.Length > 0);
    }

    /// <summary>
    /// The limit applies to each side alone and includes 4096 itself: 4096 by 1 passes, while 4097
    /// by 1 and 1 by 4097 fail, however few pixels they have in total.
    /// </summary>
    [Theory]
    [InlineData(600, 400, null)]
    [InlineData(4096, 1, null)]
    [InlineData(4097, 1, "4096 a side")]
    [InlineData(1, 4097, "4096 a side")]
    public void A_picture_over_4096_pixels_a_side_is_refused_before_its_pixels_are_made(int width, int height, string? error)
    {
        var png = Png.Encode(new Texture2D(width, height), alpha: false);

        var result = PictureLimits.Decode(png);

        Assert.Equal(error is null, result.Texture is not null);
        if (error is not null)
        {
            Assert.Contains(error, result.Error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_body_over_8_MiB_is_refused()
    {
        // One byte over the limit is enough to be refused for size. The 100-byte body passes that
        // check and is refused for its content, which gives a different message.
        Assert.Contains("over the limit", PictureLimits.Decode(new byte[PictureLimits.MaxBytes + 1]).Error, StringComparison.Ordinal);
        Assert.StartsWith("not a picture", PictureLimits.Decode(new byte[100]).Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_embedded_gallery_draws_the_set_and_finds_nothing_else()
    {
        var source = new LocalPictureSource();

        var picture = await source.GetAsync("tarn9kuvat/3/1/kuva4.png");
        // Day 0 is outside the set. The source answers with an error text holding 404 and no
        // texture, where it could have thrown.
        var missing = await source.GetAsync("tarn9kuvat/0/kuva1.png");

        Assert.Equal((600, 400), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Null(missing.Texture);
        Assert.Contains("404", missing.Error, StringComparison.Ordinal);
        // The picture in the subfolder must differ from the one with the same day and number
        // outside it, or mixing up the two paths would go unnoticed.
        Assert.NotEqual(SamplePictures.Draw(3, true, 4).Pixels, SamplePictures.Draw(3, false, 4).Pixels);
    }

    /// <summary>
    /// Each refused row spoils one field of an otherwise complete account, so the expected text
    /// must come from that field. A null means nothing is missing.
    /// </summary>
    [Theory]
    [InlineData("", "user@x", "pw", 587, "no mail host")]
    [InlineData("smtp.x", "", "pw", 587, "no mail account")]
    [InlineData("smtp.x", "user@x", "", 587, "no mail password")]
    [InlineData("smtp.x", "user@x", "pw", 0, "out of range")]
    [InlineData("smtp.x", "user@x", "pw", 587, null)]
    public void An_account_says_what_it_misses_and_never_shows_its_password(string host, string user, string password, int port, string? missing)
    {
        var account = new MailAccount(host, port, user, password);

        if (missing is null)
        {
            Assert.Null(account.Missing);
        }
        else
        {
            Assert.Contains(missing, account.Missing, StringComparison.Ordinal);
        }

        Assert.DoesNotContain("pw", account.ToString().Replace("smtp", "", StringComparison.Ordinal), StringComparison.Ordinal);
        // Redact replaces the account's own password wherever this text quotes it, so a server's
        // error can be shown or logged without it.
        Assert.Equal("login as *** failed", new MailAccount("h", 587, "u", "hunter2").Redact("login as hunter2 failed"));
    }

    [Fact]
    public void The_message_goes_from_and_to_the_account_with_the_picture_as_image_png()
    {
        // One address serves as both sender and receiver. The four bytes are no complete picture,
        // and the message is built all the same, with a fixed file name and type.
        using var message = PictureMessage.Build("review@kickstand.test", [137, 80, 78, 71]);

        Assert.Equal("review@kickstand.test", Assert.Single(message.From.Mailboxes).Address);
        Assert.Equal("review@kickstand.test", Assert.Single(message.To.Mailboxes).Address);
        Assert.Equal("kuva", message.TextBody);
        // Assert.Single also fails on a second attachment, so the picture must be the only one,
        // apart from the text body.
        var attachment = Assert.IsType<MimeKit.MimePart>(Assert.Single(message.Attachments));
        Assert.Equal("image.png", attachment.FileName);
        Assert.Equal("image/png", attachment.ContentType.MimeType);
    }
}
