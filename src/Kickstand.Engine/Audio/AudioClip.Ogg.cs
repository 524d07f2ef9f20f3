/*
 * Decodes Ogg Vorbis bytes by pulling interleaved floats through a fixed buffer into a growing
 * list, then hands whole frames to Create, which validates them.
 */
namespace Kickstand.Engine;

public sealed partial class AudioClip
{
    /// <summary>Decodes an Ogg Vorbis file (its first logical stream) into memory.</summary>
    public static AudioClip FromOgg(string name, byte[] bytes)
    {
        try
        {
            using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            // Only a starting capacity, capped at 1 << 26 floats; the list still grows past it.
            var samples = new List<float>(reader.TotalSamples > 0 ? (int)Math.Min(reader.TotalSamples * channels, 1 << 26) : 1 << 16);
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    samples.Add(buffer[i]);
                }
            }

            var array = samples.ToArray();
            // Create rejects a partial frame, so the tail is cut: 7 stereo samples become 6.
            var whole = array.Length / channels * channels;
            if (whole != array.Length)
            {
                Array.Resize(ref array, whole);
            }

            return Create(name, array, channels, rate);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // TryLoad catches only InvalidDataException, so decoder and Create failures are
            // converted to it here.
            throw new InvalidDataException($"sound '{name}': Ogg Vorbis data cannot be decoded: {e.Message}", e);
        }
    }
}
