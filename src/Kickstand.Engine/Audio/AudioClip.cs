namespace Kickstand.Engine;

/// <summary>
/// A sound held in memory: interleaved float samples in −1..1, <see cref="Channels"/> per frame. Clips come from arrays
/// (the synthesiser builds them), WAV files (PCM 8, 16, 24 and 32 bit, or 32-bit float) or Ogg Vorbis files. A deferred
/// clip knows its length up front and builds its samples the first time they are read, once, on whichever thread reads
/// first; everything else about it (length, playing state) works without building.
/// </summary>
public sealed partial class AudioClip
{
    private readonly Func<float[]>? build;
    private readonly Lock? gate;
    private float[]? samples;
    private int preparing;
    private Exception? failure;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    private AudioClip(string name, int frames, int channels, int sampleRate, Func<float[]> build)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
        this.build = build;
        gate = new Lock();
    }

    public string Name { get; }

    /// <summary>Interleaved samples: frame i, channel c is at i × Channels + c. A deferred clip builds them here.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? Build();

    /// <summary>The samples exist (a deferred clip has been built); reading them costs nothing.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null;

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Makes a clip from interleaved samples; the array is kept, not copied.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(name, channels, sampleRate);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"clip '{name}': {samples.Length} samples do not divide into {channels} channels", nameof(samples));
        }

        return new AudioClip(name, samples, channels, sampleRate);
    }

    private static void Check(string name, int channels, int sampleRate)
    {
        if (channels is < 1 or > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}': 1 to 8 channels");
        }

        if (sampleRate is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}': sample rate out of range");
        }
    }

    /// <summary>
    /// A clip of a known length whose samples <paramref name="build"/> makes on first read; a build that returns
    /// another length fails loudly rather than play the wrong sound.
    /// </summary>
    public static AudioClip Deferred(string name, int frames, int channels, int sampleRate, Func<float[]> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Check(name, channels, sampleRate);
        return new AudioClip(name, frames, channels, sampleRate, build);
    }

    /// <summary>Starts building a deferred clip on the thread pool, at most once; <see cref="IsReady"/> tells when it is done.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref preparing, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(
            static clip =>
            {
                try
                {
                    _ = clip.Samples;
                }
                catch (Exception e)
                {
                    // Read again by whoever needs the samples; the host only skips a clip that never becomes ready.
                    clip.failure = e;
                }
            },
            this,
            preferLocal: false);
    }

    private float[] Build()
    {
        lock (gate!)
        {
            if (samples is { } built)
            {
                return built;
            }

            if (failure is not null)
            {
                throw new InvalidOperationException($"clip '{Name}' could not be built: {failure.Message}", failure);
            }

            var made = build!();
            if (made is null || made.Length != Frames * Channels)
            {
                throw new InvalidOperationException(
                    $"clip '{Name}' was declared {Frames * Channels} samples long but built {made?.Length ?? 0}");
            }

            Volatile.Write(ref samples, made);
            return made;
        }
    }

    /// <summary>Sample of one channel at a fractional frame, linearly interpolated; outside the clip reads 0.</summary>
    public float SampleAt(double frame, int channel)
    {
        if (frame < 0 || frame >= Frames)
        {
            return 0f;
        }

        var i = (int)frame;
        var t = (float)(frame - i);
        var a = Samples[(i * Channels) + channel];
        var b = i + 1 < Frames ? Samples[((i + 1) * Channels) + channel] : a;
        return a + ((b - a) * t);
    }

    /// <summary>Loads a WAV or Ogg Vorbis file, chosen by its first bytes rather than its name.</summary>
    public static AudioClip Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"sound file '{path}' cannot be read: {e.Message}", e);
        }

        return FromBytes(Path.GetFileNameWithoutExtension(path), bytes);
    }

    /// <summary>Loads a file, or logs why it cannot and returns null.</summary>
    public static AudioClip? TryLoad(string path)
    {
        try
        {
            return Load(path);
        }
        catch (InvalidDataException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    public static AudioClip FromBytes(string name, byte[] bytes)
    {
        if (bytes.Length >= 4 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F')
        {
            return FromWav(name, bytes);
        }

        if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S')
        {
            return FromOgg(name, bytes);
        }

        throw new InvalidDataException($"sound '{name}' is neither WAV nor Ogg Vorbis");
    }

    public override string ToString() => FormattableString.Invariant($"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)");
}
