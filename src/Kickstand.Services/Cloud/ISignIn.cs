namespace Kickstand.Services.Cloud;

/// <summary>The signed-in user of the platform: a display name and an id.</summary>
public sealed record SignedInUser(string Name, string Id);

/// <summary>
/// The platform's sign-in: authenticate the local user, then read its name and id. The answer comes on the main
/// thread through the dispatch queue, never inside <see cref="Authenticate"/>.
/// </summary>
public interface ISignIn
{
    /// <summary>The user of the latest successful sign-in; null before one.</summary>
    SignedInUser? LocalUser { get; }

    void Authenticate(Action<bool> done);
}
