/*
 * Runs a runtime through fixed frame times and checks that GameTime.SmoothDelta settles on the
 * scaled frame time and takes up only part of a single long frame.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class SmoothDeltaTests
{
    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.01f)]
    [InlineData(0f, 0f)]
    public void SteadyFramesGiveTheScaledFrameTime(float scale, float expected)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        GameTime.Scale = scale;
        rt.Frames(10, 0.02f);
        Assert.Equal(expected, GameTime.SmoothDelta, 1e-5f);
    }

    [Fact]
    public void OneLongFrameIsSpreadOut()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        rt.Frames(10, 0.02f);
        rt.Frame(0.1f);
        // One 0.1 s frame among 0.02 s frames may lift the value to 0.05 at most.
        Assert.InRange(GameTime.SmoothDelta, 0.03f, 0.05f);
        rt.Frames(30, 0.02f);
        Assert.Equal(0.02f, GameTime.SmoothDelta, 1e-4f);
    }
}
