namespace Kickstand.Services.Backend;

/// <summary>
/// The country of the system locale ("fi_FI.UTF-8" gives "FI"), read from LC_ALL, LC_MESSAGES or LANG in that order
/// as the C library does; "" when none names a country.
/// </summary>
public static class SystemLocation
{
    public static string Country() => Country(Environment.GetEnvironmentVariable);

    public static string Country(Func<string, string?> env)
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = env(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return "";
    }

    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var core = end < 0 ? locale : locale[..end];
        var sep = core.IndexOfAny(['_', '-']);
        return sep < 0 ? "" : Continents.NormaliseCountry(core[(sep + 1)..]);
    }
}
