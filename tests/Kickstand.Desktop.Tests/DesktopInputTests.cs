/*
 * Checks the two translations between raylib input and the engine: key codes, and pointer
 * positions from screen pixels to canvas units. Both are called as plain functions, so no window
 * is needed.
 */
using System.Numerics;
using Kickstand.Desktop;
using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.Desktop.Tests;

public class DesktopInputTests
{
    [Fact]
    public void EveryEngineKeyHasItsOwnRaylibKey()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        // Equal counts together with distinct raylib keys rule out two entries sharing one key.
        // The four spot checks then catch swapped pairs.
        Assert.Equal(keys.Length, KeyMap.All.Length);
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(p => p.Raylib).Distinct().Count());
        Assert.Equal(KeyboardKey.Escape, KeyMap.ToRaylib(Key.Escape));
        Assert.Equal(KeyboardKey.Nine, KeyMap.ToRaylib(Key.Digit9));
        Assert.Equal(KeyboardKey.F12, KeyMap.ToRaylib(Key.F12));
        Assert.Equal(KeyboardKey.Z, KeyMap.ToRaylib(Key.Z));
    }

    [Theory]
    [InlineData(0f, 0f, 720f, 0f, 720f)]
    [InlineData(1280f, 720f, 720f, 1280f, 0f)]
    [InlineData(960f, 540f, 1080f, 640f, 360f)]
    [InlineData(100f, 1000f, 1080f, 66.667f, 53.333f)]
    public void ScreenPixelsBecomeCanvasUnitsFromTheBottomLeft(float px, float py, float screenHeight, float cx, float cy)
    {
        // The canvas is 720 units high and y is flipped. For (100, 1000) on a 1080 screen the
        // scale is 1.5, so x = 100 / 1.5 = 66.667 and y = (1080 - 1000) / 1.5 = 53.333.
        var canvas = DesktopInput.ToCanvas(new Vector2(px, py), screenHeight, screenHeight / 720f);
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
    }
}
