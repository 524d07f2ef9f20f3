using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The drift and wheelie tracks' finish on "driftmaali": the lap's time in seconds and its score, whether a lap runs,
/// and the checkpoint passed.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class driftmaali : Behaviour
#pragma warning restore CS8981
{
    public float time;
    public float score;
    public int running;
    public int checkpoint;
}
