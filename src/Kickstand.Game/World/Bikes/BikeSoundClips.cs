using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The wheel sounds (rolling, screech, gravel), synthesised once and shared by every template; the engine and effect clips are the sound manager's <see cref="GameSounds"/>.</summary>
internal static class BikeSoundClips
{
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip> RollClip = new(() => Loop("roll", Synth.LowPass(Synth.Noise(1f, 0.25f, Rate, 11), 400f, Rate)));
    private static readonly Lazy<AudioClip> ScreechClip = new(() => Loop("screech", Synth.Mix(Synth.Tone(Waveform.Saw, 1400f, 1f, 0.15f, Rate), Synth.HighPass(Synth.Noise(1f, 0.2f, Rate, 5), 1500f, Rate))));
    private static readonly Lazy<AudioClip> GravelClip = new(() => Loop("gravel", Synth.Noise(1f, 0.2f, Rate, 13)));

    public static AudioClip Roll => RollClip.Value;

    public static AudioClip Screech => ScreechClip.Value;

    public static AudioClip Gravel => GravelClip.Value;

    private static AudioClip Loop(string name, float[] samples) => Synth.ToClip(name, Synth.MakeLoop(samples, 0.05f, Rate), Rate);
}
