/*
 * Tests the speed traps and the picture they put on the HUD. One test rides through the town trap
 * at speed; the others call its shot method directly to check the text, the record, the flash
 * timer and the large view that pauses the ride. The helpers look up the canvas, the trap and the
 * popups anew at each use, and Tap and Click feed keys and mouse through the runtime's input one
 * step at a time.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Props;

/// <summary>The speed traps of the main world, the floating speed and the HUD's picture.</summary>
public class SpeedCameraTests
{
    private static SceneObject Canvas => SceneObject.Find("Canvas")!;

    /// <summary>
    /// Reached through its parent, so the same lookup serves while the view is hidden.
    /// </summary>
    private static SceneObject LargeView => SceneObject.Find(SpeedCameraHud.LargeParentName)!.Transform.GetChild(0).SceneObject;

    /// <summary>
    /// Picks the trap by its exact position; Single throws if none or several stand there.
    /// </summary>
    private static nopeuskamera TownTrap() =>
        SceneObject.FindObjectsOfType<nopeuskamera>().Single(c => c.Transform.Position.X == -120f && c.Transform.Position.Z == 0f);

    private static List<string> Popups() =>
        Canvas.GetComponentsInChildren<coinprefab>().Select(p => p.GetComponent<Text>()!.Value).ToList();

    [Fact]
    public void RidingFastThroughTheTownTrapFlashesShowsTheSpeedAndKeepsThePicture()
    {
        using var host = new RideSceneHost("1");
        Assert.Equal(4, SceneObject.FindObjectsOfType<nopeuskamera>().Count);
        var trap = TownTrap();
        var flash = trap.Transform.GetChild(0).SceneObject;
        host.RunUntil(() => host.BikeControl.ready == 1, 100, "ready = 1");
        host.Runtime.Input.SetKey(Key.W, true);
        host.RunUntil(() => flash.ActiveSelf, 900, "the flash of the town trap");
        var speed = host.BikeControl.speed;
        Assert.True(speed > 40f, $"passed at {speed}");
        // The exact speed depends on the ride, so only the text around the number is checked.
        Assert.Contains(Popups(), t => t.StartsWith("Speed: ", StringComparison.Ordinal) && t.EndsWith(" Km/h", StringComparison.Ordinal));
        Assert.True(Settings.GetFloat(nopeuskamera.RecordKey) > 40f);
        // The small picture shows the very texture that the trap's camera renders into, not
        // another one of the same size.
        Assert.Same(SceneObject.Find(SpeedCameraHud.SmallName)!.GetComponent<RawImage>()!.RenderTexture, trap.mycamera!.TargetTexture);

        // The returned step count measures how long the flash stays lit: about ten steps.
        var on = host.RunUntil(() => !flash.ActiveSelf, 30, "the flash goes out");
        Assert.InRange(on, 9, 11);
    }

    /// <summary>
    /// The text is rounded, so 45.5 reads 46 where truncating would give 45. The record keeps the
    /// fraction and only rises: 87.4 replaces 80 but leaves 90 alone.
    /// </summary>
    [Theory]
    [InlineData(87.4f, 0f, "Speed: 87 Km/h", 87.4f)]
    [InlineData(87.4f, 80f, "Speed: 87 Km/h", 87.4f)]
    [InlineData(87.4f, 90f, "Speed: 87 Km/h", 90f)]
    [InlineData(45.5f, 0f, "Speed: 46 Km/h", 45.5f)]
    public void AShotShowsTheRoundedSpeedAndKeepsTheUnroundedRecord(float speed, float stored, string text, float record)
    {
        using var host = new RideSceneHost("1", () => Settings.SetFloat(nopeuskamera.RecordKey, stored));
        var trap = TownTrap();
        // Set by hand, so the shot needs no bike passing through.
        trap.speedis = speed;
        trap.otakuva();
        Assert.Contains(text, Popups());
        Assert.Equal(record, Settings.GetFloat(nopeuskamera.RecordKey));
    }

    [Fact]
    public void ASecondShotWithinTheFlashIsEndedByTheFirstTimer()
    {
        using var host = new RideSceneHost("1");
        var trap = TownTrap();
        var flash = trap.Transform.GetChild(0).SceneObject;
        trap.otakuva();
        host.Steps(5);
        trap.otakuva();
        // About five of the first shot's ten steps remain after the second shot. A timer that
        // started over would take about ten and fall outside the range.
        var on = host.RunUntil(() => !flash.ActiveSelf, 30, "the first timer ends the flash");
        Assert.InRange(on, 4, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSmallPictureOpensLargeOverAPausedRideAndCloseRidesOn(bool mouse)
    {
        using var host = new RideSceneHost("1");
        // A shot is taken first so that there is a picture to open.
        TownTrap().otakuva();
        host.Steps(2);
        var ridingUi = Canvas.Transform.GetChild(0).SceneObject;
        Assert.True(ridingUi.ActiveSelf);

        if (mouse)
        {
            Click(host, SpeedCameraHud.SmallName);
        }
        else
        {
            Tap(host, Key.P);
        }

        Assert.True(LargeView.ActiveSelf);
        Assert.False(ridingUi.ActiveSelf);
        // Game time stands still here, yet the steps below still handle input, which is what lets
        // the view be closed again.
        Assert.Equal(0f, GameTime.Scale);
        // Searched for from the canvas down while the riding UI is switched off. Both views must
        // share one texture.
        Assert.Same(
            Canvas.Transform.FindDeep(SpeedCameraHud.SmallName)!.SceneObject.GetComponent<RawImage>()!.RenderTexture,
            SceneObject.Find(SpeedCameraHud.LargeName)!.GetComponent<RawImage>()!.RenderTexture);

        if (mouse)
        {
            Click(host, "Close");
        }
        else
        {
            // The same key that opened the view closes it.
            Tap(host, Key.P);
        }

        Assert.False(LargeView.ActiveSelf);
        Assert.True(ridingUi.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    private static void Tap(RideSceneHost host, Key key)
    {
        host.Runtime.Input.SetKey(key, true);
        host.Steps(1);
        host.Runtime.Input.SetKey(key, false);
        host.Steps(1);
    }

    /// <summary>
    /// Presses at the centre of the named rectangle, so the element has to lie under the pointer to
    /// react. The press and the release each get a step of their own.
    /// </summary>
    private static void Click(RideSceneHost host, string name)
    {
        var rect = SceneObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;
        host.Runtime.Input.SetMousePosition(rect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        host.Steps(1);
    }
}
