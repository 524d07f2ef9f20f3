using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One row of a garage board: whose row it is. A click on the row opens that player's profile pop-up.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class rankbuttoniaa : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The entry's backend player id.</summary>
    public string myid = "";

    /// <summary>The display name, empty when the entry has none.</summary>
    public string myname = "";

    /// <summary>The last login as a date-and-time text, empty without a profile.</summary>
    public string lastlogin = "";
}
