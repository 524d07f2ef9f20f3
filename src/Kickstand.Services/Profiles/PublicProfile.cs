using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Services.Profiles;

/// <summary>How a public profile value is stored in the settings.</summary>
public enum ProfileValueKind
{
    Text,
    Integer,
    Real,
}

/// <summary>
/// The public profile: nine user-data keys, each read from the settings key of the same name and sent as text
/// (strings as they are, integers in decimal, floats in their shortest round-trip form, all in the invariant culture).
/// </summary>
public static class PublicProfile
{
    public static readonly IReadOnlyList<(string Key, ProfileValueKind Kind)> Keys =
    [
        ("statusmessage", ProfileValueKind.Text),
        ("mopo", ProfileValueKind.Integer),
        ("myrecord", ProfileValueKind.Real),
        ("myrecord2", ProfileValueKind.Real),
        ("garagepower", ProfileValueKind.Integer),
        ("howmanyhiddenfound", ProfileValueKind.Integer),
        ("fastest", ProfileValueKind.Integer),
        ("howmanyday", ProfileValueKind.Integer),
        ("myrecordbike", ProfileValueKind.Integer),
    ];

    /// <summary>The nine values of the own settings.</summary>
    public static Dictionary<string, string> From(SettingsStore settings)
    {
        var data = new Dictionary<string, string>(Keys.Count, StringComparer.Ordinal);
        foreach (var (key, kind) in Keys)
        {
            data[key] = kind switch
            {
                ProfileValueKind.Integer => settings.GetInt(key).ToString(CultureInfo.InvariantCulture),
                ProfileValueKind.Real => settings.GetFloat(key).ToString(CultureInfo.InvariantCulture),
                _ => settings.GetString(key),
            };
        }

        return data;
    }
}
