using System.Security.Cryptography;
using Kickstand.Engine;

namespace Kickstand.Services.Cloud;

/// <summary>
/// The embedded sign-in: the desktop user's login name and a stable id of this install (16 random hex digits made
/// on first use, kept under "signinid"). "signinfail" 1 makes every sign-in fail.
/// </summary>
public sealed class LocalSignIn(SettingsStore settings, Action<Action> post, Func<string>? userName = null) : ISignIn
{
    public const string IdKey = "signinid";
    public const string FailKey = "signinfail";
    public const string FallbackName = "player";

    private readonly Func<string> userName = userName ?? (() => Environment.UserName);

    public SignedInUser? LocalUser { get; private set; }

    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (settings.GetInt(FailKey) == 1)
        {
            post(() => done(false));
            return;
        }

        var name = (userName() ?? "").Trim();
        var user = new SignedInUser(name.Length > 0 ? name : FallbackName, Id());
        post(() =>
        {
            LocalUser = user;
            done(true);
        });
    }

    private string Id()
    {
        var id = settings.GetString(IdKey);
        if (id.Length != 16 || !id.All(Uri.IsHexDigit))
        {
            id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
            settings.SetString(IdKey, id);
        }

        return id;
    }
}
