using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A speed camera zone "nopeuskamera"; the bike writes its speed into <see cref="speedis"/> before the message "otakuva".</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class nopeuskamera : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "nopeuskamera";

    /// <summary>The speed of the bike the camera takes.</summary>
    public float speedis;
}
