/*
 * Builds and runs the countdown video screen. Open creates the objects, fills in the panel's
 * fields and takes the input; Update then counts down, turns the wheel and watches for Escape. The
 * button and Escape both go through Press, while a destroyed scene goes through OnDestroy, and
 * both paths meet in End. The done flag is what keeps the result to a single report, so a new way
 * of ending must check it and finish through End.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Services.Videos;

/// <summary>
/// The embedded rewarded video: a full-screen panel over every canvas with a turning wheel, a countdown in real time
/// and one button that reads "Skip" (the video ends skipped) until the count reaches 0 and "Close" after (finished).
/// Escape presses it. While it is up it holds the input, so no key or press reaches the game. Destroyed before its
/// button was pressed (a scene change), it ends as failed.
/// </summary>
public sealed class VideoPanel : Behaviour
{
    public const string ObjectName = "adsvideo";
    public const string ButtonName = "adsvideobutton";
    public const string CountName = "adsvideocount";
    public const string SkipLabel = "Skip";
    public const string CloseLabel = "Close";

    /// <summary>Over every canvas of the game.</summary>
    public const int SortOrder = 30000;

    private const float WheelDegreesPerSecond = 240f;
    /// <summary>
    /// Texts for 0 to 99 made once, so the usual countdown allocates no strings; longer counts are
    /// formatted in ShowCount.
    /// </summary>
    private static readonly string[] Counts = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private Runtime? runtime;
    private Action<VideoResult>? report;
    private Text? count;
    private Text? label;
    private Transform? wheel;
    private float remaining;
    /// <summary>
    /// The whole second now on screen; -1 can't match a real count, so the first ShowCount always
    /// writes both texts.
    /// </summary>
    private int shown = -1;
    private bool done;

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining => remaining;

    public bool IsDone => done;

    /// <summary>What the button reads now.</summary>
    public string ButtonLabel => label?.Value ?? "";

    /// <summary>Opens the panel in the current scene; <paramref name="report"/> gets the result once.</summary>
    public static VideoPanel Open(float seconds, Action<VideoResult> report)
    {
        var root = new SceneObject(ObjectName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var shade = RectTransform.CreateStretched("adsvideoshade", root.Transform).SceneObject.AddComponent<Image>();
        shade.Sprite = VideoArt.Box;
        shade.Color = new Color(0.03f, 0.04f, 0.07f, 1f);

        var wheel = RectTransform.Create("adsvideowheel", root.Transform, Vector2.Zero, new Vector2(VideoArt.WheelSize * 1.6f, VideoArt.WheelSize * 1.6f));
        Centre(wheel, 0f, 40f);
        var wheelImage = wheel.SceneObject.AddComponent<Image>();
        wheelImage.Sprite = VideoArt.Wheel;
        wheelImage.RaycastTarget = false;

        var title = Label(root.Transform, "adsvideotitle", "Video", 40, new Vector2(600f, 60f));
        Centre(title.GetComponent<RectTransform>()!, 0f, 290f);
        var count = Label(root.Transform, CountName, "", 64, new Vector2(200f, 90f));
        Centre(count.GetComponent<RectTransform>()!, 0f, -170f);

        var buttonRect = RectTransform.Create(ButtonName, root.Transform, Vector2.Zero, new Vector2(220f, 70f));
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(1f, 0f);
        buttonRect.AnchoredPosition = new Vector2(-150f, 70f);
        var buttonImage = buttonRect.SceneObject.AddComponent<Image>();
        buttonImage.Sprite = VideoArt.Box;
        buttonImage.Color = new Color(0.85f, 0.85f, 0.88f, 1f);
        var button = buttonRect.SceneObject.AddComponent<Button>();
        var label = Label(buttonRect.Transform, "adsvideolabel", SkipLabel, 32, new Vector2(220f, 70f));
        label.Color = new Color(0.08f, 0.08f, 0.1f, 1f);
        label.RaycastTarget = false;

        var panel = root.AddComponent<VideoPanel>();
        // The fields are filled only after AddComponent returns, and Update, OnDestroy and End
        // rely on runtime being set, so a panel must be made through Open.
        panel.runtime = Runtime.Current;
        panel.report = report;
        panel.count = count;
        panel.label = label;
        panel.wheel = wheel.Transform;
        // A negative length counts as 0, in which case the panel opens already reading "Close" and
        // the first press finishes it.
        panel.remaining = MathF.Max(0f, seconds);
        panel.ShowCount();
        button.OnClick.AddListener(panel.Press);
        // A refused hold is only logged: the panel still opens and its button still works through
        // the listener added above.
        if (!panel.runtime.Input.Hold(panel))
        {
            panel.runtime.Log.Write(LogLevel.Warning, "video: the input is held by something else; the video still shows");
        }

        return panel;
    }

    /// <summary>The button: skipped while counting, finished at 0.</summary>
    public void Press()
    {
        if (!done)
        {
            End(remaining <= 0f ? VideoResult.Finished : VideoResult.Skipped);
        }
    }

    protected override void Update()
    {
        if (done)
        {
            return;
        }

        // Unscaled time keeps the countdown and the wheel running at real speed when the game's
        // time scale is slowed or stopped.
        var dt = GameTime.UnscaledDelta;
        if (remaining > 0f)
        {
            remaining = MathF.Max(0f, remaining - dt);
            ShowCount();
        }

        if (wheel is not null)
        {
            wheel.Rotate(new Vector3(0f, 0f, -WheelDegreesPerSecond * dt));
        }

        // Escape is asked for as the holder of the input, since the hold keeps keys from ordinary
        // readers. This comes after the countdown step, so a press in the frame that reaches 0
        // counts as finished.
        if (runtime!.Input.HolderKeyDown(this, Key.Escape))
        {
            Press();
        }
    }

    /// <summary>
    /// With done already set, this is the destruction End itself asked for and nothing is left to
    /// report. Otherwise the object is already going away, so End is told not to destroy it again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!done)
        {
            runtime!.Log.Write(LogLevel.Warning, "video: ended by a scene change before its button was pressed");
            End(VideoResult.Failed, destroy: false);
        }
    }

    /// <summary>
    /// Order matters: done is set before the destroy so that OnDestroy does not report a second,
    /// failed result, and the input is released before the callback runs, so the callback finds it
    /// free.
    /// </summary>
    private void End(VideoResult result, bool destroy = true)
    {
        done = true;
        runtime!.Input.Release(this);
        if (destroy)
        {
            SceneObject.Destroy(SceneObject);
        }

        // The callback is cleared before it is invoked, so the panel no longer holds it even if
        // the call throws.
        var r = report;
        report = null;
        r?.Invoke(result);
    }

    private void ShowCount()
    {
        // Rounds up, so 4.2 seconds left reads 5 and 0 appears only when nothing remains. That
        // keeps the label in step with Press: "Close" shows exactly when a press would finish.
        // Texts are touched only when the whole number changes.
        var whole = (int)MathF.Ceiling(remaining);
        if (whole == shown || count is null || label is null)
        {
            return;
        }

        shown = whole;
        count.Value = whole < Counts.Length ? Counts[whole] : whole.ToString(CultureInfo.InvariantCulture);
        label.Value = whole > 0 ? SkipLabel : CloseLabel;
    }

    private static Text Label(Transform parent, string name, string value, int size, Vector2 box)
    {
        var text = RectTransform.Create(name, parent, Vector2.Zero, box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return text;
    }

    private static void Centre(RectTransform rt, float x, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
    }
}
