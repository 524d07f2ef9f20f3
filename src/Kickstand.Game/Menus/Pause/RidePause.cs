using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The pause and resume of a ride through the in-ride menu "gamemenu": paused, the menu is shown, the bike "mopo" is
/// switched off, kinematic and hidden, and game time stands still; resumed, all of that is undone. On the online
/// tracks the menu opens and closes over a running ride. A missing object ends the step where it is missing.
/// </summary>
public static class RidePause
{
    public const string MenuName = "gamemenu";
    public const string BikeName = "mopo";

    /// <summary>Where the in-ride menu waits off screen.</summary>
    public static readonly Vector3 HiddenPosition = new(9990f, 0f, 0f);

    public static bool IsOnlineTrack(int scene) => scene is 5 or 8 or 9 or 11 or 12;

    /// <summary>The pause button of the riding controls (the menu button's open 11).</summary>
    public static void Pause()
    {
        var menu = SceneObject.Find(MenuName);
        if (menu is null)
        {
            Log.Warning($"pause: no \"{MenuName}\"; nothing paused");
            return;
        }

        menu.Transform.LocalPosition = Vector3.Zero;
        if (IsOnlineTrack(Scenes.ActiveIndex))
        {
            return;
        }

        PausedSounds.On(menu);
        Audio.MasterVolume = 0f;
        var mopo = SceneObject.Find(BikeName);
        if (mopo?.GetComponent<BikeControl>() is not { } bike)
        {
            Log.Warning($"pause: no bike \"{BikeName}\" with BikeControl; only the menu is shown");
            return;
        }

        if (FreezeBike(mopo, bike, kinematic: true, "pause"))
        {
            GameTime.Scale = 0f;
        }
    }

    /// <summary>
    /// The bike's share of a pause, for the pause button and the back key alike: keeps its wheelie for the resume, stops
    /// its input and rules, hides its child 0, switches it off and sets its body's kinematic flag. False when a missing
    /// part ended the pause there (logged with <paramref name="who"/>).
    /// </summary>
    internal static bool FreezeBike(SceneObject mopo, BikeControl bike, bool kinematic, string who)
    {
        bike.wheelieoli = bike.Wheelie;
        bike.ready = 0;
        bike.olipaussil = 1;
        bike.accelFwd = 0f;
        if (mopo.Transform.ChildCount == 0)
        {
            Log.Warning($"{who}: \"{BikeName}\" has no child 0 to hide; the pause stops there");
            return false;
        }

        mopo.Transform.GetChild(0).SceneObject.SetActive(false);
        bike.Enabled = false;
        if (mopo.GetComponent<RigidBody>() is not { } body)
        {
            Log.Warning($"{who}: \"{BikeName}\" has no rigid body to freeze; the pause stops there");
            return false;
        }

        body.IsKinematic = kinematic;
        return true;
    }

    /// <summary>
    /// The in-ride menu's resume (the menu button's close 11, and 10). Besides undoing the pause it gives back the sounds
    /// a back-key pause silenced (also on the online tracks, where the back key silences them too) and the listener
    /// volume the pause found; with no pause noted it is off when the player muted the game, else full. `olipaussil` stays 1 and `accelFwd` 0: the bike clears the one itself and the throttle returns
    /// with the next input.
    /// </summary>
    public static void Resume()
    {
        var menu = SceneObject.Find(MenuName);
        if (menu is null)
        {
            Log.Warning($"resume: no \"{MenuName}\"; nothing resumed");
            return;
        }

        menu.Transform.LocalPosition = HiddenPosition;
        var sounds = menu.GetComponent<PausedSounds>();
        sounds?.Restore();
        var found = sounds?.TakeVolume();
        if (IsOnlineTrack(Scenes.ActiveIndex))
        {
            return;
        }

        Audio.MasterVolume = found ?? (Settings.GetInt(mutesound.MutedKey) == 1 ? 0f : 1f);
        var mopo = SceneObject.Find(BikeName);
        if (mopo?.GetComponent<BikeControl>() is not { } bike)
        {
            Log.Warning($"resume: no bike \"{BikeName}\" with BikeControl; the ride stays as it is");
            return;
        }

        bike.Enabled = true;
        if (mopo.GetComponent<RigidBody>() is not { } body)
        {
            Log.Warning($"resume: \"{BikeName}\" has no rigid body to free; the resume stops there");
            return;
        }

        body.IsKinematic = false;
        if (mopo.Transform.ChildCount == 0)
        {
            Log.Warning($"resume: \"{BikeName}\" has no child 0 to show; the resume stops there");
            return;
        }

        mopo.Transform.GetChild(0).SceneObject.SetActive(true);
        bike.ready = 1;
        bike.Wheelie = bike.wheelieoli;
        GameTime.Scale = 1f;
    }
}
