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
            if (Gui.Button(new Rect(10, 600, 200, 40), "Reset"))
            {
                Clicks++;
            }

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
        Assert.Equal(1f, ui.Runtime.Ui.Gui.Commands[1].Value);
        ui.Up(new Vector2(50, 620));
        Assert.Equal(1, panel.Clicks);

        // Released outside: no click.
        ui.Down(new Vector2(50, 620));
        ui.Up(new Vector2(500, 620));
        Assert.Equal(1, panel.Clicks);

        ui.Down(new Vector2(60, 510));
        ui.MoveTo(new Vector2(160, 300));
        Assert.Equal(0.75f, panel.Volume, 4);
        ui.MoveTo(new Vector2(900, 300));
        ui.Up(new Vector2(900, 300));
        Assert.Equal(1f, panel.Volume);
        Assert.Equal(1f, ui.Runtime.Ui.Gui.Commands[2].Value);
    }
}
