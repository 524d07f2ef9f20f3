/*
 * Checks which input the steering component passes on as gyropower: the tilt's X when isbuttonson
 * is 0, the button value when it is 1. Inputs are set first and show in gyropower after a frame
 * has run.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class GyroTests
{
    [Theory]
    [InlineData(0, 0.4f, -1f, 0.4f)]
    [InlineData(1, 0.4f, -1f, -1f)]
    public void SteeringSourceBySetting(int buttons, float tilt, float button, float expected)
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        Settings.SetInt("isbuttonson", buttons);
        var g = new SceneObject("Main Camera").AddComponent<gyro>();
        rt.Input.SetTilt(new Vector3(tilt, 0f, 0f));
        g.kaantaa(button);
        rt.Frame(0.02f);
        Assert.Equal(buttons, g.isbuttonson);
        Assert.Equal(expected, g.gyropower);
    }

    [Fact]
    public void SwitchingToTiltFollowsTheTiltAtOnce()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var g = new SceneObject("Main Camera").AddComponent<gyro>();
        g.vaihtaa(1);
        g.kaantaa(1f);
        rt.Frame(0.02f);
        Assert.Equal(1f, g.gyropower);
        rt.Input.SetTilt(new Vector3(-0.25f, 0f, 0f));
        // The button value is still 1 here, so reading -0.25 after a single frame shows that the
        // switch leaves no trace of it and that the tilt is not smoothed.
        g.vaihtaa(0);
        rt.Frame(0.02f);
        Assert.Equal(-0.25f, g.gyropower);
    }
}
