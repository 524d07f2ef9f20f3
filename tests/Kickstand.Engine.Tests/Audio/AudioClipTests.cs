/*
 * Tests how AudioClip writes and reads sound data: a WAV round trip, damaged or unsupported input,
 * an Ogg Vorbis file and a missing file. Bad bytes are expected to throw InvalidDataException with
 * a telling message, whereas TryLoad on a missing path returns null and writes to the current
 * runtime's log. Samples are interleaved by channel, which RisingCrossings relies on when it
 * measures pitch; the synthesiser tests use that helper as well.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The integer format may be off by one step of 1/32767, while float samples must survive as
    /// they are. The extra 1e-6 in the check absorbs float arithmetic.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 32767f)]
    [InlineData(true, 0f)]
    public void WavRoundTripKeepsTheSamples(bool asFloat, float tolerance)
    {
        // Six interleaved samples in two channels make three frames. The values include both
        // full-scale ends, where a scaling error would overflow or clip.
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.123f };
        var clip = AudioClip.Create("x", samples, 2, 22050);
        var back = AudioClip.FromBytes("x", clip.ToWav(asFloat));

        Assert.Equal(2, back.Channels);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(3, back.Frames);
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.True(MathF.Abs(samples[i] - back.Samples[i]) <= tolerance + 1e-6f, $"sample {i}: {back.Samples[i]}");
        }
    }

    /// <summary>
    /// Each row gets one stage further: no known signature, then a RIFF/WAVE header with no chunks
    /// after it, then an Ogg signature with nothing decodable behind it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 }, "neither WAV nor Ogg")]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' }, "lacks a fmt or data chunk")]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0, 0 }, "cannot be decoded")]
    public void DamagedFilesGiveAClearMessage(byte[] bytes, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("bad", bytes));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void UnsupportedWavFormatSaysWhichOneItIs()
    {
        var wav = AudioClip.Create("x", new float[4], 1, 8000).ToWav();
        // In the standard 44-byte WAV header, offset 34 is the low byte of the bits per sample, so
        // this turns an otherwise valid file into a 12-bit one.
        wav[34] = 12;
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("odd", wav));
        Assert.Contains("12 bits", e.Message);
    }

    [Fact]
    public void OggVorbisDecodesToItsChannelsRateAndLength()
    {
        var clip = AudioClip.Load(Path.Combine(AppContext.BaseDirectory, "Audio", "Data", "tone.ogg"));
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.5f, clip.Length, 2);

        // Left is 440 Hz, right 880 Hz: count rising zero crossings over the whole clip.
        Assert.InRange(RisingCrossings(clip, 0), 215, 225);
        Assert.InRange(RisingCrossings(clip, 1), 435, 445);
    }

    [Fact]
    public void MissingFileLogsAndLoadsNothing()
    {
        using var runtime = new Runtime();
        runtime.Log.Sink = null;
        // TryLoad takes no runtime, so one must be current for its message to be found. The scope
        // is declared last and is therefore disposed before the runtime.
        using var scope = runtime.MakeCurrent();
        Assert.Null(AudioClip.TryLoad("/nonexistent/engine.wav"));
        Assert.True(runtime.Log.Contains("cannot be read"));
    }

    /// <summary>
    /// Counts the steps where a channel goes from below zero to zero or above: -0.2, 0, 0.3 counts
    /// once. A tone that starts at zero does not have its first rise counted, so whole periods can
    /// come out one short. Clips of fewer than two frames give 0.
    /// </summary>
    internal static int RisingCrossings(AudioClip clip, int channel)
    {
        var count = 0;
        for (var i = 1; i < clip.Frames; i++)
        {
            // Frame i of a channel sits at i * Channels + channel, so both reads stay within the
            // same channel.
            if (clip.Samples[((i - 1) * clip.Channels) + channel] < 0f && clip.Samples[(i * clip.Channels) + channel] >= 0f)
            {
                count++;
            }
        }

        return count;
    }
}
