using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Videos;

namespace Kickstand.Game;

/// <summary>
/// The rewarded-video buttons on "adsbutton": each operation asks the video service for a video (most ask readiness
/// first and show "Try again soon" or "Try again later" without one) and gives its reward only for a video watched to
/// the end. Failed and skipped videos are only logged; a result that arrives after the scene was left pays nothing.
/// Every finished video adds 1 to "videorecord".
/// </summary>
public sealed partial class AdsRewardedButton : Behaviour
{
    public const string ObjectName = "adsbutton";
    public const string FailedLine = "Video failed to show.";
    public const string SkippedLine = "Video was skipped.";
    public const string RecordKey = "videorecord";
    public const string WatchedKey = "videoswatched";
    public const string DoubleKey = "doublecoinswatched";
    public const string SoonText = "Try again soon";
    public const string LaterText = "Try again later";
    public const string DoubleCoinsShowing = "Watch video\nGet 20000 coins\n& 1 Gas";
    public static readonly Vector3 Hidden = new(9990f, 0f, 0f);

    public string zoneId = "rewardedVideo";
    public int oldcoins;
    public int videoswatched;
    public int doublecoinswatched;
    public int coins;

    private static IRewardedVideos Videos => OnlineServices.For(Runtime.Current).Videos;

    protected override void Start()
    {
        if (Scenes.ActiveIndex != GarageScene.BuildIndex)
        {
            return;
        }

        videoswatched = Settings.GetInt(WatchedKey);
        if (videoswatched >= 30 && SceneObject.Find("garageads2") is { } ads)
        {
            ads.Transform.LocalPosition = Hidden;
        }
    }

    /// <summary>Shows a video after a readiness check; without one the label says so and nothing is shown.</summary>
    private void ShowIfReady(string label, string notReady, string? showing, Action reward, Action? whenNotReady = null)
    {
        var videos = Videos;
        if (!videos.IsReady(zoneId))
        {
            SetText(label, notReady);
            whenNotReady?.Invoke();
            return;
        }

        if (showing is not null)
        {
            SetText(label, showing);
        }

        videos.Show(zoneId, Result(reward));
    }

    /// <summary>Shows a video without asking first; the reward still needs a finished video.</summary>
    private void ShowUnasked(Action reward) => Videos.Show(zoneId, Result(reward));

    private Action<VideoResult> Result(Action reward) => result =>
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            Log.Info("AdsRewardedButton: dropped the video result: its scene was left");
            return;
        }

        switch (result)
        {
            case VideoResult.Failed:
                Log.Error(FailedLine);
                break;
            case VideoResult.Skipped:
                Log.Warning(SkippedLine);
                break;
            case VideoResult.Finished:
                Payout.Count(RecordKey);
                reward();
                break;
        }
    };

    internal static void SetText(string name, string value)
    {
        if (SceneObject.Find(name)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
        else
        {
            Log.Warning($"AdsRewardedButton: no text '{name}' in the scene");
        }
    }

    private static T? Need<T>(string name) where T : Component
    {
        var found = SceneObject.Find(name)?.GetComponent<T>();
        if (found is null)
        {
            Log.Warning($"AdsRewardedButton: no {typeof(T).Name} on '{name}' in the scene");
        }

        return found;
    }
}
