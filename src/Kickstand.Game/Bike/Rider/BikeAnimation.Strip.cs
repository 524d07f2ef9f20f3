using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeAnimation
{
    /// <summary>The name of the computer rider's bike in the wheelie race.</summary>
    public const string RivalName = "enemy";

    /// <summary>
    /// Routine "tarkasta", one second after creation in the scenes with several riders: the rival's bike and the bikes
    /// of other players lose their rider animation, so only the player's own rider is driven by a bike.
    /// </summary>
    private IEnumerator tarkasta()
    {
        yield return Wait.Seconds(1f);
        var bike = myBike;
        Log.Info(bike?.Name ?? "(no bike)");
        if (bike is null || bike.IsDestroyed)
        {
            yield break;
        }

        if (bike.Name == RivalName)
        {
            StripRival(bike);
        }
        else
        {
            StripIfRemote(bike);
        }
    }

    // Removals land at the end of the frame, so the wheels are still read from the controller being removed.
    private void StripRival(Transform bike)
    {
        DisableRagdoll(false);
        var control = bike.GetComponent<BikeControl>();
        if (control is null)
        {
            Log.Warning($"{Name} (BikeAnimation): the rival bike has no BikeControl; its rider is kept");
            return;
        }

        control.steer = 0f;
        SceneObject.Destroy(control);
        RemoveRiderAnimation();
        var wheels = control.bikeWheels.wheels;
        GiveRivalWheels(bike, wheels.wheelFront, wheels.wheelBack);
    }

    // Only a bike with a networked view can belong to someone else; without one (offline) nothing changes.
    private void StripIfRemote(Transform bike)
    {
        var control = bike.GetComponent<BikeControl>();
        if (control?.roomView is null || control.roomViewIsMine)
        {
            return;
        }

        DisableRagdoll(false);
        RemoveRiderAnimation();
    }

    private void RemoveRiderAnimation()
    {
        SceneObject.Destroy(this);
        if (GetComponent<Animator>() is { } own)
        {
            SceneObject.Destroy(own);
        }
    }

    /// <summary>Hands the rival's visible wheels to the wheelie race's computer rider on that bike.</summary>
    partial void GiveRivalWheels(Transform rival, Transform? frontWheel, Transform? backWheel);
}
