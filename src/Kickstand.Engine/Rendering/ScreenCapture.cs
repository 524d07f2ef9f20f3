namespace Kickstand.Engine;

/// <summary>Captures of the whole window, taken once the current frame is drawn.</summary>
public static class ScreenCapture
{
    /// <summary>Saves this frame as a PNG file at <paramref name="path"/>.</summary>
    public static CaptureRequest Capture(string path)
    {
        var request = new CaptureRequest(path, null);
        Runtime.Current.Render.RequestCapture(request);
        return request;
    }

    /// <summary>Hands this frame to <paramref name="done"/> as a new texture (row 0 at the top).</summary>
    public static CaptureRequest Capture(Action<Texture2D> done)
    {
        var request = new CaptureRequest(null, done);
        Runtime.Current.Render.RequestCapture(request);
        return request;
    }
}
