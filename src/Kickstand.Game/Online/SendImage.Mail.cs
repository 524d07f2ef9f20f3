using System.Collections;
using Kickstand.Engine;
using Kickstand.Services.Mail;

namespace Kickstand.Game;

public sealed partial class SendImage
{
    public const int PictureWidth = 1080;
    public const int PictureHeight = 720;
    public const string Loading = "Loading..";
    public const string Sent = "Picture\nsent";
    public const string NotSent = "Picture\nnot sent";

    public void tekstiny()
    {
        SetReview(Loading);
        StartRoutine(jatka());
    }

    private IEnumerator jatka()
    {
        yield return Wait.Seconds(0.1f);
        takescreenshot();
    }

    public void takescreenshot()
    {
        if (Need<Button>("sendforreview") is { } send)
        {
            send.Interactable = false;
        }

        StartRoutine(ScreenshotEncode());
    }

    /// <summary>
    /// One send: the picture layout with the name, the frame captured once drawn, then scaling, encoding and the SMTP
    /// exchange on a worker while frames go on; the garage UI comes back with the outcome either way.
    /// </summary>
    private IEnumerator ScreenshotEncode()
    {
        SetReview(Loading);
        SetCanvas(canvas, false);
        SetCanvas(canvas2, true);
        if (canvas2 is { } layout && layout.Transform.ChildCount > 0 && layout.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } name)
        {
            name.Value = Settings.GetString("myname");
        }
        else
        {
            Log.Warning("SendImage: the picture layout has no name text at child 0");
        }

        Texture2D? shot = null;
        ScreenCapture.Capture(t => shot = t);
        yield return Wait.Until(() => shot is not null);

        MailResult? result = null;
        var dispatch = Runtime.Current.Dispatch;
        Send(shot!).ContinueWith(t => dispatch.Post(() => result = t.Result), TaskScheduler.Default);
        shot = null;
        yield return Wait.Until(() => result is not null);

        SetCanvas(canvas, true);
        SetCanvas(canvas2, false);
        if (result!.Sent)
        {
            SetReview(Sent);
            yield break;
        }

        SetReview(NotSent);
        if (Need<Button>("sendforreview") is { } again)
        {
            again.Interactable = true;
        }

        Log.Warning($"SendImage: picture not sent ({result.StageName}): {result.Reply}");
    }

    /// <summary>Reads the account for this send only; the picture is scaled and encoded on the worker.</summary>
    private Task<MailResult> Send(Texture2D shot)
    {
        var mail = PictureServices.For(Runtime.Current).Mail;
        var account = PictureServices.ReadAccount(Runtime.Current.Settings);
        return Task.Run(async () =>
        {
            try
            {
                var png = Png.Encode(ScaleTexture(shot, PictureWidth, PictureHeight), alpha: false);
                return await mail.SendAsync(account, png).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                return MailResult.Failed(MailStage.Setup, account.Redact($"{e.GetType().Name}: {e.Message}"));
            }
        });
    }

    /// <summary>A new texture of the target size: pixel (x, y) is the source's bilinear sample at (x / W, y / H).</summary>
    public Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var result = new Texture2D(targetWidth, targetHeight) { Name = source.Name, Smooth = source.Smooth };
        var pixels = result.Pixels;
        for (var y = 0; y < targetHeight; y++)
        {
            var v = y / (float)targetHeight;
            var row = y * targetWidth;
            for (var x = 0; x < targetWidth; x++)
            {
                pixels[row + x] = source.SampleBilinear(x / (float)targetWidth, v);
            }
        }

        result.Apply();
        return result;
    }

    /// <summary>Keeps a capture of the screen in <see cref="screenshot"/>; nothing starts it and it sends nothing.</summary>
    public IEnumerator CaptureScreenShot()
    {
        SetReview(Loading);
        Texture2D? shot = null;
        ScreenCapture.Capture(t => shot = t);
        yield return Wait.Until(() => shot is not null);
        screenshot = shot;
    }

    private static void SetReview(string text)
    {
        if (Need<Text>("reviewtext") is { } review)
        {
            review.Value = text;
        }
    }
}
