/*
 * Covers the exclusive hold on the keyboard, under which keys are hidden from the game and from
 * bound buttons while one owner can still read them. Any object can be the owner, and it is the
 * token for HolderKeyDown and Release. Pointers are outside the hold and go on reaching the UI.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class InputHoldTests
{
    [Fact]
    public void AHeldInputHidesKeysFromTheGameAndBoundButtonsButNotFromItsOwner()
    {
        using var ui = new UiFixture();
        var gas = ui.Button("gas", new Vector2(1100, 100), new Vector2(100, 100));
        ui.Input.BindKeyToButton(Key.W, "gas");
        var owner = new object();

        ui.Input.SetKey(Key.W, true);
        ui.Frame();
        Assert.True(gas.Pressed);

        Assert.True(ui.Input.Hold(owner));
        // A second owner is refused while the first one holds.
        Assert.False(ui.Input.Hold(new object()));
        ui.Input.SetKey(Key.Escape, true);
        ui.Frame();
        // W is still physically down, but the hold makes the bound button let go.
        Assert.False(gas.Pressed);
        Assert.False(ui.Input.GetKey(Key.W));
        Assert.False(ui.Input.GetKeyDown(Key.Escape));
        Assert.False(ui.Input.BackPressed);
        Assert.False(ui.Input.AnyKey);
        Assert.Equal(0f, ui.Input.GetAxisRaw("Vertical"));
        Assert.True(ui.Input.HolderKeyDown(owner, Key.Escape));
        Assert.False(ui.Input.HolderKeyDown(new object(), Key.Escape));

        // A release by anyone but the holder has no effect.
        ui.Input.Release(new object());
        Assert.True(ui.Input.IsHeld);
        ui.Input.Release(owner);
        ui.Frame();
        // W was never let go, so it reads as down again once the hold ends.
        Assert.True(ui.Input.GetKey(Key.W));
        Assert.False(ui.Input.IsHeld);
    }

    [Fact]
    public void PointersStillReachTheUiWhileHeld()
    {
        using var ui = new UiFixture();
        var button = ui.Button("skip", new Vector2(640, 360), new Vector2(100, 100));
        ui.Input.Hold(button);
        ui.Tap(new Vector2(640, 360));
        Assert.Contains("skip.click", ui.Events());
        Assert.False(ui.Input.GetMouseButton(0));
    }
}
