using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game;

/// <summary>
/// The ride's refill requests: the first three after a finished refill video pass without one, the fourth shows a
/// video. Every path ends at time scale 1; <see cref="playrefillvideo2"/> then goes to the garage.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class adsgamemode : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "adsgamemode";
    public const string CountKey = "videooswatched";
    public const int FreeRequests = 3;

    public string zoneId = "rewardedVideo";
    public int videooswatched;

    /// <summary>Shows a video and handles no result.</summary>
    public void playvideo() => OnlineServices.For(Runtime.Current).Videos.Show(zoneId, null);

    public void playrefillvideo() => Refill(toGarage: false);

    public void playrefillvideo2() => Refill(toGarage: true);

    private void Refill(bool toGarage)
    {
        videooswatched = Settings.GetInt(CountKey);
        if (videooswatched < FreeRequests)
        {
            videooswatched++;
            Settings.SetInt(CountKey, videooswatched);
            Done(toGarage);
            return;
        }

        var videos = OnlineServices.For(Runtime.Current).Videos;
        if (!videos.IsReady(zoneId))
        {
            Done(toGarage);
            return;
        }

        videos.Show(zoneId, result =>
        {
            if (IsDestroyed || SceneObject.IsDestroyed)
            {
                Log.Info("adsgamemode: dropped the video result: its scene was left");
                return;
            }

            if (result == VideoResult.Finished)
            {
                videooswatched = 0;
                Settings.SetInt(CountKey, 0);
                Payout.Count(AdsRewardedButton.RecordKey);
            }
            else
            {
                Log.Warning(result == VideoResult.Skipped ? AdsRewardedButton.SkippedLine : AdsRewardedButton.FailedLine);
            }

            Done(toGarage);
        });
    }

    private static void Done(bool toGarage)
    {
        GameTime.Scale = 1f;
        if (toGarage)
        {
            Scenes.Load(GarageScene.BuildIndex);
        }
    }
}
