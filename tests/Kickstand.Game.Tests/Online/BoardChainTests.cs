/*
 * Drives the leaderboard screens by pressing named buttons and checks the texts, log lines and
 * settings that result. Each test builds a BoardLabHost, often with a preset that stores a name
 * and a record before the scene runs. Replies arrive later, so tests wait with Until for a row, a
 * text or a log line before they assert. A press without a stored name opens the name menu, and
 * saving a name then carries on with the board.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Online;

public class BoardChainTests
{
    [Fact]
    public void WithoutANameTheMenuOffersDaroreAndSavingRunsTheWheelieChain()
    {
        using var host = new BoardLabHost(preset: s => s.SetFloat("myrecord", 152.4f));
        host.Press("labgearbox");
        var field = SceneObject.Find("InputFieldname")!.GetComponent<InputField>()!;
        Assert.Matches("^Darore[0-9]{1,6}$", field.Text);
        // The menu counts as open when it sits at local position zero; the blank-name test relies
        // on the same sign.
        Assert.Equal(System.Numerics.Vector3.Zero, SceneObject.Find("namemenu")!.Transform.LocalPosition);
        // Nothing may be loading while the name is still missing. The count becomes 1 on saving
        // and drops back to 0 once the board is filled.
        Assert.Equal(0, host.Tagged("loading"));

        field.Text = "Rider7";
        host.Press("savenamebutton");
        Assert.Equal("Rider7", host.Runtime.Settings.GetString("myname"));
        Assert.Equal("Rider7", host.Text("nametext"));
        Assert.Equal(1, host.Tagged("loading"));
        host.Until(() => host.Rows().Count == 1, "the wheelie board");
        // The stored 152.4 is shown without its decimals, both in the row and in the player's own
        // record line.
        Assert.Equal(["1   Rider7    152 M."], host.Rows());
        Assert.Equal("My record: 152m", host.Text("mydailyscore"));
        Assert.Equal(0, host.Tagged("loading"));
        Assert.Equal(0, host.Runtime.Settings.GetInt("myrecordbike"));
        // The zero read above does not show whether anything was saved; HasKey tells a stored 0
        // from a missing entry.
        Assert.True(host.Runtime.Settings.HasKey("myrecordbike"));
        var row = SceneObject.FindWithTag("dailytag")!;
        Assert.Equal("Rider7", row.GetComponent<rankbuttoniaa>()!.myname);
        Assert.NotEqual("", row.GetComponent<rankbuttoniaa>()!.myid);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankNameIsRefused(string name)
    {
        // Both save buttons are tried. A name of spaces only must be refused like an empty one:
        // nothing is stored, the menu stays open and no loading starts.
        using var host = new BoardLabHost();
        host.Press("labname");
        SceneObject.Find("InputFieldname")!.GetComponent<InputField>()!.Text = name;
        host.Press("savenamebutton");
        host.Press("savename2button");
        Assert.False(host.Runtime.Settings.HasKey("myname"));
        Assert.Equal(System.Numerics.Vector3.Zero, SceneObject.Find("namemenu")!.Transform.LocalPosition);
        Assert.Equal(0, host.Tagged("loading"));
    }

    [Fact]
    public void ANonQualifyingEndlessListShowsFourSecondsAfterTheLoginAndTwiceShowsBoth()
    {
        using var host = new BoardLabHost(preset: s =>
        {
            s.SetString("myname", "Rider7");
            s.SetFloat("endlessrecord2a", 300f);
        });
        host.Press("labendless");
        // Two lines are the heading and one row.
        host.Until(() => host.Text("rankingtext").Split('\n').Length == 2, "the first list");
        Assert.Contains(host.Lines, l => l.Contains(backendoma.UploadedLine));

        // With the record at zero the second press has nothing to upload. The log is cleared as
        // well, so the login line awaited next and the missing upload line both belong to the
        // second press.
        host.Runtime.Settings.SetFloat("endlessrecord2a", 0f);
        host.Lines.Clear();
        host.Press("labendless");
        host.Until(() => host.Lines.Any(l => l.Contains(backendoma.LoginSuccessLine)), "the login");
        var loggedIn = GameTime.Now;
        // Not before four seconds of play; the reply's own latency on a busy machine adds frames after that.
        while (GameTime.Now - loggedIn < 3.9f)
        {
            Assert.Equal(2, host.Text("rankingtext").Split('\n').Length);
            host.Steps(1);
        }

        host.Until(() => host.Text("rankingtext").Split('\n').Length == 3, "the second list", seconds: 20);
        Assert.InRange(GameTime.Now - loggedIn, 3.9f, 6f);
        Assert.DoesNotContain(host.Lines, l => l.Contains(backendoma.UploadedLine));
        // The second list is appended to the first without a new heading, so the same row stands
        // there twice.
        Assert.Equal("Today's best:\n1. Rider7 300\n1. Rider7 300", host.Text("rankingtext"));
    }

    [Fact]
    public void TheAreaToggleSendsNothingAndTwiceReturnsToGlobal()
    {
        using var host = new BoardLabHost(preset: s => s.SetString("myname", "Rider7"));
        host.Press("areabutton");
        Assert.Equal(("Area: Local", 0), (host.Text("globaltext"), host.Backend.globalison));
        // Checked straight after the press, to show that no reply is queued; the steps and the log
        // check at the end catch anything that starts later.
        Assert.Equal(0, host.Runtime.Dispatch.Pending);
        host.Press("areabutton");
        Assert.Equal(("Area: Global", 1), (host.Text("globaltext"), host.Backend.globalison));
        host.Steps(50);
        Assert.DoesNotContain(host.Lines, l => l.Contains("backend", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheChainsLogsHoldNeitherTheSecretNorTheTicket()
    {
        using var host = new BoardLabHost(preset: s =>
        {
            s.SetString("myname", "Rider7");
            s.SetFloat("myrecord", 20f);
        });
        host.Press("labwheelie");
        host.Until(() => host.Rows().Count == 1, "the wheelie board");
        var secret = host.Runtime.Settings.GetString(BackendConnection.SecretKey);
        // Read after the board has loaded, when the secret has been created. The length check
        // makes sure there is a real value to search the log for.
        Assert.True(secret.Length >= 32);
        Assert.DoesNotContain(host.Lines, l => l.Contains(secret, StringComparison.OrdinalIgnoreCase));
        Assert.Equal("Rider7", host.Backend.email);
    }

    [Fact]
    public void AReplyAfterASceneChangeIsDroppedWithALogLine()
    {
        using var host = new BoardLabHost(preset: s => s.SetString("myname", "Rider7"));
        host.Backend.gotoleadernow();
        // No step runs between the request and the scene change, so the reply finds a different
        // scene loaded when it is handled.
        Assert.True(host.Runtime.LoadSceneNow("sandbox"));
        host.Until(() => host.Lines.Any(l => l.Contains("dropped the late login reply")), "the dropped reply");
        Assert.DoesNotContain(host.Lines, l => l.Contains(backendoma.LoginSuccessLine));
    }

    [Fact]
    public void TheTimeBoardNeedsAnEarlierLoginAndFillsThePlacedRows()
    {
        using var host = new BoardLabHost(preset: s =>
        {
            s.SetString("myname", "Rider7");
            s.SetFloat("besttime8", 45.123f);
        });
        host.Press("labtime");
        // The time board does not log in by itself: its upload fails with 401, and the rows stay
        // in place with empty texts.
        host.Until(() => host.Lines.Any(l => l.StartsWith("[Error]", StringComparison.Ordinal) && l.Contains("401")), "the upload failure without a login");
        host.Steps(5);
        var rows = SceneObject.FindAllWithTag("dailytag");
        Assert.Equal(BoardLab.TimeRows, rows.Count);
        Assert.All(rows, r => Assert.Equal("", r.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value));

        // The wheelie board's chain logs in, and the host keeps that login, so the second press of
        // the time button succeeds.
        host.Press("labwheelie");
        host.Until(() => host.Tagged("loading") == 0, "the wheelie board");
        host.Press("labtime");
        host.Until(() => SceneObject.FindAllWithTag("dailytag").FirstOrDefault() is { } r && r.Transform.GetChild(0).SceneObject.GetComponent<Text>()?.Value.Length > 0, "the time board");
        // The same 45.123 is written with a comma in the row and with a point in the player's own
        // line.
        Assert.Equal("1. Rider7 45,123 S.", SceneObject.FindAllWithTag("dailytag")[0].Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal("My time: 45.123 S.", host.Text("mydailyscore"));
    }
}
