/*
 * Requests leaderboards from the backend and puts the replies on screen. The garage boards go
 * through GarageRequest and build new rows in GarageBoard; the time-track board fills existing
 * rows in TimeBoard; the daily lists go through DailyRequest and become text in DailyList. All of
 * them share howmanys, which is zeroed when a request is made and counts entries as a reply is
 * shown. globalison picks the area for the garage boards only.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Backend;

namespace Kickstand.Game;

// The board requests and their results: the garage boards, the time-track board and the two daily text lists.
#pragma warning disable CS8981
public sealed partial class backendoma
#pragma warning restore CS8981
{
    public const int GarageCount = 100;
    public const int DailyCount = 50;

    public void lataaleaderboard()
    {
        GarageRequest(BoardChain.Wheelie);
        // Opens the panel at once, before the reply; the other garage boards open it in
        // GarageBoard when their result arrives.
        var panel = Need("dailyrankingmenu");
        if (panel is not null)
        {
            panel.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public void lataaleaderboard2() => GarageRequest(BoardChain.ChallengeLevel);

    public void lataaleaderboard3c() => GarageRequest(BoardChain.Gearbox);

    public void lataaleaderboard3c1() => GarageRequest(BoardChain.StuntCombo);

    public void lataaleaderboard3()
    {
        howmanys = 0;
        // Starts from position 0 whatever the area toggle says, and asks for no profiles because
        // the time rows show no flag.
        Backend.GetLeaderboard(UploadRules.Statistic(BoardChain.TimeTrack), 0, GarageCount, withProfiles: false,
            Reply<Board>("time board", TimeBoard), Reply<BackendError>("board failure", FailureCallback));
    }

    public void lataaleaderboard3cc() => DailyRequest(BoardChain.DailyEndless);

    public void lataaleaderboard3ccc() => DailyRequest(BoardChain.DailyPacket);

    /// <summary>The area toggle: the next board request uses the other area; the board on screen stays.</summary>
    public void localiksi()
    {
        var label = Need("globaltext")?.GetComponent<Text>();
        // 1 means global and 0 the entries around the player. Only the value 1 switches to local;
        // any other value goes to 1.
        if (globalison == 1)
        {
            globalison = 0;
            if (label is not null)
            {
                label.Value = "Area: Local";
            }
        }
        else
        {
            globalison = 1;
            if (label is not null)
            {
                label.Value = "Area: Global";
            }
        }
    }

    public void scrolltooup()
    {
        var scroll = Need("Scroll Viewranking")?.GetComponent<ScrollRect>();
        if (scroll is not null)
        {
            scroll.NormalizedPosition = new Vector2(0f, 1f);
        }
    }

    /// <summary>
    /// A failed request is only logged, so what the board shows is left as it was.
    /// </summary>
    public void FailureCallback(BackendError error) => Log.Error(error.Report());

    private void GarageRequest(BoardChain chain)
    {
        howmanys = 0;
        var statistic = UploadRules.Statistic(chain);
        // Read once and captured by the reply, so toggling the area while a request is out does
        // not change how its rows are worded.
        var around = globalison == 0;
        var ok = Reply<Board>("board", board => GarageBoard(chain, board, around));
        var fail = Reply<BackendError>("board failure", FailureCallback);
        if (!around)
        {
            Backend.GetLeaderboard(statistic, 0, GarageCount, withProfiles: true, ok, fail);
        }
        else
        {
            Backend.GetLeaderboardAroundPlayer(statistic, GarageCount, withProfiles: true, ok, fail);
        }
    }

    private void DailyRequest(BoardChain chain)
    {
        howmanys = 0;
        // The daily lists have no around-player form: they ask for up to 50 entries from position
        // 0, without profiles.
        Backend.GetLeaderboard(UploadRules.Statistic(chain), 0, DailyCount, withProfiles: false,
            Reply<Board>("daily list", DailyList), Reply<BackendError>("board failure", FailureCallback));
    }

    /// <summary>A garage board's result: header, the old rows and spinners gone, one row per entry in order.</summary>
    public void GarageBoard(BoardChain chain, Board board, bool around)
    {
        var header = Need("mydailyscore")?.GetComponent<Text>();
        if (header is not null)
        {
            header.Value = BoardTexts.Header(chain, Runtime.Current.Settings);
        }

        if (chain != BoardChain.Wheelie)
        {
            var panel = Need("dailyrankingmenu");
            if (panel is not null)
            {
                panel.Transform.LocalPosition = Vector3.Zero;
            }
        }

        // Old objects are cleared before the new rows are made, so the search by tag cannot catch
        // rows of this result.
        RemoveTagged("loading");
        RemoveTagged("dailytag");
        var canvas = Need("Canvas");
        // The rows need the template, the content and the canvas. If one is missing, the board
        // stays cleared, with only its header set.
        if (rankbutton is null || rankingcontent is null || canvas is null)
        {
            return;
        }

        foreach (var entry in board.Entries)
        {
            var row = SceneObject.Instantiate(rankbutton, canvas.Transform.Position, canvas.Transform.Rotation);
            row.Transform.SetParent(rankingcontent.Transform, false);
            row.SetActive(true);
            var t = row.Transform;
            // Row parts are found by child index: 0 the picture, 1 the text, 2 the flag.
            // Reordering the template's children breaks this; a missing part skips only that step.
            if (chain == BoardChain.StuntCombo && t.ChildCount > 0 && t.GetChild(0).SceneObject.GetComponent<Image>() is { } picture)
            {
                picture.Sprite = tyhja;
            }

            if (t.ChildCount > 1 && t.GetChild(1).SceneObject.GetComponent<Text>() is { } text)
            {
                // howmanys counts the rows already made, so the first entry is passed 1 and the
                // next 2.
                text.Value = BoardTexts.GarageRow(chain, howmanys + 1, entry.DisplayName, entry.Value, around);
            }

            // Without a matching flag the image keeps the template's sprite.
            if (t.ChildCount > 2 && t.GetChild(2).SceneObject.GetComponent<Image>() is { } flag && Flag(entry.Profile) is { } sprite)
            {
                flag.Sprite = sprite;
            }

            if (row.GetComponent<rankbuttoniaa>() is { } info)
            {
                // The row's own component carries the player's data, so its click handler works on
                // this entry and needs no index into the board.
                info.myid = entry.PlayerId;
                info.lastlogin = entry.Profile?.LastLogin?.ToString(CultureInfo.InvariantCulture) ?? "";
                info.myname = entry.DisplayName ?? "";
                row.GetComponent<Button>()?.OnClick.AddListener(info.clickmee);
            }

            // Counted even if the row has no text, which keeps later numbers in step with the
            // entry order.
            howmanys++;
        }
    }

    /// <summary>The time-track board fills the rows the scene holds under the content, as many as there are.</summary>
    public void TimeBoard(Board board)
    {
        var header = Need("mydailyscore")?.GetComponent<Text>();
        if (header is not null)
        {
            header.Value = BoardTexts.Header(BoardChain.TimeTrack, Runtime.Current.Settings);
        }

        var panel = Need("dailyrankingmenu");
        if (panel is not null)
        {
            panel.Transform.LocalPosition = Vector3.Zero;
        }

        RemoveTagged("loading");
        // These rows are reused, so they are blanked instead of destroyed. With 30 entries and 100
        // rows, the last 70 stay empty.
        foreach (var row in SceneObject.FindAllWithTag("dailytag"))
        {
            if (row.Transform.ChildCount > 0 && row.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } text)
            {
                text.Value = "";
            }
        }

        if (rankingcontent is null)
        {
            return;
        }

        foreach (var entry in board.Entries)
        {
            // The scene's row count is the limit: with 20 children, entries from the 21st on are
            // not shown.
            if (howmanys >= rankingcontent.Transform.ChildCount)
            {
                break;
            }

            var row = rankingcontent.Transform.GetChild(howmanys);
            if (row.ChildCount > 0 && row.GetChild(0).SceneObject.GetComponent<Text>() is { } text)
            {
                text.Value = BoardTexts.TimeRow(howmanys + 1, entry.DisplayName, entry.Value);
            }

            howmanys++;
        }
    }

    /// <summary>A daily list appends its lines to whatever "rankingtext" shows.</summary>
    public void DailyList(Board board)
    {
        RemoveTagged("loading");
        var text = Need("rankingtext")?.GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        // Starts from the text already shown, so the new lines follow it; the label is then
        // assigned once, with the whole list.
        var lines = new System.Text.StringBuilder(text.Value);
        foreach (var entry in board.Entries)
        {
            lines.Append(BoardTexts.DailyLine(howmanys + 1, entry.DisplayName, entry.Value));
            howmanys++;
        }

        text.Value = lines.ToString();
    }

    private Sprite? Flag(PlayerProfile? profile)
    {
        // No profile or no location means no flag. With several locations, only the first one
        // counts.
        if (profile is null || profile.Locations.Count == 0)
        {
            return null;
        }

        var location = profile.Locations[0];
        var sprite = location.ContinentCode switch
        {
            "AF" => af,
            "AN" => an,
            "AS" => as1,
            "EU" => eu,
            "NA" => na,
            "OC" => oc,
            "SA" => sa,
            _ => null,
        };
        // Finland has its own flag and falls back to the continent's when fi is not set: "FI" in
        // "EU" gives fi, or else eu.
        return location.CountryCode == "FI" ? fi ?? sprite : sprite;
    }

    private void RemoveTagged(string tag)
    {
        // Replaces the shared list on each call, so after a reply it holds only the objects of the
        // last tag removed.
        respawns = [.. SceneObject.FindAllWithTag(tag)];
        foreach (var o in respawns)
        {
            SceneObject.Destroy(o);
        }
    }
}
