using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.Desktop;

/// <summary>
/// Plays the engine's audio through one Raylib stream of 44.1 kHz stereo floats, refilled after each frame. When the
/// machine has no sound device it says so once and stays silent; the engine's audio state runs on either way.
/// </summary>
public sealed unsafe class DesktopAudio : IHostLayer
{
    public const int SampleRate = 44100;
    public const int BufferFrames = 1024;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private readonly AudioMixer mixer = new(SampleRate);
    private AudioStream stream;
    private bool ready;

    public int Order => 300;

    /// <summary>A device was opened and sound is heard.</summary>
    public bool HasDevice => ready;

    public void Open(Runtime runtime)
    {
        _ = runtime.Audio;
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            runtime.Log.Write(LogLevel.Warning, $"no sound output ({e.Message}); playing silently");
            return;
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Write(LogLevel.Warning, "no sound device; playing silently");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            runtime.Log.Write(LogLevel.Warning, "the sound device refused a stream; playing silently");
            Raylib.CloseAudioDevice();
            return;
        }

        Raylib.PlayAudioStream(stream);
        ready = true;
    }

    public void BeforeFrame(Runtime runtime, float realDelta)
    {
    }

    public void Draw3D(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void AfterFrame(Runtime runtime)
    {
        if (!ready)
        {
            return;
        }

        // Raylib double-buffers the stream: refill whichever halves the device has finished.
        for (var n = 0; n < 2 && Raylib.IsAudioStreamProcessed(stream); n++)
        {
            mixer.Mix(runtime.Audio, buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Close(Runtime runtime)
    {
        if (!ready)
        {
            return;
        }

        ready = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
