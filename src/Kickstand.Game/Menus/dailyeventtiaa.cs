using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The daily event of a ride on "dailyevent": the bike adds to its points and ends it by the message "maalissa".</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class dailyeventtiaa : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "dailyevent";

    /// <summary>Points gathered during the event ride.</summary>
    public float playpoints;

    /// <summary>The event's final score.</summary>
    public float totalpoints;
}
