/*
 * Checks that buttons can be pressed by object name, either through a key bound to that name or by
 * a scripted Click or Hold. Such presses raise the same press, release and click events as a
 * pointer. Key changes are queued with SetKey and need a Frame to take effect, whereas the
 * fixture's Down, Up and Tap are followed here directly by assertions.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

public class KeyBindingTests
{
    [Fact]
    public void HeldKeyPressesTheNamedButtonWhileTheMouseUsesAnother()
    {
        using var ui = new UiFixture();
        var gas = ui.Button("gas", new Vector2(1100, 100), new Vector2(100, 100));
        ui.Button("menu", new Vector2(100, 650), new Vector2(100, 60));
        ui.Input.BindKeyToButton(Key.UpArrow, "gas");

        ui.Input.SetKey(Key.UpArrow, true);
        ui.Frame();
        Assert.True(gas.Pressed);

        // The mouse works on another button while the key holds gas, and neither disturbs the
        // other. That is why both menu events and its click sit between gas.press and gas.release.
        ui.Tap(new Vector2(100, 650));
        Assert.True(gas.Pressed);

        ui.Input.SetKey(Key.UpArrow, false);
        ui.Frame();
        Assert.False(gas.Pressed);
        Assert.Equal("gas.press,menu.press,menu.release,menu.click,gas.release,gas.click", ui.Events());
    }

    [Fact]
    public void KeyAndPointerOnOneButtonReleaseItOnlyWhenBothLetGo()
    {
        using var ui = new UiFixture();
        var gas = ui.Button("gas", new Vector2(1100, 100), new Vector2(100, 100));
        ui.Input.BindKeyToButton(Key.W, "gas");

        ui.Input.SetKey(Key.W, true);
        ui.Down(new Vector2(1100, 100), id: 1);
        // The key lets go, but pointer 1 still holds the button, so it stays pressed until that
        // pointer is lifted too.
        ui.Input.SetKey(Key.W, false);
        ui.Frame();
        Assert.True(gas.Pressed);
        ui.Up(new Vector2(1100, 100), id: 1);
        Assert.False(gas.Pressed);
    }

    [Fact]
    public void MissingObjectIsLoggedOnceAndBindingsOutliveSceneLoads()
    {
        using var ui = new UiFixture();
        var journal = ui.Journal;
        ui.Runtime.SceneCatalog.Register(0, "empty", () => new SceneObject("nothing"));
        ui.Runtime.SceneCatalog.Register(1, "ride", () =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            var rt = RectTransform.Create("nitrobutton", canvas.Transform, Vector2.Zero, new Vector2(50, 50));
            rt.SceneObject.AddComponent<Image>();
            rt.SceneObject.AddComponent<Button>().OnClick.AddListener(() => journal.Add("nitro"));
        });
        // Bound before either scene is loaded, and not bound again later, so the click in "ride"
        // shows that the name is looked up in the current scene.
        ui.Input.BindKeyToButton(Key.N, "nitrobutton");

        ui.Runtime.LoadSceneNow("empty");
        // Three separate presses against a name that the "empty" scene lacks must leave a single
        // log line, so a missing button cannot flood the log.
        for (var i = 0; i < 3; i++)
        {
            ui.Input.SetKey(Key.N, true);
            ui.Frame();
            ui.Input.SetKey(Key.N, false);
            ui.Frame();
        }

        Assert.Single(ui.Runtime.Log.Recent, l => l.Contains("'nitrobutton'"));

        ui.Runtime.LoadSceneNow("ride");
        ui.Input.SetKey(Key.N, true);
        ui.Frame();
        ui.Input.SetKey(Key.N, false);
        ui.Frame();
        // The one "nitro" comes from the last key press; the three earlier ones were dropped, not
        // saved up for the new scene.
        Assert.Equal("nitro", ui.Events());
    }

    [Fact]
    public void ScriptedPressesReachButtonsByName()
    {
        using var ui = new UiFixture();
        var brake = ui.Button("Brake", new Vector2(200, 100), new Vector2(100, 100));
        ui.Button("menu", new Vector2(100, 650), new Vector2(100, 60));

        // Click raises press, release and click by itself, without a frame in between.
        Assert.True(ui.Runtime.Ui.Click("menu"));
        Assert.True(ui.Runtime.Ui.Hold("Brake", true));
        ui.Frame(3);
        Assert.True(brake.Pressed);
        // Ending a hold counts as a full click, so Brake.click follows Brake.release.
        Assert.True(ui.Runtime.Ui.Hold("Brake", false));
        Assert.False(brake.Pressed);
        // An unknown name is reported by the false result and by a log line that quotes it, not by
        // an exception.
        Assert.False(ui.Runtime.Ui.Click("nothing"));
        Assert.Equal("menu.press,menu.release,menu.click,Brake.press,Brake.release,Brake.click", ui.Events());
        Assert.True(ui.Runtime.Log.Contains("'nothing'"));
    }
}
