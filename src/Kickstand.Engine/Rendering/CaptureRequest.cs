namespace Kickstand.Engine;

/// <summary>A screen capture waiting for the end of the frame: saved as PNG to a path, or handed to a callback.</summary>
public sealed class CaptureRequest
{
    public CaptureRequest(string? path, Action<Texture2D>? done)
    {
        Path = path;
        Done = done;
    }

    public string? Path { get; }

    public Action<Texture2D>? Done { get; }

    /// <summary>Called by whoever read the frame; failures are logged, never thrown into the frame loop.</summary>
    public void Complete(Texture2D image, LogBook log)
    {
        if (Path is not null)
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                File.WriteAllBytes(Path, Png.Encode(image));
                log.Write(LogLevel.Info, $"screenshot saved to {Path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log.Write(LogLevel.Error, $"screenshot to {Path} failed: {e.Message}");
            }
        }

        if (Done is not null)
        {
            try
            {
                Done(image);
            }
            catch (Exception e)
            {
                log.Write(LogLevel.Error, $"screen capture callback failed: {e}");
            }
        }
    }
}
