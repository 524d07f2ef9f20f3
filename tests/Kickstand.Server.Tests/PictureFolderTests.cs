/*
 * Checks which paths the server's picture route gives out. The set-up builds a folder with one
 * real picture and several decoys: a text file, a hidden file, and links to a file and a folder
 * outside. The HTTP test then asks for each over a raw socket, and a second test calls the path
 * resolver directly. The file outside holds the word SECRET, so that any leak shows up in the
 * reply.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kickstand.Services.Gallery;

namespace Kickstand.Server.Tests;

/// <summary>The picture folder served by the real server on port 0: pictures only, nothing outside the folder, GET only.</summary>
public sealed class PictureFolderTests : IAsyncLifetime
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("kickstand-pictures-");
    private BackendServer server = null!;

    private string Pictures => Path.Combine(dir.FullName, "pictures");

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(Pictures, "tarn9kuvat", "3"));
        File.WriteAllBytes(Path.Combine(Pictures, "tarn9kuvat", "3", "kuva1.png"), Kickstand.Engine.Png.Encode(SamplePictures.Draw(3, false, 1), alpha: false));
        File.WriteAllText(Path.Combine(Pictures, "notes.txt"), "not a picture");
        File.WriteAllBytes(Path.Combine(Pictures, ".hidden.png"), [1, 2, 3]);
        // Lies in the data folder, one level above the served one, where both the links and the
        // ".." paths lead.
        File.WriteAllBytes(Path.Combine(dir.FullName, "secret.png"), Encoding.ASCII.GetBytes("SECRET"));
        File.CreateSymbolicLink(Path.Combine(Pictures, "link.png"), Path.Combine(dir.FullName, "secret.png"));
        Directory.CreateSymbolicLink(Path.Combine(Pictures, "outside"), dir.FullName);
        server = BackendServer.Create(new ServerOptions { DataDir = dir.FullName, Urls = ["http://127.0.0.1:0"], Quiet = true, PicturesDir = Pictures });
        await server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        dir.Delete(recursive: true);
    }

    /// <summary>
    /// Paths that climb out are tried plain and percent-encoded: %2e is a dot, %2f a slash and %5c
    /// a backslash. Folders answer 404 like missing files, so no listing is given, and methods that
    /// write answer 405 even when the picture exists.
    /// </summary>
    [Theory]
    [InlineData("GET", "/pictures/tarn9kuvat/3/kuva1.png", 200)]
    [InlineData("GET", "/pictures/tarn9kuvat/3/kuva2.png", 404)]
    [InlineData("GET", "/pictures/", 404)]
    [InlineData("GET", "/pictures/tarn9kuvat/3/", 404)]
    [InlineData("GET", "/pictures/tarn9kuvat", 404)]
    [InlineData("GET", "/pictures/notes.txt", 404)]
    [InlineData("GET", "/pictures/.hidden.png", 404)]
    [InlineData("GET", "/pictures/link.png", 404)]
    [InlineData("GET", "/pictures/outside/secret.png", 404)]
    [InlineData("GET", "/pictures/../secret.png", 404)]
    [InlineData("GET", "/pictures/tarn9kuvat/../../secret.png", 404)]
    [InlineData("GET", "/pictures/%2e%2e/secret.png", 404)]
    [InlineData("GET", "/pictures/tarn9kuvat%2f..%2f..%2fsecret.png", 404)]
    [InlineData("GET", "/pictures/..%5csecret.png", 404)]
    [InlineData("POST", "/pictures/tarn9kuvat/3/kuva1.png", 405)]
    [InlineData("PUT", "/pictures/tarn9kuvat/3/kuva9.png", 405)]
    [InlineData("DELETE", "/pictures/tarn9kuvat/3/kuva1.png", 405)]
    public async Task Only_pictures_inside_the_folder_are_served_and_only_to_GET(string method, string path, int status)
    {
        var (code, type, body) = await Raw(method, path);

        Assert.Equal(status, code);
        // The body here is the whole reply, so the headers are searched too.
        Assert.DoesNotContain("SECRET", body, StringComparison.Ordinal);
        if (status == 200)
        {
            Assert.Equal("image/png", type);
        }

        // Checked after every request: DELETE has not removed the picture and PUT has not created
        // a new one.
        Assert.True(File.Exists(Path.Combine(Pictures, "tarn9kuvat", "3", "kuva1.png")));
        Assert.False(File.Exists(Path.Combine(Pictures, "tarn9kuvat", "3", "kuva9.png")));
    }

    /// <summary>
    /// The second path would end at the real picture and is still refused, so ".." is not allowed
    /// even when it stays inside. Null and empty paths give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("tarn9kuvat/3/kuva1.png", true)]
    [InlineData("tarn9kuvat/3/../3/kuva1.png", false)]
    [InlineData("/etc/passwd.png", false)]
    [InlineData("tarn9kuvat\\3\\kuva1.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Resolve_takes_plain_paths_inside_the_folder_only(string? path, bool served)
    {
        Assert.Equal(served, Pictures.PictureFolderResolve(path) is not null);
    }

    /// <summary>One request written by hand, so no client tidies the path first.</summary>
    private async Task<(int Status, string? Type, string Body)> Raw(string method, string path)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        var stream = client.GetStream();
        // The methods that normally carry a body state that theirs is empty.
        var length = method is "POST" or "PUT" ? "Content-Length: 0\r\n" : "";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{method} {path} HTTP/1.1\r\nHost: localhost\r\n{length}Connection: close\r\n\r\n"));
        // Latin-1 turns every byte into one character, so the binary picture can be read as text.
        // The read ends because the request asks the server to close the connection.
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var all = await reader.ReadToEndAsync();
        // The status line reads like "HTTP/1.1 200 OK", so the second word is the code.
        var status = int.Parse(all.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        // Null when the reply has no such header.
        var type = all.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase))?["Content-Type:".Length..].Trim();
        return (status, type, all);
    }
}

/// <summary>
/// Inside the test class Pictures means the string property, which hides the Pictures that holds
/// PictureFolder; from this separate class the name reaches it.
/// </summary>
internal static class PictureFolderPaths
{
    public static string? PictureFolderResolve(this string root, string? path) => Pictures.PictureFolder.Resolve(root, path);
}
