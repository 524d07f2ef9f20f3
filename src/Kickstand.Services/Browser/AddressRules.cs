namespace Kickstand.Services.Browser;

public static class AddressRules
{
    /// <summary>An absolute http or https address with a host and no user part; anything else is refused.</summary>
    public static bool IsWebAddress(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var u))
        {
            return false;
        }

        if (u.Scheme is not ("http" or "https") || u.Host.Length == 0 || u.UserInfo.Length > 0)
        {
            return false;
        }

        address = u;
        return true;
    }
}
