/*
 * Tests controls that are declared by calling Gui from a component's Update, with no scene object
 * of their own. Each call adds a command, and the list is rebuilt every frame, so an index such as
 * Commands[1] stands for the second Gui call in that Update. Reordering the calls in DebugPanel or
 * Sliders therefore breaks the assertions.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class ImmediateGuiTests
{
    private sealed class DebugPanel : Behaviour
    {
        public int Clicks;
        public float Volume = 0.5f;

        protected internal override void Update()
        {
            Gui.Label(new Rect(10, 680, 300, 30), "fps 60");
            // Returns true in the frame of the release, so one press and release counts as one
            // click however long the button is held.
            if (Gui.Button(new Rect(10, 600, 200, 40), "Reset"))
            {
                Clicks++;
            }

            // The slider keeps no value of its own: the result must be stored and passed in again
            // in the next frame, or the drag would be lost.
            Volume = Gui.HorizontalSlider(new Rect(10, 500, 200, 20), Volume, 0f, 1f);
        }
    }

    [Fact]
    public void ButtonsClickOnReleaseAndSlidersFollowTheirPointer()
    {
        using var ui = new UiFixture();
        var panel = new SceneObject("debug").AddComponent<DebugPanel>();
        ui.Frame();
        Assert.Equal(3, ui.Runtime.Ui.Gui.Commands.Count);
        Assert.Equal("fps 60", ui.Runtime.Ui.Gui.Commands[0].Text);

        ui.Down(new Vector2(50, 620));
        Assert.Equal(0, panel.Clicks);
        // A button's command carries 1 as its Value while the button is held down.
        Assert.Equal(1f, ui.Runtime.Ui.Gui.Commands[1].Value);
        ui.Up(new Vector2(50, 620));
        Assert.Equal(1, panel.Clicks);

        // Released outside: no click.
        ui.Down(new Vector2(50, 620));
        ui.Up(new Vector2(500, 620));
        Assert.Equal(1, panel.Clicks);

        ui.Down(new Vector2(60, 510));
        // The box spans x 10 to 210, so 160 gives (160 - 10) / 200 = 0.75. The pointer has left
        // the box vertically, but the slider that took the press keeps following it.
        ui.MoveTo(new Vector2(160, 300));
        Assert.Equal(0.75f, panel.Volume, 4);
        ui.MoveTo(new Vector2(900, 300));
        ui.Up(new Vector2(900, 300));
        Assert.Equal(1f, panel.Volume);
        Assert.Equal(1f, ui.Runtime.Ui.Gui.Commands[2].Value);
    }

    private sealed class Sliders : Behaviour
    {
        public float Value = 25f;

        protected internal override void Update()
        {
            Gui.Alignment = TextAnchor.MiddleCenter;
            Gui.Label(new Rect(100, 600, 80, 20), "Curvature");
            // The first limit belongs to the top and the second to the bottom. A value of 25 lies
            // (25 - 100) / (0 - 100) = 0.75 of the way down, which is what the command records.
            Value = Gui.VerticalSlider(new Rect(100, 400, 10, 150), Value, 100f, 0f);
            // Alignment and Depth are settings that the calls after them pick up, so Depth has to
            // be set before the texture is drawn and put back afterwards.
            Gui.Depth = -1000;
            Gui.DrawTexture(new Rect(0, 0, 1280, 720), Black, new Color(0f, 0f, 0f, 0.5f));
            Gui.Depth = 0;
        }

        public static readonly Texture2D Black = new(2, 2);
    }

    [Fact]
    public void VerticalSlidersRunFromTheirTopValueDownAndLabelsAndTexturesKeepTheirSettings()
    {
        using var ui = new UiFixture();
        var panel = new SceneObject("sliders").AddComponent<Sliders>();
        ui.Frame();
        var commands = ui.Runtime.Ui.Gui.Commands;
        Assert.Equal(TextAnchor.MiddleCenter, commands[0].Alignment);
        Assert.Equal((GuiCommandKind.VerticalSlider, 0.75f), (commands[1].Kind, commands[1].Value));
        Assert.Equal((GuiCommandKind.Texture, -1000, 0.5f), (commands[2].Kind, commands[2].Depth, commands[2].Color.A));
        Assert.Same(Sliders.Black, commands[2].Texture);

        // Pressed near the top: close to the top value; dragged below the box: the bottom value.
        ui.Down(new Vector2(105, 535));
        Assert.Equal(90f, panel.Value, 3);
        ui.MoveTo(new Vector2(105, 100));
        ui.Up(new Vector2(105, 100));
        Assert.Equal(0f, panel.Value);
        Assert.Equal(1f, ui.Runtime.Ui.Gui.Commands[1].Value);
    }
}
