using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeAnimation
{
    /// <summary>Seconds of grace, counted down at ten times the frame time, before a bike off the ground shows as airborne.</summary>
    public const float GroundedGrace = 2f;

    private const float GraceRate = 10f;

    protected override void Update()
    {
        mitta = 0.1f;
        // A text field with focus takes the back key for itself.
        if (Input.BackPressed && Runtime.Current.Ui.FocusedField is null)
        {
            BackKeyPause();
        }

        if (kaatui == 1)
        {
            RiderDown();
        }

        var dt = GameTime.Delta;
        if (timer != 0f)
        {
            timer = Mathx.MoveTowards(timer, 0f, dt);
        }

        if (playerAnimator is null || !playerAnimator.Enabled || playerAnimator.IsDestroyed)
        {
            return;
        }

        var bike = BikeScript;
        if (bike is null || bike.IsDestroyed)
        {
            return;
        }

        steer = bike.steer;
        if (bike.grounded)
        {
            grounded = true;
            groundedTime = GroundedGrace;
        }
        else
        {
            groundedTime = Mathx.MoveTowards(groundedTime, 0f, GraceRate * dt);
            if (groundedTime == 0f)
            {
                grounded = false;
            }
        }

        speed = bike.currentGear <= 0 && bike.Backward ? -bike.speed : bike.speed;
        if (animator is { IsDestroyed: false } a)
        {
            a.SetFloat(SpeedParameter, speed);
            a.SetFloat(RightParameter, steer);
            if (drifting == 0)
            {
                a.SetBool(GroundedParameter, grounded);
            }
        }
    }

    /// <summary>The crash sequence's per-frame step while the rider is down (slow motion and the fly distance).</summary>
    partial void RiderDown();

    /// <summary>
    /// The back key: shows the in-ride menu, silences the ride's sounds and freezes the bike "mopo" and the game. A
    /// missing menu or bike ends the pause where it is missing; the sounds the resume gives back are noted on the menu.
    /// </summary>
    private void BackKeyPause()
    {
        var menu = SceneObject.Find(RidePause.MenuName);
        if (menu is null)
        {
            Log.Warning($"{Name} (BikeAnimation): back key without \"{RidePause.MenuName}\"; nothing paused");
            return;
        }

        menu.Transform.LocalPosition = Vector3.Zero;
        var sounds = PausedSounds.On(menu);
        sounds.SilenceWhistle(SceneObject.Find("sound4"));
        sounds.Silence(SceneObject.Find("objecttospawn2"));

        var mopo = SceneObject.Find(RidePause.BikeName);
        var bike = mopo?.GetComponent<BikeControl>();
        if (mopo is null || bike is null)
        {
            // Online the own bike carries its network number in its name, so this is where an online pause ends.
            return;
        }

        if (!RidePause.FreezeBike(mopo, bike, kinematic: Enabled, $"{Name} (BikeAnimation)"))
        {
            return;
        }

        var manager = SceneObject.Find("sound1");
        if (manager is null)
        {
            Log.Warning($"{Name} (BikeAnimation): no \"sound1\" to silence; the pause stops there");
            return;
        }

        sounds.Silence(manager);
        GameTime.Scale = 0f;
    }
}
