/*
 * Passes a rival bike's two wheel transforms to its `enemy` component; StripRival calls it after
 * queuing removal of the BikeControl they come from.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeAnimation
{
    partial void GiveRivalWheels(Transform rival, Transform? frontWheel, Transform? backWheel)
    {
        // Without an `enemy` component the wheels stay unassigned, and only a warning is logged.
        if (rival.GetComponent<enemy>() is not { } driver)
        {
            Log.Warning($"{rival.Name} (BikeAnimation): the rival bike has no computer rider for its wheels");
            return;
        }

        driver.frontwheel = frontWheel;
        driver.backwheel = backWheel;
    }
}
