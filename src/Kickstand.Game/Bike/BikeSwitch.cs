/*
 * Retargets the riding camera to the bike at an index, then sets activeControl across the list; an
 * index without a bike changes nothing.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Hands the chase camera to one of several bikes and marks which one is controlled.</summary>
public sealed class BikeSwitch : Behaviour
{
    public Transform?[] Bikes = [];
    public Transform? MyCamera;

    public void CurrentBikeActive(int current)
    {
        // As uint, -1 becomes 4294967295, so one comparison rejects both negative and too-large
        // indexes.
        if ((uint)current >= (uint)Bikes.Length || Bikes[current] is not { } chosen)
        {
            Log.Warning($"BikeSwitch: no bike {current}");
            return;
        }

        if (MyCamera?.GetComponent<BikeCamera>() is { } camera)
        {
            // While following, the camera's Update notices the new target and fetches its
            // BikeControl and RigidBody itself.
            camera.target = chosen;
            camera.Switch = 0;
            if (chosen.GetComponent<BikeControl>() is { } setting)
            {
                camera.cameraSwitchView = setting.bikeSetting.cameraSwitchView;
                camera.BikerMan = setting.bikeSetting.bikerMan;
            }
        }

        for (var i = 0; i < Bikes.Length; i++)
        {
            if (Bikes[i]?.GetComponent<BikeControl>() is { } control)
            {
                // A bike listed twice keeps its last slot's result.
                control.activeControl = i == current;
            }
        }
    }
}
