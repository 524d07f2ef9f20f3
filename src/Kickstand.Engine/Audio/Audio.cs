namespace Kickstand.Engine;

/// <summary>Facade over the current runtime's audio.</summary>
public static class Audio
{
    /// <summary>The listener's master volume, 0..1.</summary>
    public static float MasterVolume
    {
        get => Runtime.Current.Audio.MasterVolume;
        set => Runtime.Current.Audio.MasterVolume = value;
    }
}
