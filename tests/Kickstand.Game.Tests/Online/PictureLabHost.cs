/*
 * Loads a scene into a runtime with in-memory settings and lets a test act on it as a player
 * would. A test presses a button, waits with Until, then reads the outcome through properties that
 * look up the scene objects anew at each read. Log lines can come from service threads, so the
 * sink and Snapshot lock the same list, and readers should take Snapshot while a service may still
 * be working.
 */
using Kickstand.Engine;
using Kickstand.Services.Mail;

namespace Kickstand.Game.Tests.Online;

/// <summary>The real picturelab scene headless, with the picture services given (short time-outs for failure cases).</summary>
internal sealed class PictureLabHost : IDisposable
{
    private readonly Runtime.Scope scope;

    public PictureLabHost(Action<SettingsStore>? preset = null, IPictureMail? mail = null, TimeSpan? galleryTimeout = null, string scene = PictureLab.Name)
    {
        Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
        Runtime.Log.Sink = (level, line) =>
        {
            lock (Lines)
            {
                Lines.Add($"[{level}] {line}");
            }
        };
        // SceneObject.Find takes no runtime, so this one stays current from here until Dispose.
        scope = Runtime.MakeCurrent();
        PictureServices.Use(Runtime, mail ?? new SmtpPictureMail(TimeSpan.FromSeconds(10)), galleryTimeout);
        // Runs after the picture services are set and before the scene loads, so a preset can
        // change settings or swap other services in time for the scene's start.
        preset?.Invoke(Runtime.Settings);
        Assert.True(Runtime.LoadSceneNow(scene));
        Steps(2);
    }

    public Runtime Runtime { get; }

    public List<string> Lines { get; } = [];

    public SendImage Send => SceneObject.Find("sendimage")!.GetComponent<SendImage>()!;

    public bool GarageCanvasOn => Send.canvas!.GetComponent<Canvas>()!.Enabled;

    public bool PictureLayoutOn => Send.canvas2!.GetComponent<Canvas>()!.Enabled;

    public bool SendButtonOn => SceneObject.Find("sendforreview")!.GetComponent<Button>()!.Interactable;

    public string Review => SceneObject.Find("reviewtext")!.GetComponent<Text>()!.Value;

    public void Steps(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(0.02f);
        }
    }

    public void Press(string name)
    {
        Assert.True(Runtime.Ui.Click(name), "no button " + name);
        Steps(1);
    }

    /// <summary>Steps frames, giving the services' threads real time, until the condition holds.</summary>
    public void Until(Func<bool> condition, string what, int seconds = 15)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        // The condition is tested before the deadline, so one that already holds returns without
        // stepping a frame.
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, $"gave up waiting for {what}; log: {string.Join(" | ", Snapshot())}");
            Thread.Sleep(2);
            Steps(1);
        }
    }

    public List<string> Snapshot()
    {
        lock (Lines)
        {
            return [.. Lines];
        }
    }

    public RawImage Slot(int k) => SceneObject.Find($"bikeoftheday{k}")!.GetComponent<RawImage>()!;

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
