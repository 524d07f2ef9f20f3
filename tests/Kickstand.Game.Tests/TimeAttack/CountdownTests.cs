using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>
/// The level countdown in a small fixture: a HUD text "timeattacktext" and a stand-in rider "Player" that counts the
/// crash calls it is sent by name.
/// </summary>
public class CountdownTests
{
    private sealed class CrashCounter : Behaviour
    {
        public int crashes;

        public void kaatuunytt() => crashes++;
    }

    [Theory]
    [InlineData(401, 20)]
    [InlineData(415, 20)]
    [InlineData(416, 16)]
    [InlineData(430, 16)]
    [InlineData(431, 14)]
    [InlineData(450, 14)]
    public void TheCountdownRunsItsLevelsSecondsAndCrashesTheRiderOnTheTickShowingZero(int level, int seconds)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        rt.SceneCatalog.Register("countdown", () =>
        {
            var canvas = new SceneObject("Canvas");
            var text = new SceneObject("timeattacktext").AddComponent<Text>();
            text.Transform.SetParent(canvas.Transform, false);
            new SceneObject("Player").AddComponent<CrashCounter>();
            new SceneObject("level").AddComponent<timechallengetimer>();
        });
        Settings.SetInt(Keys.Maa, level);
        Assert.True(rt.LoadSceneNow("countdown"));
        rt.Frame(0f);
        var rider = SceneObject.Find("Player")!.GetComponent<CrashCounter>()!;
        var shown = SceneObject.Find("timeattacktext")!.GetComponent<Text>()!;

        // Up to just before the last tick: the text counts down, no crash yet.
        for (var i = 0; i < (seconds - 1) * 50; i++)
        {
            rt.Frame(0.02f);
        }

        Assert.Equal("1 S.", shown.Value);
        Assert.Equal(0, rider.crashes);

        for (var i = 0; i < 60; i++)
        {
            rt.Frame(0.02f);
        }

        Assert.Equal("0 S.", shown.Value);
        Assert.Equal(1, rider.crashes);

        // It stops at 0.
        for (var i = 0; i < 200; i++)
        {
            rt.Frame(0.02f);
        }

        Assert.Equal(1, rider.crashes);
        Assert.Equal(0, SceneObject.Find("level")!.GetComponent<timechallengetimer>()!.timer);
    }
}
