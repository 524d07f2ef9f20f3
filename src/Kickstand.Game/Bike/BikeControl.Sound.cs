/*
 * Blends an idle, a low and a high engine layer into one sound. EngineSound takes the model's
 * pitch rule, works out Pitch from engine speed and road speed, and then sets or eases the layer
 * volumes through SetVolume and LerpVolume. It is built to run repeatedly: shiftTime, PitchDelay
 * and the volumes themselves carry over from one call to the next.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    // Messages to the sound manager, found once per receiving type (the scrape goes every step of a high wheelie).
    private static readonly Message PlateScrapeMessage = new("soitalicence2");
    private static readonly Message BangMessage = new("soitapauke");
    private static readonly Message BackfireMessage = new("paukkee2");

    private PitchRow pitchRow = PitchRow.Default;
    /// <summary>
    /// Starts at -1 so that the first call with a model number of 0 or more loads its row.
    /// </summary>
    private int pitchRowModel = -1;

    // Three layers: idle, low and high. The pitch rule comes from the model's row in the bike table.
    private void EngineSound()
    {
        if (pitchRowModel != mopo)
        {
            pitchRow = BikeModels.Get(mopo).Pitch;
            pitchRowModel = mopo;
        }

        var idle = bikeSounds.IdleEngine;
        var low = bikeSounds.LowEngine;
        var high = bikeSounds.HighEngine;
        Pitch = pitchRow.Pitch(motorRPM, bikeSetting.idleRPM, bikeSetting.shiftUpRPM, speed);
        switch (pitchRow.Kind)
        {
            case PitchKind.Fixed:
                // Volume follows engine speed alone: 2500 rpm gives 0.5 and 5000 rpm gives 1.
                SetVolume(idle, motorRPM * 0.0002f);
                SetVolume(low, 0f);
                SetVolume(high, 0f);
                break;
            case PitchKind.BySpeed:
                // Only a starting point, because this kind does not return below and the easing
                // still moves these volumes.
                SetVolume(idle, 0f);
                SetVolume(low, 0f);
                SetVolume(high, speed > 1f ? 1f : 0f);
                break;
        }

        shiftTime = Mathx.MoveTowards(shiftTime, 0f, 0.1f);
        if (pitchRow.Kind == PitchKind.Fixed)
        {
            return;
        }

        if (Pitch == 1f)
        {
            LerpVolume(idle, 1f, 0.1f);
            LerpVolume(low, 0.5f, 0.1f);
            LerpVolume(high, 0f, 0.1f);
            return;
        }

        LerpVolume(idle, 1.8f - Pitch, 0.1f);
        // PitchDelay holds the pitch of the last call that reached the end, so a rising pitch or
        // an open throttle selects the high layer, but not until shiftTime has run down to 0.
        if ((Pitch > PitchDelay || accel > 0f) && shiftTime == 0f)
        {
            LerpVolume(low, 0f, 0.2f);
            LerpVolume(high, 1f, 0.2f);
        }
        else
        {
            LerpVolume(low, 1f, 0.2f);
            LerpVolume(high, 0f, 0.2f);
        }

        if (high is not null)
        {
            high.Pitch = Math.Min(Pitch, pitchRow.HighCap);
        }

        if (low is not null)
        {
            low.Pitch = Pitch;
        }

        PitchDelay = Pitch;
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    private static void LerpVolume(AudioSource? source, float target, float factor)
    {
        if (source is not null)
        {
            source.Volume = Mathx.Lerp(source.Volume, target, factor);
        }
    }
}
