/*
 * Shows another player's public data in a pop-up and writes the player's own data to the backend.
 * A look-up starts in katsopelaajantiedot and ends in ShowProfile or ProfileFailed; both reset the
 * player fields first, then fill the labels from them and move the pop-up into place. The row's
 * name and last login are not part of the reply, so playername and playerlastlogin must be set
 * before the look-up. Reads and writes here use the existing login, except aloitatasta, which logs
 * in first.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Backend;
using Kickstand.Services.Profiles;

namespace Kickstand.Game;

// The player pop-up of a board row, the own public profile and the four small user-data operations.
#pragma warning disable CS8981
public sealed partial class backendoma
#pragma warning restore CS8981
{
    public const string PopupName = "playerpopup";

    /// <summary>Reads the user data of <see cref="playeridtolook"/> with the latest login and fills the pop-up.</summary>
    public void katsopelaajantiedot()
    {
        // Copied to a local so that the reply handler reports the id that was asked for, even if
        // the field has changed by then.
        var id = playeridtolook;
        Backend.GetUserData(id, null,
            Reply<IReadOnlyDictionary<string, UserDataValue>>("user data", data => ShowProfile(id, data)),
            Reply<BackendError>("user data failure", ProfileFailed));
    }

    /// <summary>Publishes the own profile: the board login, then <see cref="SetUserData"/>.</summary>
    public void aloitatasta()
    {
        // Only fills the field. The secret below selects the account, so the profile is published
        // under the same account that the board chains log in to.
        email = Settings.GetString("myname");
        var backend = Backend;
        backend.TitleId = Settings.GetString(BackendConnection.TitleKey, BackendConnection.DefaultTitle);
        backend.LoginWithCustomId(BackendConnection.Secret(Runtime.Current.Settings), createAccount: true,
            Reply<LoginResult>("login", _ =>
            {
                Log.Info("sisas ok");
                // Called inside the login reply, because the write has to go to the account that
                // has just logged in.
                SetUserData();
            }),
            Reply<BackendError>("login failure", OnLoginFailure));
    }

    /// <summary>Writes the nine public keys from the own settings.</summary>
    public void SetUserData() =>
        Backend.UpdateUserData(PublicProfile.From(Runtime.Current.Settings), isPublic: true,
            Reply("user data update", () => Log.Info("Successfully updated user data")),
            Reply<BackendError>("user data update failure", e => Log.Error(e.Report())));

    /// <summary>
    /// Logs the country code of the first location only, or an empty text when the profile has no
    /// locations.
    /// </summary>
    public void GetPlayerProfile(string playerId) =>
        Backend.GetPlayerProfile(playerId,
            Reply<PlayerProfile>("profile", p => Log.Info("The player's location profile data is: " + (p.Locations.Count > 0 ? p.Locations[0].CountryCode : ""))),
            Reply<BackendError>("profile failure", e => Log.Error(e.Report())));

    public void GetUserData(string playerId) =>
        Backend.GetUserData(playerId, null,
            Reply<IReadOnlyDictionary<string, UserDataValue>>("user data", data =>
            {
                // The presence of "mopo" decides the outcome. "garagepower" is optional and logs
                // as an empty text when missing.
                if (data.TryGetValue("mopo", out var mopo))
                {
                    Log.Info("moopoo: " + mopo.Value + "::" + (data.TryGetValue("garagepower", out var power) ? power.Value : ""));
                }
                else
                {
                    Log.Info("No Ancestor");
                }
            }),
            Reply<BackendError>("user data failure", e => Log.Error("Got error retrieving user data:" + e.Report())));

    /// <summary>Overwrites the own public "mopo" with "533".</summary>
    public void SetUserData2() =>
        Backend.UpdateUserData(new Dictionary<string, string> { ["mopo"] = "533" }, isPublic: true,
            Reply("user data update", () => Log.Info("Successfully updated user data")),
            Reply<BackendError>("user data update failure", e => Log.Error(e.Report())));

    /// <summary>Writes the own "mopo" as private user data.</summary>
    public void tallennaomattiedot() =>
        Backend.UpdateUserData(new Dictionary<string, string> { ["mopo"] = Settings.GetInt(Keys.Mopo).ToString(CultureInfo.InvariantCulture) }, isPublic: false,
            Reply("user data update", () => Log.Info("Successfully updated user data5353533")),
            Reply<BackendError>("user data update failure", e => Log.Error(e.Report())));

    /// <summary>A result: every field but the status back to the no-data values, then the keys that came.</summary>
    public void ShowProfile(string id, IReadOnlyDictionary<string, UserDataValue> data)
    {
        // Has to come before the Take calls: they leave a field alone when its key is missing, so
        // values of the previously viewed player would otherwise show up under this one.
        ResetProfile();
        if (data.Count == 0)
        {
            Log.Info("No user data available");
            // The fields were reset just above, so the no-data view shows defaults such as "Hidden
            // found: 0/30".
            FillNoData();
            return;
        }

        Log.Info("Got user data ja id on:" + id);
        Take(data, "statusmessage", ref playerstatus);
        Take(data, "mopo", ref playermopoinuse);
        Take(data, "myrecord", ref playerrecord);
        Take(data, "myrecord2", ref playerrecord2);
        Take(data, "garagepower", ref playergaragepower);
        Take(data, "howmanyhiddenfound", ref playerhidden);
        Take(data, "fastest", ref playerfastest);
        Take(data, "howmanyday", ref playerhowmanyday);
        Take(data, "myrecordbike", ref playerrecordbike);

        // Looked up after the fields are filled, so they hold the new data even when the scene has
        // no pop-up.
        var popup = Need(PopupName);
        if (popup is null)
        {
            return;
        }

        var t = popup.Transform;
        Picture(t, "bikeinusee", playermopoinuse);
        Picture(t, "bikeinusee2", playerrecordbike);
        Texts(t);
        SetText(t, "statusrec", playerstatus);
        SetText(t, "playerinfoo", playername);
        SetText(t, "loginrec", "Last login: " + playerlastlogin);
        // Moved into place last, when the pictures and labels already belong to this player.
        popup.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A failed look-up shows the no-data view under the row's name.</summary>
    public void ProfileFailed(BackendError error)
    {
        Log.Error("Got error retrieving user data:");
        Log.Error(error.Message);
        // Needed before FillNoData, which takes several labels from the fields and would otherwise
        // print the previous player's numbers.
        ResetProfile();
        FillNoData();
    }

    /// <summary>
    /// The values are chosen for display: "0" for counts and model numbers, "-" for the fastest
    /// time, and blank for the two records.
    /// </summary>
    private void ResetProfile()
    {
        playerrecord = "";
        playerrecord2 = "";
        playermopoinuse = "0";
        playergaragepower = "0";
        playerhowmanyday = "0";
        playerhidden = "0";
        playerfastest = "-";
        playerrecordbike = "0";
    }

    /// <summary>
    /// Expects ResetProfile to have run, since Texts prints the fields as they are. The pictures,
    /// last login and status are given fixed values here instead.
    /// </summary>
    private void FillNoData()
    {
        var popup = Need(PopupName);
        if (popup is null)
        {
            return;
        }

        var t = popup.Transform;
        SetText(t, "playerinfoo", playername);
        Picture(t, "bikeinusee", "0");
        Picture(t, "bikeinusee2", "0");
        Texts(t);
        SetText(t, "loginrec", "Last login: -");
        SetText(t, "statusrec", "");
        popup.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The values are joined as the strings that the backend sent, without parsing or range checks.
    /// A "howmanyhiddenfound" of "12" gives "Hidden found: 12/30".
    /// </summary>
    private void Texts(Transform popup)
    {
        SetText(popup, "hiddenfoundrec", "Hidden found: " + playerhidden + "/30");
        SetText(popup, "gppower", "Parts bought: " + playergaragepower + "/1932");
        SetText(popup, "fastestrec", "Fastest wheelie: " + playerfastest);
        SetText(popup, "wheelierec", "Wheelie record: " + playerrecord);
        SetText(popup, "endorec", "Endo record: " + playerrecord2);
        SetText(popup, "howmanydayrec", "Days played: " + playerhowmanyday);
    }

    /// <summary>
    /// Turns a model number in text form into a sprite of mopokuvat. A missing image object is
    /// skipped.
    /// </summary>
    private void Picture(Transform popup, string name, string model)
    {
        if (Child(popup, name)?.GetComponent<Image>() is not { } image)
        {
            return;
        }

        // Anything that is not a valid index falls back to 0. With 18 sprites "5" gives index 5,
        // while "-1", "18", "abc" and an empty text give 0.
        var index = int.TryParse(model, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= 0 && n < mopokuvat.Length ? n : 0;
        // An empty mopokuvat has no element 0 to fall back to, so the image gets no sprite.
        image.Sprite = mopokuvat.Length > 0 ? mopokuvat[index] : null;
    }

    /// <summary>
    /// Writes through the reference only when the key is present, which lets the caller's defaults
    /// stand for keys that the player never published.
    /// </summary>
    private static void Take(IReadOnlyDictionary<string, UserDataValue> data, string key, ref string field)
    {
        if (data.TryGetValue(key, out var value))
        {
            field = value.Value;
        }
    }

    private static void SetText(Transform popup, string name, string value)
    {
        if (Child(popup, name)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Searches below the pop-up first, so a child wins over an object of the same name elsewhere.
    /// Only then is the whole scene tried; if that fails too, a warning is logged and callers skip
    /// the null.
    /// </summary>
    private static SceneObject? Child(Transform popup, string name)
    {
        var found = popup.FindDeep(name)?.SceneObject ?? SceneObject.Find(name);
        if (found is null)
        {
            Log.Warning($"backendoma: no object '{name}' in the player pop-up");
        }

        return found;
    }
}
