/*
 * Checks that a busy UI of 100 labelled buttons and a slider runs frames without allocating once
 * it has been warmed up. Setup and the first pass through the input paths happen outside the
 * measured delegate, and so do the asserts.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void SteadyUiFramesAllocateNothing()
    {
        using var ui = new UiFixture();
        for (var i = 0; i < 100; i++)
        {
            // Ten columns by ten rows, from (60, 60) to (1140, 600), which leaves the slider at y
            // 690 clear.
            var b = ui.Button("b" + i, new Vector2(60 + (i % 10 * 120), 60 + (i / 10 * 60)), new Vector2(100, 40));
            var label = RectTransform.CreateStretched("label", b.Transform).SceneObject.AddComponent<Text>();
            label.Value = "Button " + i;
            label.RaycastTarget = false;
        }

        var slider = ui.Panel("slider", new Vector2(640, 690), new Vector2(400, 20)).SceneObject.AddComponent<Slider>();
        ui.Input.BindKeyToButton(Key.Space, "b5");

        // Warm up every path once: hover, press, drag, release, a bound key.
        ui.Down(new Vector2(60, 60), id: 1);
        ui.MoveTo(new Vector2(70, 60), id: 1);
        ui.Up(new Vector2(70, 60), id: 1);
        ui.Input.SetMousePosition(new Vector2(60, 60));
        ui.Input.SetKey(Key.Space, true);
        ui.Frame();
        ui.Input.SetKey(Key.Space, false);
        ui.Frame(3);

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                ui.Input.SetPointer(1, new Vector2(640 + i, 690), true);
                // The mouse sweeps from x 60 to 650 along the bottom row, so the hovered button
                // changes during the measurement.
                ui.Input.SetMousePosition(new Vector2(60 + (i * 10), 60));
                ui.Frame();
            }

            ui.Input.SetPointer(1, new Vector2(700, 690), false);
            ui.Frame();
        });

        // The slider spans x 440 to 840, so the release at 700 is 65% along. Without this check,
        // zero allocations could also mean that the drag did nothing.
        Assert.True(slider.Value > 0.6f, "the slider did follow the pointer");
        Assert.Equal(0, allocated);
    }
}
