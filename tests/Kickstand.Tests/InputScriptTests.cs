/*
 * Checks InputScript.Parse alone, without running a scene: which events it yields, in what order,
 * and how it reports a line it cannot read.
 */
using Kickstand.Engine;

namespace Kickstand.Tests;

public class InputScriptTests
{
    [Fact]
    public void EventsAreReadAndOrderedByFrameThenLine()
    {
        var events = InputScript.Parse(new[]
        {
            "20 key W up",
            "",
            "# comment",
            "5 key W down",
            "5 pointer 640 360 down",
            "7 press Brake",
            "8 set mopo/BikeControl.accelFwd true",
            "9 report settings:coins,mopo/Transform.position",
            "12 load bikelab",
            "13 scroll -2",
        });
        // Ten lines give eight events, since the blank and the comment are skipped. The line for
        // frame 20 comes first but sorts last, while the two at frame 5 keep their written order,
        // key before pointer.
        Assert.Equal(new[] { 5, 5, 7, 8, 9, 12, 13, 20 }, events.Select(e => e.Frame));
        Assert.Equal((ScriptEventKind.Scroll, "-2"), (events[6].Kind, events[6].Arguments[0]));
        Assert.Equal(ScriptEventKind.Pointer, events[1].Kind);
        Assert.Equal(new[] { "mopo/BikeControl.accelFwd", "true" }, events[3].Arguments);
    }

    [Theory]
    [InlineData("x key W down")]
    [InlineData("5 jump high")]
    [InlineData("5 key W sideways")]
    [InlineData("5 pointer left 3 down")]
    [InlineData("5 press")]
    [InlineData("5 scroll up")]
    [InlineData("5 scroll")]
    public void MalformedLinesNameTheirLine(string line)
    {
        var e = Assert.Throws<HeadlessException>(() => InputScript.Parse(new[] { "1 press A", line }));
        // Line numbers start at 1, and the valid first line proves the message counts lines.
        Assert.Contains("input line 2", e.Message);
    }
}
