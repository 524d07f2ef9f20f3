using Kickstand.Engine;
using static Kickstand.Game.SoundShaping;

namespace Kickstand.Game;

/// <summary>Everyday effects: buttons, the till, the spray can, the horn, scrapes, the crash, fire and small clicks.</summary>
internal static class EffectSounds
{
    /// <summary>A short, dry tick with a hint of pitch, like a plastic switch.</summary>
    public static float[] Click()
    {
        var output = Silence(0.06f);
        Add(output, Decay(Synth.HighPass(Synth.Noise(0.01f, 1f, Rate, 1), 2000f, Rate), 0.0015f, 0.0002f), 0f);
        Add(output, Partial(1800f, 0.05f, 0.008f, 0.6f), 0.001f);
        return Normalize(output, 0.7f);
    }

    /// <summary>A till: the drawer's clunk, then a bright bell and coins.</summary>
    public static float[] Cash()
    {
        var output = Silence(1.1f);
        Add(output, Decay(Synth.LowPass(Synth.Noise(0.08f, 1f, Rate, 2), 600f, Rate), 0.02f), 0f, 0.8f);
        Add(output, Partial(120f, 0.1f, 0.03f, 0.5f), 0f);
        var bell = Bell(1f, (2093f, 0.8f, 0.35f), (2637f, 0.5f, 0.3f), (4186f, 0.3f, 0.15f), (5588f, 0.15f, 0.08f));
        Add(output, bell, 0.09f);
        for (var i = 0; i < 6; i++)
        {
            var hz = 3000f + (Hash(3, i) * 2500f);
            Add(output, Bell(0.12f, (hz, 0.25f, 0.03f), (hz * 1.51f, 0.12f, 0.02f)), 0.12f + (i * 0.045f) + (Hash(4, i) * 0.02f));
        }

        return Normalize(output, 0.85f);
    }

    /// <summary>A spray can: a rattle of the ball, then the hiss.</summary>
    public static float[] Spray()
    {
        var output = Silence(1f);
        for (var i = 0; i < 4; i++)
        {
            Add(output, Bell(0.05f, (2900f + (i * 90f), 0.4f, 0.008f), (4300f, 0.2f, 0.005f)), i * 0.07f);
        }

        var hiss = Synth.HighPass(Synth.Noise(0.7f, 1f, Rate, 5), 4000f, Rate);
        Shape(hiss, (0f, 0f), (0.05f, 1f), (0.85f, 0.9f), (1f, 0f));
        Add(output, hiss, 0.3f, 0.8f);
        return Normalize(output, 0.7f);
    }

    /// <summary>A car horn: two reedy tones a third apart.</summary>
    public static float[] Horn()
    {
        var a = Synth.Tone(Waveform.Square, 370f, 0.6f, 0.5f, Rate);
        var b = Synth.Tone(Waveform.Square, 466f, 0.6f, 0.5f, Rate);
        var horn = Formants(Synth.Mix(a, b), (800f, 1.2f, 1f), (1900f, 2f, 0.5f), (3000f, 3f, 0.2f));
        Synth.Envelope(horn, new Adsr(0.02f, 0.05f, 0.9f, 0.06f), Rate);
        return Normalize(horn, 0.8f);
    }

    /// <summary>A licence plate scraping along: gritty metal on the road with a ring.</summary>
    public static float[] PlateScrape() => Scrape(0.7f, 2800f, 11, 1);

    /// <summary>The plate dragging under a high wheelie: lower, rougher, shorter.</summary>
    public static float[] PlateDrag() => Scrape(0.45f, 1700f, 19, 2);

    /// <summary>A crash: the impact, parts clattering away and a fading scrape.</summary>
    public static float[] Crash()
    {
        var output = Silence(1.4f);
        Add(output, Decay(Synth.LowPass(Synth.Noise(0.3f, 1f, Rate, 50), 3500f, Rate), 0.06f, 0.0005f), 0f);
        Add(output, Decay(Synth.Sweep(Waveform.Sine, 90f, 35f, 0.4f, 1f, Rate), 0.12f, 0.001f), 0f);
        for (var i = 0; i < 9; i++)
        {
            var at = 0.05f + (Hash(51, i) * 0.8f);
            var hz = 500f + (Hash(52, i) * 1800f);
            var level = 0.6f * (1f - (at / 1.2f));
            Add(output, Bell(0.3f, (hz, level, 0.05f), (hz * 2.76f, level * 0.5f, 0.03f), (hz * 5.4f, level * 0.25f, 0.015f)), at);
        }

        var scrape = BandPass(Synth.Noise(1.2f, 1f, Rate, 53), 1500f, 1f);
        Shape(scrape, (0f, 0.5f), (0.6f, 0.3f), (1f, 0f));
        Add(output, scrape, 0.15f, 0.5f);
        return Normalize(Saturate(output, 1.5f), 0.9f);
    }

    /// <summary>A fire: a low roar with crackles and pops.</summary>
    public static float[] Fire()
    {
        var output = Tremolo(Synth.LowPass(Synth.Noise(2f, 0.5f, Rate, 60), 350f, Rate), 3f, 0.4f);
        for (var i = 0; i < 40; i++)
        {
            var at = Hash(61, i) * 1.95f;
            var crackle = Decay(Synth.HighPass(Synth.Noise(0.02f, 1f, Rate, 62 + i), 1500f, Rate), 0.002f + (Hash(63, i) * 0.004f), 0.0002f);
            Add(output, crackle, at, 0.3f + (Hash(64, i) * 0.7f));
        }

        Shape(output, (0f, 0f), (0.05f, 1f), (0.9f, 1f), (1f, 0f));
        return Normalize(output, 0.75f);
    }

    /// <summary>A small plastic part landing: a clack and a short tink.</summary>
    public static float[] PartLanding()
    {
        var output = Silence(0.25f);
        Add(output, Decay(BandPass(Synth.Noise(0.05f, 1f, Rate, 70), 1200f, 2f), 0.01f, 0.0003f), 0f);
        Add(output, Bell(0.2f, (2350f, 0.5f, 0.04f), (5150f, 0.2f, 0.02f)), 0.005f);
        return Normalize(output, 0.7f);
    }

    /// <summary>A camera: the shutter's two clicks and the flash charging up.</summary>
    public static float[] Camera()
    {
        var output = Silence(0.7f);
        Add(output, Decay(BandPass(Synth.Noise(0.03f, 1f, Rate, 80), 3500f, 2f), 0.004f, 0.0002f), 0f);
        Add(output, Decay(BandPass(Synth.Noise(0.03f, 1f, Rate, 81), 2500f, 2f), 0.005f, 0.0002f), 0.08f);
        var whine = Synth.Sweep(Waveform.Sine, 2000f, 6000f, 0.55f, 0.12f, Rate);
        Shape(whine, (0f, 0f), (0.1f, 1f), (1f, 0f));
        Add(output, whine, 0.12f);
        return Normalize(output, 0.7f);
    }

    /// <summary>A tyre chirp: a short squeal as rubber bites.</summary>
    public static float[] TyreChirp()
    {
        var squeal = Synth.Mix(Synth.Sweep(Waveform.Saw, 1300f, 1050f, 0.3f, 0.3f, Rate), BandPass(Synth.Noise(0.3f, 1f, Rate, 90), 1800f, 3f));
        var shaped = Formants(squeal, (1200f, 4f, 1f), (2500f, 5f, 0.5f));
        Shape(shaped, (0f, 0f), (0.05f, 1f), (0.6f, 0.7f), (1f, 0f));
        return Normalize(shaped, 0.7f);
    }

    /// <summary>A burnout: the rear tyre spinning on the spot, a wavering squeal that loops.</summary>
    public static float[] Burnout()
    {
        var squeal = Synth.Mix(
            SoundShaping.Glide(Waveform.Saw, 2.05f, 0.3f, (0f, 1100f), (0.25f, 1180f), (0.5f, 1060f), (0.75f, 1150f), (1f, 1100f)),
            BandPass(Synth.Noise(2.05f, 1.5f, Rate, 91), 1600f, 2f));
        var tone = Formants(squeal, (1150f, 3f, 1f), (2300f, 4f, 0.6f), (3400f, 5f, 0.3f));
        Add(tone, Synth.LowPass(Synth.Noise(2.05f, 0.4f, Rate, 92), 300f, Rate), 0f);
        return Normalize(Synth.MakeLoop(tone, 0.05f, Rate), 0.6f);
    }

    private static float[] Scrape(float seconds, float centreHz, int seed, int variant)
    {
        var grit = BandPass(Synth.Noise(seconds, 1f, Rate, seed), centreHz, 1.5f);

        // Irregular bursts as the metal catches on the road surface.
        var catches = Silence(seconds);
        for (var i = 0; i < (int)(seconds * 40f); i++)
        {
            Add(catches, Decay(Synth.Noise(0.03f, 1f, Rate, seed + 100 + i), 0.006f, 0.001f), Hash(seed, i) * seconds, 0.6f);
        }

        var ring = Bell(seconds, (centreHz * 0.43f, 0.25f, 0.25f), (centreHz * 0.97f, 0.2f, 0.2f), (centreHz * 1.61f, 0.12f, 0.12f));
        var output = Synth.Mix(Tremolo(grit, variant == 1 ? 23f : 37f, 0.6f), BandPass(catches, centreHz * 1.2f, 1f), ring);
        Shape(output, (0f, 0f), (0.04f, 1f), (0.8f, 0.8f), (1f, 0f));
        return Normalize(output, 0.75f);
    }
}
