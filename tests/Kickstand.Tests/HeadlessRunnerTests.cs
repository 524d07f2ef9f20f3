/*
 * Exercises the headless runner end to end inside the test process: command-line arguments go
 * through CommandLine.Parse into HeadlessRunner.Run, and the tests judge the exit code, the JSON
 * lines on the output writer and the text on the error writer. Runs expected to succeed must
 * return 0, while unknown names, bad paths and refused values in a script or report must return 2
 * with a message. Malformed options are tested on CommandLine.Parse alone, which throws before a
 * run exists. Tests needing an input script write it to a temporary place and delete it in a
 * finally block, so a failed assertion leaves nothing behind.
 */
using System.Text.Json;

namespace Kickstand.Tests;

public class HeadlessRunnerTests
{
    /// <summary>
    /// Parses the arguments first, so a malformed option throws ArgumentException out of this
    /// helper instead of coming back as an exit code. Both writers are in memory, which keeps
    /// parallel tests from sharing the console.
    /// </summary>
    private static (int Code, List<JsonElement> Lines, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = HeadlessRunner.Run(CommandLine.Parse(args), output, errors);
        // Expects one complete JSON value per output line; anything else written there makes
        // JsonDocument.Parse throw and fails the test. Clone detaches each element from its
        // JsonDocument, so it stays valid without keeping track of the document.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
        return (code, lines, errors.ToString());
    }

    [Fact]
    public void TheSandboxRunsAndReportsFieldsTransformsAndSettings()
    {
        // The last two report paths name a setting that was never set and an object that is not in
        // the scene. Both must come back as JSON null with exit code 0, unlike an unknown
        // component or member, which ends the run with 2.
        var (code, lines, _) = Run(
            "--headless", "--scene", "sandbox", "--frames", "60",
            "--set", "coins=int:1500", "--set", "name=string:Driver 7",
            "--report", "Mover/SandboxMover.angle,Mover/Transform.position,settings:coins,settings:name,settings:absent,Nobody/Transform.position");

        Assert.Equal(0, code);
        var last = lines.Single();
        Assert.Equal("sandbox", last.GetProperty("scene").GetString());
        Assert.Equal(60, last.GetProperty("frames").GetInt32());
        // Fixed steps are counted apart from frames: 60 frames give 50 steps, or five for every
        // six frames.
        Assert.Equal(50, last.GetProperty("fixedSteps").GetInt32());
        var report = last.GetProperty("report");
        // A range is used because the angle is a float built up during the run; 45 after 60 frames
        // is about 0.75 a frame.
        Assert.InRange(report.GetProperty("Mover/SandboxMover.angle").GetSingle(), 44f, 46f);
        Assert.Equal(3, report.GetProperty("Mover/Transform.position").GetArrayLength());
        Assert.Equal(1500, report.GetProperty("settings:coins").GetInt32());
        Assert.Equal("Driver 7", report.GetProperty("settings:name").GetString());
        Assert.Equal(JsonValueKind.Null, report.GetProperty("settings:absent").ValueKind);
        Assert.Equal(JsonValueKind.Null, report.GetProperty("Nobody/Transform.position").ValueKind);
    }

    /// <summary>
    /// Runs the same scene twice on one data directory, with the clock a day later the second time,
    /// so the second run can only see the first day through the settings stored there.
    /// </summary>
    [Fact]
    public void EscapeInTheGarageQuitsTheRunAfterThatFrameWithTheSettingsKept()
    {
        var dir = Directory.CreateTempSubdirectory("kickstand-quit-");
        try
        {
            var script = Path.Combine(dir.FullName, "quit.txt");
            File.WriteAllText(script, "5 key Escape down\n");
            var (code, lines, _) = Run(
                "--headless", "--scene", "0", "--frames", "200", "--data-dir", dir.FullName, "--now", "2025-01-08T12:00",
                "--input", script);
            Assert.Equal(0, code);
            // Frames count from 0 and the frame with the key press is still completed, so a press
            // at frame 5 gives frames 0 to 5, which is 6, not the 200 asked for.
            Assert.Equal(6, lines.Last().GetProperty("frames").GetInt32());

            // The next day counts a play day only if the first run's "lastday" was kept.
            var (_, again, _) = Run("--headless", "--scene", "0", "--frames", "1", "--data-dir", dir.FullName, "--now", "2025-01-09T12:00",
                "--report", "settings:howmanyday,settings:lastday");
            var report = again.Last().GetProperty("report");
            Assert.Equal(1, report.GetProperty("settings:howmanyday").GetInt32());
            // By the end of its single frame the second run has replaced the stored day with its
            // own day of the month, kept as a string.
            Assert.Equal("9", report.GetProperty("settings:lastday").GetString());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The second case has the shape of a date but a month of 13, so checking the pattern alone
    /// would not pass. The message must name the option so the user knows which argument to
    /// correct.
    /// </summary>
    [Theory]
    [InlineData("tomorrow")]
    [InlineData("2025-13-01")]
    public void AClockThatIsNoDateIsRefused(string now) =>
        Assert.Contains("--now", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--now", now])).Message);

    [Theory]
    [InlineData("mailpassword")]
    [InlineData("backendsecret")]
    public void Secret_settings_show_as_set_never_as_their_value(string key)
    {
        var (code, lines, errors) = Run(
            "--headless", "--scene", "picturelab", "--frames", "3",
            "--set", $"{key}=string:Hunter2-kickstand", "--report", $"settings:{key},settings:mailuser");

        Assert.Equal(0, code);
        var report = lines.Single().GetProperty("report");
        Assert.Equal("(secret)", report.GetProperty($"settings:{key}").GetString());
        // GetString returns null for a JSON null, so this accepts an unset mailuser either as null
        // or as an empty string. It must not read "(secret)".
        Assert.Equal("", report.GetProperty("settings:mailuser").GetString() ?? "");
        // Searches the whole raw line and the error text, so the value may not leak through
        // another field or a message either.
        Assert.DoesNotContain("Hunter2", lines.Single().GetRawText() + errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Expects three output lines: the reports scripted at frames 10 and 31, then the final one
    /// asked for by --report.
    /// </summary>
    [Fact]
    public void ScriptedSetsAndReportsApplyAtTheirFrames()
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, new[]
        {
            "# speed it up half way",
            "10 report Mover/SandboxMover.angle",
            "30 set Mover/SandboxMover.degreesPerSecond 0",
            "30 set settings:coins int:42",
            "31 report Mover/SandboxMover.angle,settings:coins",
        });
        try
        {
            var (code, lines, _) = Run("--headless", "--scene", "sandbox", "--frames", "60", "--input", script, "--report", "Mover/SandboxMover.angle");
            Assert.Equal(0, code);
            Assert.Equal(3, lines.Count);
            Assert.Equal(10, lines[0].GetProperty("frame").GetInt32());
            var frozen = lines[1].GetProperty("report").GetProperty("Mover/SandboxMover.angle").GetSingle();
            Assert.Equal(42, lines[1].GetProperty("report").GetProperty("settings:coins").GetInt32());
            // Setting the speed to 0 at frame 30 stops the mover, so the angle at frame 31 must
            // equal the final one exactly; no tolerance is needed.
            Assert.Equal(frozen, lines[2].GetProperty("report").GetProperty("Mover/SandboxMover.angle").GetSingle());
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// Offers three possible clicks: a press by object name, and a pointer down and up at each of
    /// two positions. The count must be 2, so one of them has to miss the button. The W key is held
    /// during the first pointer pair and must add no click.
    /// </summary>
    [Fact]
    public void PressesAndPointersClickUiObjects()
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, new[]
        {
            "3 press Button",
            "5 key W down",
            "6 pointer 640 60 down",
            "7 pointer 640 60 up",
            "8 key W up",
            "9 pointer 100 700 down",
            "10 pointer 100 700 up",
        });
        try
        {
            var (code, lines, errors) = Run("--headless", "--scene", "sandbox", "--frames", "15", "--input", script, "--report", "Button/SandboxCounter.clicks");
            // Passing the error text as the message shows the runner's own complaint when the exit
            // code is wrong.
            Assert.True(code == 0, errors);
            Assert.Equal(2, lines.Single().GetProperty("report").GetProperty("Button/SandboxCounter.clicks").GetInt32());
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Theory]
    [InlineData("1 key Warp down", "no key 'Warp'")]
    [InlineData("1 load garage9", "no scene 'garage9'")]
    [InlineData("1 press Nothing", "no active object named 'Nothing'")]
    public void ScriptsNamingWhatDoesNotExistEndWithExitCodeTwo(string line, string message)
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, new[] { line });
        try
        {
            var (code, _, errors) = Run("--headless", "--scene", "sandbox", "--frames", "3", "--input", script);
            Assert.Equal(2, code);
            Assert.Contains(message, errors);
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// The message comes first because xUnit gathers the remaining InlineData values into the
    /// params array.
    /// </summary>
    [Theory]
    [InlineData("no scene 'nowhere'", "--headless", "--scene", "nowhere", "--frames", "1")]
    [InlineData("there is no component type Wheel", "--headless", "--scene", "sandbox", "--frames", "1", "--report", "Mover/Wheel.rpm")]
    [InlineData("SandboxMover has no member 'rpm'; it has", "--headless", "--scene", "sandbox", "--frames", "1", "--report", "Mover/SandboxMover.rpm")]
    [InlineData("neither settings:KEY nor ObjectName/Component.member", "--headless", "--scene", "sandbox", "--frames", "1", "--report", "justaword")]
    public void UnknownNamesEndWithExitCodeTwoAndSayWhatExists(string message, params string[] args)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
    }

    [Theory]
    [InlineData("50 report Mover/SandboxMover.nosuch", "SandboxMover has no member 'nosuch'")]
    [InlineData("50 report Mover/Wheel.rpm", "there is no component type Wheel")]
    [InlineData("50 report Mover/Transform.position.bogus", "Vector3 has no member 'bogus'")]
    [InlineData("50 set Mover/SandboxMover.nosuch 3", "SandboxMover has no member 'nosuch'")]
    public void ABadPathInAScriptFailsBeforeTheFirstFrame(string line, string message)
    {
        var script = Path.GetTempFileName();
        // The valid report at frame 0 is the probe: had any frame run before the bad line at 50
        // was found, it would have printed a line and Assert.Empty would fail.
        File.WriteAllLines(script, new[] { "0 report Mover/Transform.position", line });
        try
        {
            var (code, lines, errors) = Run("--headless", "--scene", "sandbox", "--frames", "100", "--input", script);
            Assert.Equal(2, code);
            Assert.Contains(message, errors);
            Assert.Empty(lines);
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// NaN and Infinity must get past number parsing and then be refused for their value, both
    /// inside a vector and as a single number.
    /// </summary>
    [Theory]
    [InlineData("sandbox", "Mover/Transform.position [NaN,0,0]")]
    [InlineData("sandbox", "Mover/Transform.localPosition [0,Infinity,0]")]
    [InlineData("bikelab", "mopo/RigidBody.velocity [0,0,NaN]")]
    [InlineData("bikelab", "mopo/RigidBody.mass Infinity")]
    public void NonFiniteNumbersAreRefusedForTransformsAndBodies(string scene, string set)
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, new[] { "5 set " + set });
        try
        {
            var (code, _, errors) = Run("--headless", "--scene", scene, "--frames", "20", "--input", script);
            Assert.Equal(2, code);
            Assert.Contains("finite numbers only", errors);
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// Paths are split at commas, not spaces, and the space after a comma is dropped: the second
    /// key is looked up below without a leading space.
    /// </summary>
    [Fact]
    public void AReportLineTakesNamesWithSpaces()
    {
        var script = Path.GetTempFileName();
        File.WriteAllLines(script, new[] { "2 report Main Camera/BikeCamera.Switch, Main Camera/Transform.position" });
        try
        {
            var (code, lines, errors) = Run("--headless", "--scene", "bikelab", "--frames", "3", "--input", script);
            Assert.True(code == 0, errors);
            var report = lines[0].GetProperty("report");
            Assert.Equal(0, report.GetProperty("Main Camera/BikeCamera.Switch").GetInt32());
            Assert.Equal(3, report.GetProperty("Main Camera/Transform.position").GetArrayLength());
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// The last value exceeds the int maximum of 2147483647 and must still be reported as out of
    /// range, not as something that is no number.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("99999999999")]
    public void FramesOutOfRangeSaySo(string frames)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--headless", "--frames", frames]));
        Assert.Contains("out of range", e.Message);
    }

    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--set", "coins=int:many")]
    [InlineData("--set", "coins=money:5")]
    [InlineData("--bogus")]
    [InlineData("--backend", "ftp://127.0.0.1/")]
    [InlineData("--backend", "127.0.0.1:5080")]
    public void MalformedOptionsAreRejected(params string[] args)
    {
        // The leading arguments are valid alone, so the appended option causes the failure.
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--headless", "--frames", "1", .. args]));
    }
}
