/*
 * Works the in-ride menu, the mini-map and the trick button as a player would, with key presses
 * and pointer clicks on a running bike lab. The menu tests begin with RideThenPause, which earns
 * some distance and opens the menu, then press a button and check the saved settings, the active
 * scene and the game speed. Online cases run the lab under index 5, with an in-process room where
 * one is needed. A few tests call the menu method directly to look at a state before, or without,
 * the click handling.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using static Kickstand.Game.Tests.Rides.CrashHost;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The in-ride menu's buttons, the mini-map and the trick button, pressed by pointer and keys in the bike lab.</summary>
public class GameMenuTests
{
    // Rides a little so the trip has metres to save, then pauses with the back key.
    private static float RideThenPause(RideSceneHost host)
    {
        host.UntilReady();
        host.Runtime.Input.SetKey(Key.W, true);
        host.Steps(120);
        host.Runtime.Input.SetKey(Key.W, false);
        host.Press(Key.Escape);
        Assert.True(MenuShown);
        // Read after the pause, because the bike still rolls while the key is pressed; an earlier
        // reading would fall short of the distance the buttons save.
        var trip = host.BikeControl.odometer;
        Assert.True(trip > 0f, "the bike rode");
        return trip;
    }

    /// <summary>
    /// The stored value flips between 0 and 1, and the ride restarts in scene 1. The speed must be
    /// back to 1 there, as the click came from the paused menu.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void TheControlsButtonSwitchesTheSteeringSavesTheTripAndRidesTheTown(int steering, int after)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt("isbuttonson", steering));
        Assert.Equal(steering, Menu.GetComponent<gamemenu>()!.buttons);
        var trip = RideThenPause(host);
        host.Tap(GameMenuPanel.ControlsButtonName);
        Assert.Equal(after, Settings.GetInt("isbuttonson"));
        Assert.Equal(trip, Settings.GetFloat(Keys.Odometer), 3);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
    }

    /// <summary>
    /// The stored gearss flips, but the menu's own gears field ends at 0 in both rows, so the
    /// setting is what carries the new choice into the next ride.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    public void TheGearButtonSwitchesTheGearboxSavesTheTripAndRidesTheTown(int manual, int after, int gearsAfter)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt("gearss", manual));
        // Held from before the click, because by the time of the checks another scene is active
        // and a new lookup could find a different menu.
        var menu = Menu.GetComponent<gamemenu>()!;
        Assert.Equal(manual, menu.gears);
        var trip = RideThenPause(host);
        Assert.NotNull(SceneObject.Find(GameMenuPanel.GearsButtonName));
        host.Runtime.Input.SetMousePosition(SceneObject.Find(GameMenuPanel.GearsButtonName)!.GetComponent<RectTransform>()!.WorldRect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        // Unlike Tap, this ends on a zero-length frame, so the release is handled without any ride
        // time passing before the checks.
        host.Runtime.Frame(0f);
        Assert.Equal(gearsAfter, menu.gears);
        Assert.Equal(after, Settings.GetInt("gearss"));
        Assert.Equal(trip, Settings.GetFloat(Keys.Odometer), 3);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void TheGarageButtonSavesShowsTheLoadingTextAndLoadsTheGarageAtFullSpeed()
    {
        var garage = false;
        using var host = new RideSceneHost(BikeLab.Name, register: rt => rt.SceneCatalog.Register(0, "testgarage", () =>
        {
            garage = true;
            // The marker shows that objects made by the new scene's builder can be found
            // afterwards, not just that the builder ran.
            new SceneObject("garagemarker");
        }));
        var trip = RideThenPause(host);
        host.Runtime.Input.SetMousePosition(SceneObject.Find(GameMenuPanel.GarageButtonName)!.GetComponent<RectTransform>()!.WorldRect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        host.Runtime.Frame(0f);
        Assert.True(garage);
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(trip, Settings.GetFloat(Keys.Odometer), 3);
        Assert.NotNull(SceneObject.Find("garagemarker"));
    }

    /// <summary>
    /// No frame runs after togaragee, so the overlay is examined before the scene change can clear
    /// it. The text is set first because the overlay takes it from the spawner when it is made.
    /// </summary>
    [Fact]
    public void TheOverlayOfTheGarageButtonCarriesTheSpawnersText()
    {
        using var host = new RideSceneHost(BikeLab.Name, register: rt => rt.SceneCatalog.Register(0, "testgarage", () => { }));
        RideThenPause(host);
        host.Spawner.loadingtext = "Off to the garage";
        Menu.GetComponent<gamemenu>()!.togaragee();
        // Accepts the overlay with or without the suffix that a copied object's name carries.
        var icon = SceneObject.Find(RideTemplates.Loading + "(Clone)") ?? SceneObject.Find(RideTemplates.Loading);
        Assert.NotNull(icon);
        Assert.Contains(icon.GetComponentsInChildren<Text>(), t => t.Value == "Off to the garage");
    }

    [Fact]
    public void OnlineTheGarageButtonLeavesTheRoomAsInactiveAndReachesTheLobbyFourSecondsLater()
    {
        var room = new Kickstand.Services.Rooms.InProcessRoom();
        // The room is joined before the host is built, and the host is then given this same
        // instance, so its state can be checked from outside.
        room.Join("touchonline-7", "u7");
        var lobby = false;
        using var host = new RideSceneHost("5", register: rt =>
        {
            LabAs(5)(rt);
            rt.SceneCatalog.Register(4, "testlobby", () => lobby = true);
            RoomConnection.Use(rt, room);
        });
        RideThenPause(host);
        host.Tap(GameMenuPanel.GarageButtonName);
        Assert.NotNull(SceneObject.Find(RideTemplates.Loading + "(Clone)") ?? SceneObject.Find(RideTemplates.Loading));
        Assert.False(room.InRoom);
        // Leaving as inactive is not the same as disconnecting; the test after this one covers the
        // full disconnect.
        Assert.True(room.LeftInactive);
        Assert.Contains(room.Calls, c => c.Name == nameof(room.RemoveOwnObjects));
        Assert.Equal(1f, GameTime.Scale);
        // The lobby must still be missing after 195 steps and arrive within the next 10, which
        // brackets the four-second wait without demanding an exact step.
        host.Steps(195);
        Assert.False(lobby, "the lobby waits four seconds");
        host.RunUntil(() => lobby, 10, "the lobby");
        Assert.Equal(4, Scenes.ActiveIndex);
    }

    /// <summary>
    /// Calls lobbystapois directly. In contrast to the garage button online, this path drops the
    /// connection and reaches scene 0 after a single step, with no lobby and no wait.
    /// </summary>
    [Fact]
    public void LeavingTheNetworkDisconnectsAndLoadsTheGarage()
    {
        var room = new Kickstand.Services.Rooms.InProcessRoom();
        room.Join("touchonline-7", "u7");
        using var host = new RideSceneHost("5", register: rt =>
        {
            LabAs(5)(rt);
            RoomConnection.Use(rt, room);
        });
        RideThenPause(host);
        Menu.GetComponent<gamemenu>()!.lobbystapois();
        host.Steps(1);
        Assert.False(room.Connected);
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(1f, GameTime.Scale);
    }

    /// <summary>
    /// Scene 4 is taken out of the catalog, so the target cannot load. The button must find that
    /// out before it does anything else: no trip saved, no overlay left behind, no scene change.
    /// </summary>
    [Fact]
    public void WithoutTheLobbyInTheBuildTheOnlineGarageButtonChangesNothingButOneLogLine()
    {
        using var host = new RideSceneHost("5", register: rt =>
        {
            LabAs(5)(rt);
            rt.SceneCatalog.Remove(4);
        });
        RideThenPause(host);
        // Collecting starts after the pause, so the single expected line can come only from the
        // click.
        var lines = host.Lines();
        // The ride has covered some distance by now, so a save would change this value.
        var odometer = Settings.GetFloat(Keys.Odometer);
        host.Tap(GameMenuPanel.GarageButtonName);
        Assert.Single(lines);
        Assert.Contains("scene 4", lines[0]);
        Assert.Equal(5, Scenes.ActiveIndex);
        Assert.Null(SceneObject.Find(RideTemplates.Loading + "(Clone)"));
        Assert.Null(SceneObject.Find(RideTemplates.Loading));
        Assert.Equal(odometer, Settings.GetFloat(Keys.Odometer));
        Assert.True(MenuShown);

        // The menu is still usable.
        host.Tap(GameMenuPanel.ResumeButtonName);
        Assert.False(MenuShown);
    }

    [Fact]
    public void TheMKeyEnlargesTheMapAndShrinksItBack()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var panel = SceneObject.Find(gamemenu.MapPanelName)!.GetComponent<RectTransform>()!;
        var camera = SceneObject.Find(gamemenu.MapCameraName)!.GetComponent<Camera>()!;
        // Place and width are noted before enlarging. One number is enough for the size because
        // the small map is square, and shrinking must restore both.
        var place = panel.Transform.LocalPosition;
        var width = panel.SizeDelta.X;
        Assert.Equal(gamemenu.MapSize, camera.OrthographicSize);
        // The panel shows the very texture the map camera draws into; an equal but separate one
        // would stay blank.
        Assert.Same(camera.TargetTexture, panel.SceneObject.GetComponent<RawImage>()!.RenderTexture);

        host.Press(Key.M);
        // The big map is a centred square as high as the canvas, so its expected size is read from
        // the canvas and not fixed here.
        var height = SceneObject.Find("Canvas")!.GetComponent<RectTransform>()!.Rect.Height;
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(new Vector2(height, height), panel.SizeDelta);
        Assert.Equal(gamemenu.BigMapSize, camera.OrthographicSize);
        Assert.Equal(1, Menu.GetComponent<gamemenu>()!.karttaisona);

        host.Press(Key.M);
        Assert.Equal(place, panel.Transform.LocalPosition);
        Assert.Equal(new Vector2(width, width), panel.SizeDelta);
        Assert.Equal(gamemenu.MapSize, camera.OrthographicSize);
    }

    [Fact]
    public void TheMapCameraLooksDownFromAboveTheRideCameraAndTurnsWithIt()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        // Gives the cameras a little time to follow the bike before their positions are compared.
        host.Steps(2);
        var camera = SceneObject.Find(gamemenu.MapCameraName)!.Transform;
        var riding = SceneObject.Find("Main Camera")!.Transform;
        var bike = host.Bike!.Transform.Position;
        // Height is dropped from both positions, so this compares the ground position alone; the
        // height is checked separately below.
        Assert.Equal(RideSceneHost.Flat(riding.Position), RideSceneHost.Flat(camera.Position));
        Assert.InRange(Vector3.Distance(RideSceneHost.Flat(bike), RideSceneHost.Flat(camera.Position)), 0f, 12f);
        Assert.True(camera.Position.Y > bike.Y + 20f);
        // A dot product above 0.999 allows a tilt of about two and a half degrees from straight
        // down.
        Assert.True(Vector3.Dot(camera.Forward, -Vector3.UnitY) > 0.999f);
        Assert.Equal(riding.LocalEulerAngles.Y, camera.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// T opens the three choices and closes them again without choosing. The second opening is
    /// needed before the digit key, which picks a trick, closes the choices and colours the button.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit1, 1)]
    [InlineData(Key.Digit2, 2)]
    [InlineData(Key.Digit3, 3)]
    public void TheTrickButtonOpensItsChoicesAndAChoiceColoursIt(Key key, int trick)
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var button = SceneObject.Find("trickmenu")!;
        var menu = button.GetComponent<trickmenu>()!;
        var image = button.GetComponent<Image>()!;
        Assert.Equal(trickmenu.StartColor, image.Color);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(button.Transform.GetChild(i).SceneObject.ActiveSelf));

        host.Press(Key.T);
        Assert.Equal(1, menu.nayttaanyt);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(button.Transform.GetChild(i).SceneObject.ActiveSelf));
        host.Press(Key.T);
        Assert.Equal(0, menu.nayttaanyt);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(button.Transform.GetChild(i).SceneObject.ActiveSelf));

        host.Press(Key.T);
        host.Press(key);
        Assert.Equal(0, menu.nayttaanyt);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(button.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(trickmenu.ColorOf(trick), image.Color);
    }

    /// <summary>
    /// A number outside the three tricks, such as 9, gets the colour of trick 2. The alpha is 0.5
    /// in each row.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(2, 1f, 1f, 0f)]
    [InlineData(3, 0f, 0.3f, 1f)]
    [InlineData(9, 1f, 1f, 0f)]
    public void TrickColours(int trick, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 0.5f), trickmenu.ColorOf(trick));
}
