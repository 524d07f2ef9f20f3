/*
 * Runs the server's entry point in the test process and judges it by its exit code, 0 or 2, and by
 * the files it leaves in a temporary folder.
 */
using Kickstand.Services.Gallery;

namespace Kickstand.Server.Tests;

/// <summary>The server's picture and mailbox options as a user types them.</summary>
public class ServerCommandLineTests
{
    [Fact]
    public async Task Write_sample_pictures_writes_the_whole_set_for_the_picture_folder()
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-samples-");
        try
        {
            Assert.Equal(0, await ServerProgram.Main(["--write-sample-pictures", dir.FullName]));

            var files = Directory.GetFiles(dir.FullName, "*.png", SearchOption.AllDirectories);
            // The factor 2 counts two sets a day: pictures directly in the day's folder and those
            // in its subfolder "1".
            Assert.Equal(SamplePictures.Days * 2 * SamplePictures.PerDay, files.Length);
            Assert.True(File.Exists(Path.Combine(dir.FullName, "tarn9kuvat", "7", "1", "kuva10.png")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each row passes one option alone, so no other option can make up for the value under test.
    /// </summary>
    [Theory]
    [InlineData("--mail-port", "x")]
    [InlineData("--mail-port", "2525")]
    [InlineData("--pictures", "/no/such/folder/anywhere")]
    public async Task Bad_or_incomplete_options_stop_with_code_2(string option, string value)
    {
        // --mail-port 2525 has no --mail-user and no mailbox password in the environment.
        Assert.Equal(2, await ServerProgram.Main([option, value]));
    }
}
