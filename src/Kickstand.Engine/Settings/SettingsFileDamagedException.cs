namespace Kickstand.Engine;

/// <summary>The settings file exists but is not a usable settings database (damaged or foreign).</summary>
internal sealed class SettingsFileDamagedException : Exception
{
    public SettingsFileDamagedException(string message)
        : base(message)
    {
    }

    public SettingsFileDamagedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
