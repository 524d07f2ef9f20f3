/*
 * Checks which addresses may be opened and how an accepted one reaches the external program. The
 * recorder covers the accept-or-refuse rule without starting anything. XdgAddressOpener is then
 * run against a small shell script that writes down its arguments, and against programs that
 * cannot start or must not be started.
 */
using Kickstand.Services.Browser;

namespace Kickstand.Services.Tests;

/// <summary>Opening web addresses: http(s) only, handed to the opener as one argument with no shell in between.</summary>
public class AddressOpenerTests
{
    /// <summary>
    /// Only absolute http and https addresses pass. One with a user name and password is refused
    /// despite its https scheme, and so are a bare path, an empty text and "--help", which a
    /// program would read as an option.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("https://user:pw@example.org/", false)]
    [InlineData("/tmp/x", false)]
    [InlineData("", false)]
    [InlineData("--help", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened)
    {
        var recorder = new RecordingAddressOpener();
        Assert.Equal(opened, recorder.Open(address));
        Assert.Equal(opened ? 1 : 0, recorder.Opened.Count);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheProgramGetsTheAddressAsItsOneArgument()
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-open");
        try
        {
            var script = Path.Combine(dir.FullName, "opener");
            var output = Path.Combine(dir.FullName, "args");
            // The script writes its argument count and then its first argument, each on its own
            // line. A shell splitting the address at "&" or ";" would change one of them.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}'\n");
            // Without the execute permission the system would refuse to start the script.
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.UserWrite);
            var lines = new List<string>();
            var opener = new XdgAddressOpener(lines.Add, script);

            Assert.True(opener.Open("https://example.org/p?a=1&b=$(touch x);y"));
            var end = DateTime.UtcNow.AddSeconds(10);
            // The script runs in its own process, so the result is polled for up to ten seconds.
            // The shell creates the output file before printf fills it, so the loop waits for both
            // lines and not just for the file.
            while (!(File.Exists(output) && File.ReadAllLines(output).Length == 2) && DateTime.UtcNow < end)
            {
                Thread.Sleep(20);
            }

            // The space arrives escaped as %20, while "$(", "&" and ";" arrive as plain text.
            Assert.Equal(["1", "https://example.org/p?a=1&b=$(touch%20x);y"], File.ReadAllLines(output));
            Assert.Empty(lines);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AMissingProgramOrARefusedAddressIsLogged()
    {
        var lines = new List<string>();
        Assert.False(new XdgAddressOpener(lines.Add, "/nonexistent/opener").Open("https://example.org/"));
        // The program named here could run, so the false answer comes from the address alone. The
        // calls log in this order, which the checks on lines[0] and lines[1] rely on.
        Assert.False(new XdgAddressOpener(lines.Add, "/bin/true").Open("file:///etc/passwd"));
        Assert.Equal(2, lines.Count);
        Assert.Contains("could not run", lines[0]);
        Assert.Contains("refused", lines[1]);
    }
}
