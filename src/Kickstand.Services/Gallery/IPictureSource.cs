using Kickstand.Engine;

namespace Kickstand.Services.Gallery;

/// <summary>The result of one picture download: the decoded texture, or the error text to log.</summary>
public sealed record PictureResult(Texture2D? Texture, string? Error)
{
    public static PictureResult Fail(string error) => new(null, error);
}

/// <summary>
/// Pictures of the daily gallery by path below a base ("tarn9kuvat/3/1/kuva1.png"). Downloading and decoding run off
/// the main thread; the task never throws.
/// </summary>
public interface IPictureSource
{
    /// <summary>Describes where the pictures come from, for log lines.</summary>
    string Describe { get; }

    Task<PictureResult> GetAsync(string path, CancellationToken cancel = default);
}
