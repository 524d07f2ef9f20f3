using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>
/// Mixes the engine's sounding sources into interleaved stereo floats. Each play (and each one-shot) gets a voice that
/// keeps its own read position from the engine's time at the start, so the output stays continuous however the frames
/// and the device's buffers interleave. Volume, mute, master volume, distance and pan come from the engine; pitch
/// resamples the clip; gain and pan glide across a buffer so changes do not click.
/// </summary>
internal sealed class AudioMixer
{
    private readonly Dictionary<long, MixVoice> voices = new();
    private readonly Stack<MixVoice> pool = new();
    private readonly List<long> gone = new();
    private long pass;

    public AudioMixer(int outputRate) => OutputRate = outputRate;

    public int OutputRate { get; }

    public int VoiceCount => voices.Count;

    /// <summary>Fills <paramref name="output"/> (left, right, left, right…) with the next stretch of sound.</summary>
    public void Mix(AudioSystem audio, Span<float> output)
    {
        output.Clear();
        pass++;
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.IsDestroyed)
            {
                continue;
            }

            var gain = audio.GainOf(source);
            var pan = audio.PanOf(source);
            if ((source.IsPlaying || source.IsPaused) && source.Clip is { } clip && Ready(clip))
            {
                var voice = VoiceFor(source.PlaySerial, source.Time, clip);
                if (source.IsPlaying)
                {
                    Render(voice, clip, source.Loop, source.Pitch, gain, pan, output);
                }
            }

            var shots = source.OneShots;
            for (var j = 0; j < shots.Count; j++)
            {
                var shot = shots[j];
                if (!Ready(shot.Clip))
                {
                    continue;
                }

                Render(VoiceFor(shot.Serial, shot.Time, shot.Clip), shot.Clip, false, source.Pitch, gain * shot.VolumeScale, pan, output);
            }
        }

        foreach (var (serial, voice) in voices)
        {
            if (voice.SeenInPass != pass)
            {
                gone.Add(serial);
            }
        }

        foreach (var serial in gone)
        {
            pool.Push(voices[serial]);
            voices.Remove(serial);
        }

        gone.Clear();
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    // A deferred clip heard for the first time is built on the thread pool; until then its voice waits unmade, so it
    // starts where the engine's clock has got to and the mix never stalls on synthesis.
    private static bool Ready(AudioClip clip)
    {
        if (clip.IsReady)
        {
            return true;
        }

        clip.Prepare();
        return false;
    }

    private MixVoice VoiceFor(long serial, float time, AudioClip clip)
    {
        if (!voices.TryGetValue(serial, out var voice))
        {
            voice = pool.Count > 0 ? pool.Pop() : new MixVoice();
            voice.Reset(time * (double)clip.SampleRate);
            voices[serial] = voice;
        }

        voice.SeenInPass = pass;
        return voice;
    }

    private void Render(MixVoice voice, AudioClip clip, bool loop, float pitch, float gain, float pan, Span<float> output)
    {
        if (!voice.Started)
        {
            voice.Started = true;
            voice.Gain = gain;
            voice.Pan = pan;
        }

        if (voice.Finished || clip.Frames == 0)
        {
            return;
        }

        var frames = output.Length / 2;
        var step = pitch * (double)clip.SampleRate / OutputRate;
        var stereo = clip.Channels >= 2;
        var g0 = voice.Gain;
        var p0 = voice.Pan;
        var cursor = voice.Cursor;
        for (var i = 0; i < frames; i++)
        {
            if (cursor >= clip.Frames)
            {
                if (!loop)
                {
                    voice.Finished = true;
                    break;
                }

                cursor %= clip.Frames;
            }

            var t = (float)(i + 1) / frames;
            var g = g0 + ((gain - g0) * t);
            var p = p0 + ((pan - p0) * t);
            var left = clip.SampleAt(cursor, 0);
            var right = stereo ? clip.SampleAt(cursor, 1) : left;
            output[2 * i] += left * g * MathF.Min(1f, 1f - p);
            output[(2 * i) + 1] += right * g * MathF.Min(1f, 1f + p);
            cursor += step;
        }

        voice.Cursor = cursor;
        voice.Gain = gain;
        voice.Pan = pan;
    }
}
