/*
 * Handles the settings branch of a report path, to which Read and Write turn once they see a
 * settings key.
 */
using System.Globalization;

namespace Kickstand.Engine;

public sealed partial class ReportPath
{
    public const string SecretShown = "(secret)";

    /// <summary>
    /// A secret key gives the placeholder when it is set and null when it is not, so a report shows
    /// its presence but not its value.
    /// </summary>
    private static object? ReadSetting(Runtime runtime, string key) =>
        runtime.IsSecretSetting(key) ? (runtime.Settings.HasKey(key) ? SecretShown : null) : runtime.Settings.GetValue(key);

    /// <summary>Writes a settings key from "int:5", "float:1.5" or "string:text".</summary>
    private static void WriteSetting(Runtime runtime, string key, string valueText)
    {
        // Only the first colon splits, so "string:a:b" stores "a:b"; with no colon the type is
        // empty and the default case throws.
        var colon = valueText.IndexOf(':');
        var type = colon < 0 ? "" : valueText[..colon];
        var text = colon < 0 ? valueText : valueText[(colon + 1)..];
        switch (type)
        {
            case "int" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                runtime.Settings.SetInt(key, i);
                break;
            case "float" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                runtime.Settings.SetFloat(key, f);
                break;
            case "string":
                runtime.Settings.SetString(key, text);
                break;
            // A number that does not parse fails its when guard and lands here too, so "int:x"
            // throws and nothing is written.
            default:
                throw new HeadlessException($"set settings:{key}: '{valueText}' is not int:N, float:X or string:TEXT");
        }
    }
}
