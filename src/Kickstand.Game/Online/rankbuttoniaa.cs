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

    /// <summary>The row's button: copies whose row it is to the backend component and looks the profile up.</summary>
    public void clickmee()
    {
        var backend = SceneObject.Find("backendobject")?.GetComponent<backendoma>();
        if (backend is null)
        {
            Log.Warning("rankbuttoniaa: no backendoma on 'backendobject'; no profile");
            return;
        }

        backend.playeridtolook = myid;
        backend.playername = myname;
        backend.playerlastlogin = lastlogin;
        backend.katsopelaajantiedot();
    }
}
