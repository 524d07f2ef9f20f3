/*
 * Saves the coin balance to a backend account and restores it from there. Both directions start in
 * CloudLogin, which takes its account id from the LeaderboardManager and runs the given callback
 * once logged in: one leads to tallennarahat, the other to lataarahat and then Restore. The save
 * and read calls do not log in themselves, so they rely on that order. A successful restore also
 * zeroes the unlock settings and loads the garage scene.
 */
using System.Collections;
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Services.Backend;

namespace Kickstand.Game;

// The cloud copy of the coins: an account of its own, logged in with the signed-in user's name followed by its id.
#pragma warning disable CS8981
public sealed partial class backendoma
#pragma warning restore CS8981
{
    public const string CloudCoinsKey = "coins";
    public const int CloudIdMinLength = 4;

    /// <summary>Cloud save of the coins.</summary>
    public void reggausfabiinjatallennus() => CloudLogin(OnLoginSuccess);

    /// <summary>Cloud restore of the coins.</summary>
    public void loginfabiinjalataus() => CloudLogin(OnLoginSuccess2);

    public void OnLoginSuccess(LoginResult result)
    {
        Log.Info("Cloud login successful; saving the coins");
        tallennarahat();
    }

    public void OnLoginSuccess2(LoginResult result)
    {
        Log.Info("Cloud login successful; reading the coins");
        lataarahat();
    }

    /// <summary>
    /// The balance is written as culture-independent text, the form that Restore parses back.
    /// </summary>
    public void tallennarahat() =>
        Backend.UpdateUserData(new Dictionary<string, string> { [CloudCoinsKey] = Settings.GetInt(Keys.Coins).ToString(CultureInfo.InvariantCulture) }, isPublic: false,
            Reply("cloud save", () => Log.Info("Successfully updated user data")),
            Reply<BackendError>("cloud save failure", e => Log.Error(e.Report())));

    /// <summary>
    /// No key list is passed, so Restore picks the coins out of whatever entries arrive.
    /// </summary>
    public void lataarahat() =>
        Backend.GetUserData(null, null,
            Reply<IReadOnlyDictionary<string, UserDataValue>>("cloud restore", Restore),
            Reply<BackendError>("cloud restore failure", e => Log.Error("Got error retrieving user data: " + e.Message)));

    public void showrestorewindow()
    {
    }

    public void hiderestoree()
    {
    }

    public IEnumerator viivettatahan()
    {
        yield return Wait.Seconds(4f);
    }

    private void CloudLogin(Action<LoginResult> success)
    {
        var manager = SceneObject.Find(LeaderboardManager.ObjectName)?.GetComponent<LeaderboardManager>();
        if (manager is null)
        {
            Log.Warning($"backendoma: no {nameof(LeaderboardManager)} on '{LeaderboardManager.ObjectName}'; no cloud copy");
            return;
        }

        email = manager.email;
        // An id of three characters ends here without a login or a log line; one of four goes on.
        // The email field has already been overwritten in both cases.
        if (email.Length < CloudIdMinLength)
        {
            return;
        }

        var backend = Backend;
        backend.TitleId = Settings.GetString(BackendConnection.TitleKey, BackendConnection.DefaultTitle);
        backend.LoginWithCustomId(email, createAccount: true, Reply("cloud login", success), Reply<BackendError>("cloud login failure", OnLoginFailure));
    }

    private void Restore(IReadOnlyDictionary<string, UserDataValue> data)
    {
        Log.Info("Got user data:");
        if (data.Count == 0)
        {
            Log.Info("No user data available");
            return;
        }

        foreach (var (key, value) in data)
        {
            Log.Info("    " + key + " == " + value.Value);
            if (key == CloudCoinsKey)
            {
                coins = value.Value;
            }
        }

        // The coins field keeps its earlier value when the key is absent. Without this check that
        // value, "0" at the start, would be parsed and stored as the restored balance.
        if (!data.ContainsKey(CloudCoinsKey))
        {
            Log.Warning("backendoma: the cloud copy holds no coins; nothing restored");
            return;
        }

        // Only digits with an optional leading sign pass: "1500" is accepted, while "1,500", " 12"
        // and "3000000000", which overflows an int, are refused before any setting changes.
        if (!int.TryParse(coins, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var restored))
        {
            Log.Warning($"backendoma: the cloud coins '{coins}' are not a whole number that fits; nothing restored");
            return;
        }

        Settings.SetInt(Keys.Coins, restored);
        // Reached only with a valid balance. The unlock settings of models 1 to 17 and tracks 1 to
        // 9 go to 0 before the scene loads.
        for (var model = 1; model <= 17; model++)
        {
            Settings.SetInt(Keys.Join("unlocked", model), 0);
        }

        for (var track = 1; track <= 9; track++)
        {
            Settings.SetInt(Keys.Join("unlockedmaa", track), 0);
        }

        Scenes.Load(GarageScene.BuildIndex);
    }
}
