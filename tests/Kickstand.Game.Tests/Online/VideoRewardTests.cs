/*
 * Presses the garage's video buttons under different outcomes and checks the coins, the counters,
 * the labels and the log. Scripted turns an Outcome into a service that is ready or not and has a
 * fixed result; the host receives it when it is built. The result is posted to the dispatch queue,
 * so host.Steps must run between the press and the checks. The later tests pin the limits of the
 * watched-video count and the delivery run.
 */
using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game.Tests.Online;

/// <summary>
/// The reward buttons of the garage and the ride on a stand-in video service that answers with a chosen result:
/// only a finished video pays, a missing video shows the button's notice.
/// </summary>
public class VideoRewardTests
{
    /// <summary>
    /// Adds to the three video results the case where no video is available, which VideoResult
    /// cannot express.
    /// </summary>
    public enum Outcome
    {
        NotReady,
        Failed,
        Skipped,
        Finished,
    }

    public static TheoryData<string, Outcome> GarageButtons()
    {
        var data = new TheoryData<string, Outcome>();
        foreach (var button in new[] { "garageads2button", "repairvideo", "bonusbikevideo", "sendgaragevideo" })
        {
            // Crosses four buttons with four outcomes, giving 16 cases.
            foreach (var outcome in Enum.GetValues<Outcome>())
            {
                data.Add(button, outcome);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GarageButtons))]
    public void AGarageVideoPaysOnlyWhenFinished(string button, Outcome outcome)
    {
        ScriptedVideos? videos = null;
        using var host = new OnlineGarageHost(preset: s =>
        {
            s.SetInt(Keys.Coins, 40);
            s.SetInt("videoswatched", 7);
            for (var part = 0; part < 7; part++)
            {
                // Parts 0 to 6 start at 30, so a repair to 100 shows.
                s.SetInt(Keys.Join("partcondition", part), 30);
            }
        }, videos: rt => videos = Scripted(rt, outcome));
        // The controller's copy of part 0 starts apart from the key, so a reload shows.
        host.Garage().osankunto0 = 5;
        host.Press(button);
        host.Steps(2);
        var paid = outcome == Outcome.Finished;
        // These two buttons ask whether a video is ready and show a notice if not. The other two
        // call Show regardless, and the scripted service then answers Failed.
        var asks = button is "garageads2button" or "sendgaragevideo";

        Assert.Equal(paid ? 1 : 0, host.Settings.GetInt("videorecord"));
        Assert.Equal(outcome == Outcome.NotReady && asks ? 0 : 1, videos!.Shows);
        // So an unready video logs the failure line for the repair and bonus buttons but not for
        // the two that ask first.
        Assert.Equal(outcome == Outcome.Failed || (outcome == Outcome.NotReady && !asks), host.Logged(AdsRewardedButton.FailedLine));
        Assert.Equal(outcome == Outcome.Skipped, host.Logged(AdsRewardedButton.SkippedLine));
        switch (button)
        {
            case "garageads2button":
                // 40 plus 20000 gives 20040; any other outcome leaves 40.
                Assert.Equal(paid ? 20040 : 40, host.Settings.GetInt(Keys.Coins));
                Assert.Equal(paid ? 8 : 7, host.Settings.GetInt("videoswatched"));
                Assert.Equal(outcome == Outcome.NotReady ? "Try again soon" : "+20000", host.Text("garageads2text"));
                if (paid)
                {
                    Assert.Equal("20040", host.Text("coins"));
                }

                break;
            case "repairvideo":
                // Part 6 is the last of the seven, so this also shows that the repair reaches the
                // end of the row.
                Assert.Equal(paid ? 100 : 30, host.Settings.GetInt("partcondition6"));
                Assert.Equal(paid ? 100 : 5, host.Garage().osankunto0);
                break;
            case "bonusbikevideo":
                Assert.Equal(paid ? 8 : 7, host.Settings.GetInt("videoswatched"));
                // The label counts down from 10: 8 watched leaves 2, 7 watched leaves 3.
                Assert.Equal(paid ? "Watch\n2 videos\nto unlock" : "Watch\n3 videos\nto unlock", host.Text("videobikepreviewtext"));
                break;
            case "sendgaragevideo":
                // After a paid send the review button is disabled; otherwise it stays usable.
                Assert.Equal(!paid, SceneObject.Find("sendforreview")!.GetComponent<Button>()!.Interactable);
                Assert.Equal(outcome == Outcome.NotReady, host.Text("reviewtext") == "Try again soon");
                break;
        }
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void ThePlusCoinsButtonHidesAtTwentySixAfterAVideo(int watched, bool hidden)
    {
        using var host = new OnlineGarageHost(preset: s => s.SetInt("videoswatched", watched), videos: rt => Scripted(rt, Outcome.Finished));
        // Still visible with 25 watched, so a later hiding comes from the video that makes it 26.
        Assert.True(host.Shown("garageads2"));
        host.Press("garageads2button");
        host.Steps(2);
        Assert.Equal(watched + 1, host.Settings.GetInt("videoswatched"));
        Assert.Equal(hidden, !host.Shown("garageads2"));
    }

    /// <summary>
    /// The limit on opening is 30, not 26: a count of 29 shows the button again when the garage is
    /// opened anew.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void ThePlusCoinsButtonIsHiddenFromThirtyWhenTheGarageOpens(int watched, bool hidden)
    {
        using var host = new OnlineGarageHost(preset: s => s.SetInt("videoswatched", watched));
        Assert.Equal(hidden, !host.Shown("garageads2"));
    }

    /// <summary>
    /// The video adds one before the check: 9 becomes 10 and unlocks. 12 becomes 13 and unlocks
    /// too, so the limit is "at least 10". 0 becomes 1, leaving 9 to watch.
    /// </summary>
    [Theory]
    [InlineData(9, "?", 1)]
    [InlineData(12, "?", 1)]
    [InlineData(0, "Watch\n9 videos\nto unlock", 0)]
    public void TheTenthBonusVideoUnlocksModelEighteen(int watched, string label, int unlocked)
    {
        using var host = new OnlineGarageHost(preset: s => s.SetInt("videoswatched", watched), videos: rt => Scripted(rt, Outcome.Finished));
        host.Press("bonusbikevideo");
        host.Steps(2);
        Assert.Equal(label, host.Text("videobikepreviewtext"));
        Assert.Equal(unlocked, host.Settings.GetInt("unlocked18"));
    }

    [Fact]
    public void PlusCoinsStopsAtTheLargestBalance()
    {
        // Only 5 below the limit, so adding 20000 would overflow an int; the balance has to stop
        // at int.MaxValue.
        using var host = new OnlineGarageHost(preset: s => s.SetInt(Keys.Coins, int.MaxValue - 5), videos: rt => Scripted(rt, Outcome.Finished));
        host.Press("garageads2button");
        host.Steps(2);
        Assert.Equal(int.MaxValue, host.Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void TheDeliveryRunWithoutItsSceneShowsNoVideo()
    {
        ScriptedVideos? videos = null;
        using var host = new OnlineGarageHost(videos: rt => videos = Scripted(rt, Outcome.Finished));
        host.Press("deliveryvideo");
        host.Steps(2);
        // The scene is checked before the video, so the rider does not watch one for a run that
        // cannot load.
        Assert.Equal(0, videos!.Shows);
        Assert.True(host.Logged("is not built yet"));
        Assert.Equal(0, host.Settings.GetInt(Keys.Maa));
    }

    [Fact]
    public void ADeliveryRunThatExistsLoadsAfterAFinishedVideo()
    {
        using var host = new OnlineGarageHost(videos: rt => Scripted(rt, Outcome.Finished));
        // Registering a simple scene under the delivery index is enough to let the button go on;
        // it must happen before the press.
        host.Runtime.SceneCatalog.Register(AdsRewardedButton.DeliveryScene, "deliverystandin", () => new SceneObject("deliverystandin"));
        host.Press("deliveryvideo");
        host.Steps(2);
        Assert.Equal(18, host.Settings.GetInt(Keys.Maa));
        Assert.Equal(18, Scenes.ActiveIndex);
    }

    /// <summary>
    /// NotReady falls through to Failed, which is what buttons that skip the readiness check
    /// receive.
    /// </summary>
    private static ScriptedVideos Scripted(Runtime runtime, Outcome outcome) => new(runtime)
    {
        Ready = outcome != Outcome.NotReady,
        Result = outcome switch
        {
            Outcome.Skipped => VideoResult.Skipped,
            Outcome.Finished => VideoResult.Finished,
            _ => VideoResult.Failed,
        },
    };
}

internal static class GarageOf
{
    /// <summary>
    /// Looks the controller up on each call, so it follows the current scene; it throws if the
    /// scene has none.
    /// </summary>
    public static rendercamera Garage(this OnlineGarageHost host) => SceneObject.Find(rendercamera.ObjectName)!.GetComponent<rendercamera>()!;
}
