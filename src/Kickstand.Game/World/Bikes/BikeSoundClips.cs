using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The bike sounds, synthesised once and shared by every template.</summary>
internal static class BikeSoundClips
{
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip> IdleClip = new(() => EngineLoop("engine idle", 38f, 0.5f));
    private static readonly Lazy<AudioClip> LowClip = new(() => EngineLoop("engine low", 55f, 0.45f));
    private static readonly Lazy<AudioClip> HighClip = new(() => EngineLoop("engine high", 90f, 0.4f));
    private static readonly Lazy<AudioClip> NitroClip = new(() => Loop("nitro", Synth.HighPass(Synth.Noise(1f, 0.35f, Rate, 7), 2000f, Rate)));
    private static readonly Lazy<AudioClip> CrashClip = new(() => Synth.ToClip("crash", Synth.Envelope(Synth.LowPass(Synth.Noise(0.8f, 0.9f, Rate, 3), 900f, Rate), new Adsr(0.005f, 0.4f, 0.2f, 0.3f), Rate), Rate));
    private static readonly Lazy<AudioClip> GearClip = new(() => Synth.ToClip("gear", Synth.Envelope(Synth.Tone(Waveform.Square, 180f, 0.08f, 0.3f, Rate), new Adsr(0.002f, 0.05f, 0f, 0.02f), Rate), Rate));
    private static readonly Lazy<AudioClip> RollClip = new(() => Loop("roll", Synth.LowPass(Synth.Noise(1f, 0.25f, Rate, 11), 400f, Rate)));
    private static readonly Lazy<AudioClip> ScreechClip = new(() => Loop("screech", Synth.Mix(Synth.Tone(Waveform.Saw, 1400f, 1f, 0.15f, Rate), Synth.HighPass(Synth.Noise(1f, 0.2f, Rate, 5), 1500f, Rate))));
    private static readonly Lazy<AudioClip> GravelClip = new(() => Loop("gravel", Synth.Noise(1f, 0.2f, Rate, 13)));

    public static AudioClip Idle => IdleClip.Value;

    public static AudioClip Low => LowClip.Value;

    public static AudioClip High => HighClip.Value;

    public static AudioClip Nitro => NitroClip.Value;

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Gear => GearClip.Value;

    public static AudioClip Roll => RollClip.Value;

    public static AudioClip Screech => ScreechClip.Value;

    public static AudioClip Gravel => GravelClip.Value;

    private static AudioClip EngineLoop(string name, float hz, float amplitude) =>
        Loop(name, Synth.LowPass(Synth.Mix(Synth.Tone(Waveform.Saw, hz, 1f, amplitude, Rate), Synth.Tone(Waveform.Square, hz * 2f, 1f, amplitude * 0.3f, Rate)), 1200f, Rate));

    private static AudioClip Loop(string name, float[] samples) => Synth.ToClip(name, Synth.MakeLoop(samples, 0.05f, Rate), Rate);
}
