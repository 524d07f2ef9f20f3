/*
 * Tests what the garage does at start when the date has or has not moved on, and how it picks the
 * weekday's event. DayHost fixes the clock and seeds the keys, and the garage's own start does the
 * day check, so most tests only read settings and labels afterwards. The weekday answer arrives
 * later than the start: those tests pass in a header source or an address and wait with
 * UntilAnswered before reading the result.
 */
using System.Net;
using System.Net.Sockets;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Menus;

public sealed class DayCheckTests
{
    /// <summary>
    /// A Wednesday. Tests rely on both the day number, with "7" as the stored day before, and the
    /// weekday, which is event 3.
    /// </summary>
    private static readonly DateTime Jan8 = new(2025, 1, 8, 12, 0, 0);

    [Fact]
    public void A_first_start_writes_today_and_draws_day_one_itself()
    {
        using var host = DayHost.At(Jan8, s => s.SetInt("dailyevent", 1));
        var s = host.Runtime.Settings;
        Assert.Equal(0, s.GetInt("dailyevent"));
        Assert.Equal("8", s.GetString("lastday"));
        // With no stored day there is nothing to compare, so a first start writes today's date
        // without counting a change.
        Assert.False(s.HasKey("howmanyday"));
        Assert.Equal(1, s.GetInt("howmanytask"));
        Assert.Equal("Day 1 tasks", host.Text("tasksotsikko"));
        Assert.Equal(["0/1000", "0/100", "0/10"], [host.Text("taskmeter1"), host.Text("taskmeter2"), host.Text("taskmeter3")]);
        Assert.Equal("Wheelie 1000m.\nin Free world", host.Text("task1text"));
        Assert.Equal("Drive 10Km.\nin Endless road", host.Text("task3text"));
        Assert.False(DayHost.Child("taskwindow", 5));
        Assert.False(DayHost.Child("taskwindow", 6));
        // The promotional panel is looked for by name and then by component, so a renamed clone
        // would still be found.
        Assert.Null(SceneObject.Find("ridermainos(Clone)") ?? FindPromo());
    }

    /// <summary>
    /// Only the day number is compared, and for difference, not order: 31 to 1 is a change although
    /// the number falls. A stored 5 on 5 April is none, whatever month it was saved in.
    /// </summary>
    public static TheoryData<string, DateTime, bool> Changes => new()
    {
        { "31", new DateTime(2025, 2, 1, 12, 0, 0), true },
        { "5", new DateTime(2025, 4, 5, 12, 0, 0), false },
        { "7", Jan8, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_new_day_is_a_change_of_the_day_of_the_month(string last, DateTime now, bool changes)
    {
        using var host = DayHost.At(now, s =>
        {
            s.SetString("lastday", last);
            s.SetInt("howmanyday", 3);
            s.SetInt("howmanytask", 1);
            // Set 1 is already claimed, so a change is free to draw set 2. With an open set the
            // task day would stay, as the next test shows.
            s.SetInt("taskisgoing", 0);
            s.SetFloat("dailyrecord", 5f);
            s.SetFloat("endlessrecord2a", 6f);
            s.SetFloat("endlessrecord2apacket", 7f);
            s.SetInt("doublecoinswatched", 2);
        });
        var s = host.Runtime.Settings;
        // A change adds exactly one to the day count and clears the daily records; without one,
        // the seeded values must survive untouched.
        Assert.Equal(changes ? 4 : 3, s.GetInt("howmanyday"));
        Assert.Equal(changes ? now.Day.ToString(System.Globalization.CultureInfo.InvariantCulture) : last, s.GetString("lastday"));
        Assert.Equal(changes ? 0f : 5f, s.GetFloat("dailyrecord"));
        Assert.Equal(changes ? 0f : 6f, s.GetFloat("endlessrecord2a"));
        Assert.Equal(changes ? 0f : 7f, s.GetFloat("endlessrecord2apacket"));
        Assert.Equal(changes ? 0 : 2, s.GetInt("doublecoinswatched"));
        Assert.Equal(changes ? "Day 2 tasks" : "Day 1 tasks", host.Text("tasksotsikko"));
        Assert.Equal(changes ? 1 : 0, s.GetInt("taskisgoing"));
        // The claimed set's cover stays on until a new set is drawn.
        Assert.Equal(!changes, DayHost.Child("taskwindow", 5));
        Assert.Equal(changes, FindPromo() is not null);
        // The key is absent at the start, so its presence shows that the panel's appearance was
        // recorded.
        Assert.Equal(changes, s.HasKey("rideryet4"));
    }

    [Fact]
    public void An_open_set_stays_with_the_notice_while_the_day_counts()
    {
        using var host = DayHost.At(Jan8, s =>
        {
            s.SetString("lastday", "7");
            s.SetInt("howmanytask", 1);
            // The set is still going when the day moves from 7 to 8. The day count rises to 1, but
            // the task day and the progress stay, and child 6, the notice, comes on.
            s.SetInt("taskisgoing", 1);
            s.SetInt("task1event", 1);
            s.SetFloat("task1vaadittu", 1000f);
            s.SetFloat("task1kesken", 523.5f);
            s.SetInt("rideryet4", 1);
        });
        var s = host.Runtime.Settings;
        Assert.True(DayHost.Child("taskwindow", 6));
        Assert.Equal(1, s.GetInt("howmanyday"));
        Assert.Equal(1, s.GetInt("howmanytask"));
        Assert.Equal(523.5f, s.GetFloat("task1kesken"));
        Assert.Equal("Day 1 tasks", host.Text("tasksotsikko"));
        Assert.Equal("524/1000", host.Text("taskmeter1"));
        // The promotional panel came at an earlier change.
        Assert.Null(FindPromo());
    }

    /// <summary>
    /// The match is case-sensitive: "mon" is not Monday. Text that matches no weekday, the empty
    /// one included, ends at 7, the same as Sunday. Null means no answer at all and takes another
    /// route, to the local clock.
    /// </summary>
    public static TheoryData<string?, int, string> Headers => new()
    {
        { "Mon, 06 Jan 2025 12:00:00 GMT", 1, "Daily event\nLong jump" },
        { "Tue, 07 Jan 2025 12:00:00 GMT", 2, "Daily event\nEndo" },
        { "Wed, 08 Jan 2025 12:00:00 GMT", 3, "Daily event\nDelivery" },
        { "Thu, 09 Jan 2025 12:00:00 GMT", 4, "Daily event\nDrifting" },
        { "Fri, 10 Jan 2025 12:00:00 GMT", 5, "Daily event\nPassenger Wheelie" },
        { "Sat, 11 Jan 2025 12:00:00 GMT", 6, "Daily event\nTime attack" },
        { "Sun, 12 Jan 2025 12:00:00 GMT", 7, "Daily event\nWheelie speed" },
        { "", 7, "Daily event\nWheelie speed" },
        { "mon, 06 Jan 2025", 7, "Daily event\nWheelie speed" },
        // No header: the clock's own weekday, a Wednesday.
        { null, 3, "Daily event\nDelivery" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_weekday_names_the_event_and_the_picture_folder(string? header, int number, string label)
    {
        using var host = DayHost.At(Jan8, source: new FixedDateHeader(header));
        DayHost.UntilAnswered(host);
        Assert.Equal(number, DayHost.Bonus.paivanumero);
        Assert.Equal(label, host.Text("eventtext"));
        Assert.Equal(number, SceneObject.Find("sendimage")!.GetComponent<SendImage>()!.paivanumero);
        // A missing header is stored as empty text, so this field alone cannot tell null from "";
        // the event number does, 3 against 7.
        Assert.Equal(header ?? "", DayHost.Bonus.todaysDates);
    }

    [Fact]
    public void The_label_keeps_its_own_text_until_the_answer()
    {
        using var host = DayHost.At(Jan8, source: new SilentDateHeader());
        host.Steps(5);
        Assert.Equal("Daily event", host.Text("eventtext"));
        // Zero means not answered yet, as the events count from 1.
        Assert.Equal(0, DayHost.Bonus.paivanumero);
    }

    [Fact]
    public void A_refused_port_on_a_tuesday_falls_back_to_the_local_weekday()
    {
        // Port 0 lets the system pick a free one. It is read while the listener runs, and stopping
        // the listener then leaves a port that refuses connections, with no outside network
        // needed.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var host = DayHost.At(new DateTime(2025, 1, 7, 12, 0, 0), s => s.SetString("weekdayurl", $"http://127.0.0.1:{port}/"));
        DayHost.UntilAnswered(host);
        // Tuesday's 2 differs from the 7 given for unreadable text, so the result proves that the
        // local weekday was used.
        Assert.Equal("Tuesday", DayHost.Bonus.paivaon);
        Assert.Equal(2, DayHost.Bonus.paivanumero);
        Assert.Equal("Daily event\nEndo", host.Text("eventtext"));
    }

    [Fact]
    public void Escape_quits_from_an_open_panel_with_the_settings_committed()
    {
        using var host = DayHost.At(Jan8);
        host.Press("opentasksbutton");
        Assert.False(host.Runtime.QuitRequested);
        host.Runtime.Input.SetKey(Key.Escape, true);
        // One step with the key down is enough, and the open panel does not take the key for
        // closing itself.
        host.Steps(1);
        host.Runtime.Input.SetKey(Key.Escape, false);
        Assert.True(host.Runtime.QuitRequested);
    }

    /// <summary>
    /// Searches only the direct children of the canvas, by component and not by name, and returns
    /// the first match or null when the panel was not created.
    /// </summary>
    private static SceneObject? FindPromo()
    {
        var canvas = SceneObject.Find("Canvas")!.Transform;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            if (canvas.GetChild(i).SceneObject.GetComponent<ridermainos>() is not null)
            {
                return canvas.GetChild(i).SceneObject;
            }
        }

        return null;
    }
}
