/*
 * Pairs a ground's tag with the sounds and dust colour of a wheel on it; BikeTemplates.Build puts
 * the resulting table into the settings of the bike it makes.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The surface table every bike template carries: which grounds roll quietly and what colour their dust has.</summary>
internal static class BikeSurfaces
{
    /// <summary>
    /// Each call returns a new array, though the clips in it are shared. "street" and "Street" need
    /// a row each because they differ in case, and lava is the only row with grounded false.
    /// </summary>
    public static BikeControl.HitGround[] Table() =>
    [
        new() { tag = "street", grounded = true, brakeSound = BikeSoundClips.Screech, groundSound = BikeSoundClips.Roll, brakeColor = new Color(0.75f, 0.75f, 0.75f, 0.6f) },
        new() { tag = "Street", grounded = true, brakeSound = BikeSoundClips.Screech, groundSound = BikeSoundClips.Roll, brakeColor = new Color(0.75f, 0.75f, 0.75f, 0.6f) },
        new() { tag = "Grass", grounded = true, brakeSound = BikeSoundClips.Gravel, groundSound = BikeSoundClips.Gravel, brakeColor = new Color(0.45f, 0.4f, 0.2f, 0.7f) },
        new() { tag = "ramp", grounded = true, brakeSound = BikeSoundClips.Screech, groundSound = BikeSoundClips.Roll, brakeColor = new Color(0.6f, 0.55f, 0.5f, 0.6f) },
        new() { tag = "lava", grounded = false, brakeSound = BikeSoundClips.Gravel, groundSound = BikeSoundClips.Gravel, brakeColor = new Color(1f, 0.4f, 0.05f, 0.8f) },
    ];
}
