using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Debug aid: logs its object's Euler angles each frame.</summary>
#pragma warning disable CS8981
public sealed class nayrarotation : Behaviour
#pragma warning restore CS8981
{
    protected override void Update() => Log.Debug("eee:" + Transform.EulerAngles);
}
