/*
 * Exercises the garage's display bike and the camera around it in the loaded scene. The model
 * buttons and the bike menu store a model and replace the shown bike, whose parts follow the stage
 * settings saved for that model. The drag, pinch and depth tests steer the camera through pointer
 * input or by placing it directly, then run frames so that the garage object applies its limits.
 * Expected positions are measured from that object or from the scene's constants.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The displayed bike through the model buttons, its parts and the touch camera, in the real garage scene.</summary>
public class GarageDisplayTests
{
    /// <summary>
    /// The model has to be stored before the scene loads, because the first frame already shows it.
    /// </summary>
    private static GarageHost Known(int model, Action<SettingsStore>? more = null) => new(s =>
    {
        s.SetInt("newplayergarages", 1);
        s.SetInt("firstmoped", 3);
        s.SetInt(Keys.Mopo, model);
        more?.Invoke(s);
    });

    /// <summary>
    /// The buttons wrap inside 0 to 31. From a higher model, next goes to 0, as 32 does, but
    /// previous simply steps down, so 40 gives 39.
    /// </summary>
    [Theory]
    [InlineData(31, "nextmopo", 0)]
    [InlineData(0, "previousmopo", 31)]
    [InlineData(32, "nextmopo", 0)]
    [InlineData(40, "previousmopo", 39)]
    [InlineData(5, "nextmopo", 6)]
    public void ModelButtonsWalkTheFirst32Models(int start, string button, int shown)
    {
        using var host = Known(start);
        // The paint menu is brought into view first, so its far-off position afterwards proves
        // that changing the model closed it.
        SceneObject.Find("paintmenu")!.Transform.LocalPosition = Vector3.Zero;
        var sounds = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        host.Press(button);
        Assert.Contains(sounds.OneShots, o => o.Clip == GameSounds.Click);

        Assert.Equal(shown, host.Garage.mopo);
        Assert.Equal(shown, Settings.GetInt(Keys.Mopo));
        Assert.Equal(new Vector3(99990f, 150f, 0f), SceneObject.Find("paintmenu")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(9990f, 150f, 0f), SceneObject.Find("partsmenu")!.Transform.LocalPosition);
        var bikes = SceneObject.FindAll("mopo1");
        // The shown bike is called "mopo1" for every model; a second hit would mean that the
        // previous bike was left standing.
        var bike = Assert.Single(bikes);
        Assert.Equal(BikeModels.Get(shown).Name, host.Text("bikeshoptext11"));
        // A display bike must not be rideable: it is kinematic, has no control component, and no
        // player object or play flag appears.
        Assert.True(bike.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Null(bike.GetComponent<BikeControl>());
        Assert.False(Settings.HasKey("playedthegame"));
        Assert.Null(SceneObject.Find("Player"));
        Assert.Single(SceneObject.FindAllWithTag(rendercamera.DisplayTag));
    }

    [Fact]
    public void TheBikeMenuShowsAModelAbove31()
    {
        using var host = Known(0);
        var sounds = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        host.Press("mopoa32");
        // Unlike the next and previous buttons, picking a model from the menu gives no click
        // sound.
        Assert.DoesNotContain(sounds.OneShots, o => o.Clip == GameSounds.Click);
        Assert.Equal(32, Settings.GetInt(Keys.Mopo));
        Assert.Equal(BikeModels.Get(32).Name, host.Text("bikeshoptext11"));
        host.Press("nextmopo");
        Assert.Equal(0, host.Garage.mopo);
    }

    /// <summary>
    /// Model 26 has its own place, 0.3 to the side and at −2 in depth; the height and the 270
    /// degree turn are shared.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(26, -2f)]
    public void TheBikeStandsOnThePodium(int model, float z)
    {
        using var host = Known(model);
        var bike = SceneObject.Find("mopo1")!.Transform;
        var place = SceneObject.Find(rendercamera.ObjectName)!.Transform.Position;
        Assert.Equal(place + new Vector3(model == 26 ? -0.3f : 0f, 1.1f, z), bike.Position);
        Assert.Equal(270f, bike.EulerAngles.Y, 3);
        Assert.Equal(GarageScene.Floor + GarageScene.PodiumHeight, bike.Position.Y - BikeTemplates.RideHeight, 3);
        Assert.Equal(GarageScene.PivotPlace, model == 26 ? GarageScene.PivotPlace : bike.Position);
    }

    /// <summary>
    /// In the rear wheel the tyre child is the stage plus 3 and the rim child the stage plus 8, so
    /// stages 1 and 3 show children 4 and 11.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Fittings => new()
    {
        // tyres, rims, swingarm → rear tyre child, rear rim child, shown swingarm
        { 0, 0, 0, 3, 8 },
        { 2, 1, 1, 5, 9 },
        { 4, 4, 3, 7, 12 },
        { 1, 3, 4, 4, 11 },
    };

    [Theory]
    [MemberData(nameof(Fittings))]
    public void StagesShowTheirChildrenAfterTheFitting(int tyre, int rim, int swingarm, int rearTyre, int rearRim)
    {
        using var host = Known(3, s =>
        {
            s.SetInt(Keys.PartInUse(2, 3), tyre);
            s.SetInt(Keys.PartInUse(4, 3), rim);
            s.SetInt(Keys.PartInUse(5, 3), swingarm);
            s.SetInt(Keys.PartInUse(0, 3), 2);
        });
        host.Steps(2);
        var bike = SceneObject.Find("mopo1")!.Transform;
        var rear = bike.FindDeep("WheelBack")!.GetChild(0);
        var front = bike.FindDeep("WheelFront")!.GetChild(0);
        Assert.Equal([rearTyre, rearRim], Shown(rear, 3, 12));
        // The front wheel's children begin one place earlier than the rear's, hence plus 2 for the
        // tyre and plus 7 for the rim.
        Assert.Equal([tyre + 2, rim + 7], Shown(front, 2, 11));
        Assert.Equal([2], Shown(bike.FindDeep("putkenpaikka")!, 0, 4));
        // There are three swingarms, so the higher stages 3 and 4 keep showing the last one, index
        // 2.
        Assert.Equal([Math.Min(swingarm, 2)], Shown(bike.FindDeep("chassisparent")!.GetChild(0), 0, 2));
        var point = bike.FindDeep("takarenkaanpaikka")!;
        // The rear wheel has to sit at the mounting point of whichever swingarm is shown, or it
        // would float beside the frame.
        Assert.Equal(point.Position.X, bike.FindDeep("WheelBack")!.Position.X, 4);
    }

    /// <summary>
    /// Lists the active children between first and last, both included. Indexes beyond the child
    /// count are skipped, so a holder with fewer children does not throw.
    /// </summary>
    private static int[] Shown(Transform holder, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Where(i => i < holder.ChildCount && holder.GetChild(i).SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// A drag must exceed 30 units: 30 does nothing, 31 turns the pivot by 31 × 0.02 = 0.62 degrees
    /// and 200 by 4.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, false)]
    [InlineData(31f, 0f, true)]
    [InlineData(-31f, 0f, true)]
    [InlineData(200f, 0f, true)]
    public void ADragInTheLowerLeftTurnsThePivot(float dx, float dy, bool turns)
    {
        using var host = Known(0);
        var before = host.Pivot.LocalEulerAngles;
        host.Drag(new Vector2(20f, 60f), new Vector2(20f + dx, 60f + dy));
        var after = host.Pivot.LocalEulerAngles;
        var expected = turns ? Wrap(before.Y + (dx * 0.02f)) : before.Y;
        Assert.Equal(expected, after.Y, 3);
    }

    [Fact]
    public void ADragOutsideTheRegionOrWhileAPanelIsOpenTurnsNothingButAPinchZooms()
    {
        using var host = Known(0);
        var before = host.Pivot.LocalEulerAngles;
        // This drag starts too far right and the next one too high, so each fails on one axis of
        // the touch region.
        host.Drag(new Vector2(400f, 60f), new Vector2(500f, 60f));
        host.Drag(new Vector2(60f, 400f), new Vector2(160f, 400f));
        Assert.Equal(before, host.Pivot.LocalEulerAngles);

        // With working at 0 a drag inside the region is ignored too, but scrolling still moves the
        // camera by one unit.
        host.Garage.working = 0;
        host.Drag(new Vector2(60f, 60f), new Vector2(160f, 60f));
        Assert.Equal(before, host.Pivot.LocalEulerAngles);

        var z = host.Camera.LocalPosition.Z;
        host.Runtime.Input.SetScroll(1f);
        host.Steps(1);
        Assert.Equal(z - 1f, host.Camera.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Angles run from 0 to 360, so looking the other way reads as 340 and not −20. A pitch past a
    /// limit is put back just inside it, 25 to 19 and 325 to 331, while 310 is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(25f, 19f)]
    [InlineData(325f, 331f)]
    [InlineData(310f, 310f)]
    [InlineData(10f, 10f)]
    [InlineData(340f, 340f)]
    public void ThePitchKeepsOutOfTheFloorAndTheCeiling(float pitch, float kept) => Assert.Equal(kept, rendercamera.LimitPitch(pitch));

    [Fact]
    public void AVerticalDragPitchesWithinTheLimits()
    {
        using var host = Known(0);
        host.Pivot.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        host.Drag(new Vector2(60f, 60f), new Vector2(60f, 340f));
        Assert.Equal(19f, host.Pivot.LocalEulerAngles.X, 3);
    }

    /// <summary>
    /// Past an end the camera is set back a little inside the range, 51 to 48 and −21 to −19,
    /// rather than onto the limit itself.
    /// </summary>
    [Theory]
    [InlineData(51f, 48f)]
    [InlineData(-21f, -19f)]
    [InlineData(30f, 30f)]
    public void TheCameraStaysWithinItsDepth(float z, float kept)
    {
        using var host = Known(0);
        host.Garage.toimii = 0;
        host.Camera.LocalPosition = new Vector3(0f, 0f, z);
        host.Steps(1);
        Assert.Equal(kept, host.Camera.LocalPosition.Z, 3);
    }

    /// <summary>
    /// The remainder keeps the sign of a in C#, so 360 is added before the second one: −0.62
    /// becomes 359.38, the form in which the pivot reports its angles.
    /// </summary>
    private static float Wrap(float a) => ((a % 360f) + 360f) % 360f;
}
