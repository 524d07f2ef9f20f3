namespace Kickstand.Services.Gallery;

/// <summary>
/// The embedded gallery that works offline: it answers the paths of the sample set with pictures it draws (every day
/// 1..7, its sub-folder "1", numbers 1..10) and "not found" for any other path, folder "0" among them.
/// </summary>
public sealed class LocalPictureSource : IPictureSource
{
    public string Describe => "the embedded gallery";

    public Task<PictureResult> GetAsync(string path, CancellationToken cancel = default) =>
        SamplePictures.TryParse(path, out var day, out var sub, out var number)
            ? Task.Run(() => new PictureResult(SamplePictures.Draw(day, sub, number), null), cancel)
            : Task.FromResult(PictureResult.Fail($"{path}: 404 Not Found (the embedded gallery has days 1 to 7)"));
}
