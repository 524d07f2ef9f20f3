using System.Collections;
using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The countdown of "demo_countDown" on "gameScenario": drive 1000 m before the time runs out. Time up first shows
/// "FAILED !"; the finish gate first shows "WIN !" (<see cref="gatesScript"/>); either way the title loads 5 s later.
/// </summary>
#pragma warning disable CS8981
public sealed class timerCountDown : Behaviour
#pragma warning restore CS8981
{
    public const string Task = "Drive fast 1000 meters until 60 seconds !";

    public float startTime;
    public float currentTime;
    public float nowTime;
    public int countDownInSeconds = 60;
    public bool endStatus;
    public string lostStatus = "";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);

    protected override void Awake() => startTime = GameTime.Now;

    protected override void Update()
    {
        currentTime = GameTime.Now;
        nowTime = currentTime - startTime;
        if (nowTime > countDownInSeconds && !endStatus)
        {
            endStatus = true;
            lostStatus = "FAILED !";
            StartRoutine(nameof(loadScene), 5f);
        }

        Draw();
    }

    /// <summary>The clock: minutes, then the seconds left as the countdown counts them ("00:60" at the start).</summary>
    public static string Clock(float nowTime, int countDownInSeconds, out bool red)
    {
        var m = MathF.Floor(nowTime / 60f);
        var s = countDownInSeconds - MathF.Floor(nowTime - (60f * m));
        red = s <= 10f;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }

    /// <summary>Waits, fades the scene out and loads the title.</summary>
    public IEnumerator loadScene(float secToWait)
    {
        yield return Wait.Seconds(secToWait - 1f);
        SceneObject.AddComponent<fadeIn>();
        yield return Wait.Seconds(1f);
        Scenes.Load(EndlessDemo.SelectScene);
    }

    private void Draw()
    {
        var w = DemoGui.Width;
        var h = DemoGui.Height;
        DemoGui.Shadowed(DemoGui.Box(w / 2f, h / 1.095f, 0f, 20f), Task, 14, Grey, Color.White, 1f);
        DemoGui.Plain(DemoGui.Box(w / 1.1f, h / 20f, 0f, 20f), "Time", 14, Color.Black);
        var clock = Clock(nowTime, countDownInSeconds, out var red);
        DemoGui.Plain(DemoGui.Box(w / 1.1f, h / 7f, 0f, 30f), clock, 24, red ? Red : Color.Black);
        DemoGui.Shadowed(DemoGui.Box(w / 3.5f, h / 4f, 460f, 120f), lostStatus, 100, Color.Black, Red, 1f);
    }
}
