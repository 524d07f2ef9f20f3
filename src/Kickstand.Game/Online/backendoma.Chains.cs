/*
 * Sends a local record to the backend and ends in the matching board list. The public links fix
 * which upload, name step and list belong together; the work sits in the private Enter, Login,
 * LoggedIn, Upload and DisplayName. Control passes by delegates, so the next link runs inside the
 * reply to the previous backend call. The chains share the stored "myname", the email field and
 * the backend's title and login. A failed backend call is logged and ends the chain there, without
 * a list.
 */
using System.Collections;
using Kickstand.Engine;
using Kickstand.Services.Backend;

namespace Kickstand.Game;

// The upload chains: entry, login, upload, display name; each step starts the next from its success callback.
#pragma warning disable CS8981
public sealed partial class backendoma
#pragma warning restore CS8981
{
    public const string LoginSuccessLine = "Congratulations, you made your first successful API call!";
    public const string LoginFailureLine = "Something went wrong with your first API call.  :(";
    public const string DebugLine = "Here's some debug information:";
    public const string UploadedLine = "User statistics updated";

    public void gotoleadernow() => Enter(loginfabiinjalatausldeader);

    public void gotoleadernow3() => Enter(loginfabiinjalatausldeader2);

    public void gotoleadernow4() => Enter(loginfabiinjalatausldeader3);

    public void gotoleadernow41() => Enter(loginfabiinjalatausldeader31);

    public void gotoleadernow4b() => Enter(loginfabiinjalatausldeader3b);

    public void gotoleadernow4bb() => Enter(loginfabiinjalatausldeader3bb);

    public void loginfabiinjalatausldeader() => Login(spinner: true, OnLoginSuccess3);

    public void loginfabiinjalatausldeader2() => Login(spinner: true, OnLoginSuccess3a);

    public void loginfabiinjalatausldeader3() => Login(spinner: true, OnLoginSuccess3b);

    public void loginfabiinjalatausldeader31() => Login(spinner: true, OnLoginSuccess3b1);

    public void loginfabiinjalatausldeader3b() => Login(spinner: false, OnLoginSuccess3c);

    public void loginfabiinjalatausldeader3bb() => Login(spinner: false, OnLoginSuccess3cc);

    public void OnLoginSuccess3(LoginResult result) => LoggedIn(savetaleaderboard);

    public void OnLoginSuccess3a(LoginResult result) => LoggedIn(savetaleaderboard2);

    public void OnLoginSuccess3b(LoginResult result) => LoggedIn(savetaleaderboard2c);

    public void OnLoginSuccess3b1(LoginResult result) => LoggedIn(savetaleaderboard2c1);

    public void OnLoginSuccess3c(LoginResult result) => LoggedIn(savetaleaderboard2cc);

    public void OnLoginSuccess3cc(LoginResult result) => LoggedIn(savetaleaderboard2ccc);

    public void savetaleaderboard() => Upload(BoardChain.Wheelie, paivitanimi, lataaleaderboard);

    public void savetaleaderboard2() => Upload(BoardChain.ChallengeLevel, paivitanimi2, lataaleaderboard2);

    public void savetaleaderboard2c() => Upload(BoardChain.Gearbox, paivitanimi3c, lataaleaderboard3c);

    public void savetaleaderboard2c1() => Upload(BoardChain.StuntCombo, paivitanimi3c1, lataaleaderboard3c1);

    /// <summary>
    /// A result that does not qualify goes through savettaa3cc and its wait instead of straight to
    /// the list. The lambda binds the chain, so the shared paivitanimi3cc can tell which list to
    /// end in.
    /// </summary>
    public void savetaleaderboard2cc() => Upload(BoardChain.DailyEndless, () => paivitanimi3cc(BoardChain.DailyEndless), () => StartRoutine(savettaa3cc()));

    public void savetaleaderboard2ccc() => Upload(BoardChain.DailyPacket, () => paivitanimi3cc(BoardChain.DailyPacket), () => StartRoutine(savettaa3ccc()));

    /// <summary>The time-track board: relies on a login made earlier in this run of the game.</summary>
    public void savetaleaderboard2b() => Upload(BoardChain.TimeTrack, paivitanimi3, lataaleaderboard3);

    /// <summary>
    /// Runs as the name step after a successful wheelie upload. A missing "myrecordbike" is first
    /// seeded with the integer 0; a value already stored is left alone.
    /// </summary>
    public void paivitanimi()
    {
        if (!Settings.HasKey("myrecordbike"))
        {
            Settings.SetInt("myrecordbike", 0);
        }

        DisplayName(lataaleaderboard);
    }

    public void paivitanimi2()
    {
        // This key is seeded as the string "00", unlike the integer "myrecordbike", so keep the
        // two kinds apart when changing the defaults.
        if (!Settings.HasKey("myrecordbike3"))
        {
            Settings.SetString("myrecordbike3", "00");
        }

        DisplayName(lataaleaderboard2);
    }

    public void paivitanimi3c()
    {
        if (!Settings.HasKey("myrecordbike2"))
        {
            Settings.SetString("myrecordbike2", "00");
        }

        DisplayName(lataaleaderboard3c);
    }

    public void paivitanimi3c1() => DisplayName(lataaleaderboard3c1);

    /// <summary>Both endless chains: ends in the list of the chain that reached it.</summary>
    public void paivitanimi3cc(BoardChain chain) => DisplayName(chain == BoardChain.DailyPacket ? lataaleaderboard3ccc : lataaleaderboard3cc);

    public void paivitanimi3() => DisplayName(lataaleaderboard3);

    /// <summary>
    /// Has to be handed to StartRoutine: a plain call only creates the enumerator, and neither the
    /// wait nor the list load would run.
    /// </summary>
    public IEnumerator savettaa3cc()
    {
        yield return Wait.Seconds(4f);
        lataaleaderboard3cc();
    }

    public IEnumerator savettaa3ccc()
    {
        yield return Wait.Seconds(4f);
        lataaleaderboard3ccc();
    }

    /// <summary>
    /// Shared by the board, profile and cloud logins. It starts no further step, so whatever was
    /// waiting for the login does not run.
    /// </summary>
    public void OnLoginFailure(BackendError error)
    {
        Log.Warning(LoginFailureLine);
        Log.Error(DebugLine);
        Log.Error(error.Report());
    }

    /// <summary>
    /// Tests only that "myname" exists, not what it holds. Without it the requested login is not
    /// remembered: the chain ends at the name menu, and savename later starts its own login.
    /// </summary>
    private void Enter(Action login)
    {
        if (Settings.HasKey("myname"))
        {
            login();
        }
        else
        {
            opennamemenu();
        }
    }

    private void Login(bool spinner, Action<LoginResult> success)
    {
        if (spinner)
        {
            ShowSpinner();
        }

        // The name is only copied to the field here. The account is selected by the secret passed
        // to the login call, so changing the name does not change the account.
        email = Settings.GetString("myname");
        var backend = Backend;
        // The title is set before the login is sent, and falls back to the default title when the
        // setting is missing.
        backend.TitleId = Settings.GetString(BackendConnection.TitleKey, BackendConnection.DefaultTitle);
        backend.LoginWithCustomId(BackendConnection.Secret(Runtime.Current.Settings), createAccount: true,
            Reply("login", success), Reply<BackendError>("login failure", OnLoginFailure));
    }

    private void ShowSpinner()
    {
        var canvas = Need("Canvas");
        // Without a canvas or a spinner template only the spinner is skipped; the login that
        // called this still goes ahead.
        if (canvas is null || loading is null)
        {
            return;
        }

        var spinner = SceneObject.Instantiate(loading, canvas.Transform.Position, canvas.Transform.Rotation);
        spinner.Transform.SetParent(canvas.Transform, false);
        // Set after the parenting, so zero means the canvas's own origin and not a point in the
        // world.
        spinner.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        spinner.Tag = "loading";
        spinner.SetActive(true);
    }

    private static void LoggedIn(Action upload)
    {
        Log.Info(LoginSuccessLine);
        upload();
    }

    /// <summary>
    /// UploadRules.Value decides the route. For the wheelie chain, null calls lataaleaderboard at
    /// once, with no upload and no name update; any other value, zero included, is sent as a single
    /// statistic, and its success reply calls paivitanimi, which leads to the same list.
    /// </summary>
    private void Upload(BoardChain chain, Action displayName, Action notQualifying)
    {
        var value = UploadRules.Value(chain, Runtime.Current.Settings);
        if (value is null)
        {
            notQualifying();
            return;
        }

        Backend.UpdateStatistics([new StatisticUpdate(UploadRules.Statistic(chain), value.Value)],
            Reply("statistics", () =>
            {
                Log.Info(UploadedLine);
                displayName();
            }),
            Reply<BackendError>("statistics failure", e => Log.Error(e.Report())));
    }

    /// <summary>
    /// The list is opened from the success reply, so it loads after the name update has been
    /// accepted. The name in the reply is ignored.
    /// </summary>
    private void DisplayName(Action board) =>
        Backend.UpdateDisplayName(Settings.GetString("myname"),
            Reply<string>("display name", _ => board()),
            Reply<BackendError>("display name failure", e => Log.Error(e.Report())));
}
