/*
 * Loads scenes through RideSceneHost and checks what the spawner has left behind after the host's
 * single frame of zero time. The preset callback writes settings before the scene loads, so the
 * spawner's start reads them. Most tests use the BikeLab scene. The challenge tests pass
 * ChallengeFixture as the register callback to get a scene at build index 13, and the police test
 * loads scene "1". Expected values come from the inline cases or from the game's own tables, such
 * as BikeModels and bikespawn.Heading.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>The spawner's start: where and how the bike is placed and the scene rules that follow.</summary>
public class StartUpTests
{
    /// <summary>
    /// The two starts differ in both X and Z, so a position check can tell which one the spawner
    /// used.
    /// </summary>
    private static readonly Vector3 FixtureStart = new(10f, BikeTemplates.RideHeight + 0.02f, 20f);
    private static readonly Vector3 WheelieStart = new(-30f, BikeTemplates.RideHeight + 0.02f, 60f);

    // A challenge scene of our own at build index 13: a street, the ride furniture and the wheelie race's start.
    private static void ChallengeFixture(Runtime rt)
    {
        // The host calls this after GameSetup.Register and before loading, so scene and track
        // template are both known when the spawner starts.
        rt.SceneCatalog.Register(13, "challengefixture", () =>
        {
            var street = Primitives.Create(PrimitiveType.Cube, "street");
            street.Tag = "street";
            // A unit cube scaled to height 1 and centred at -0.5 has its top at Y 0, the level
            // from which the start heights are measured.
            street.Transform.Position = new Vector3(0f, -0.5f, 0f);
            street.Transform.LocalScale = new Vector3(400f, 1f, 400f);
            street.AddComponent<BoxCollider>();
            RideScene.Build(FixtureStart, [FixtureStart, FixtureStart + new Vector3(50f, 0f, 0f), FixtureStart + new Vector3(100f, 0f, 0f)]);
            new SceneObject("spawnplacewheelie").Transform.Position = WheelieStart;
        });
        rt.Templates.Register("haasterata0", () =>
        {
            var track = new SceneObject("haasterata0");
            foreach (var name in (string[])["palikka1", "palikka2", "palikka3"])
            {
                // With keepWorld false each block keeps its local pose and so follows the track
                // wherever that is placed.
                Primitives.Create(PrimitiveType.Cube, name).Transform.SetParent(track.Transform, keepWorld: false);
            }

            return track;
        });
    }

    [Theory]
    [InlineData(1, -30f, 60f)]
    [InlineData(0, 10f, 20f)]
    public void TheChallengeSceneStartsTheWheelieRaceAtItsOwnPlace(int wheelieRace, float x, float z)
    {
        using var host = new RideSceneHost("13", () => Settings.SetInt("iswheeliechallenge", wheelieRace), ChallengeFixture);
        var at = host.Bike!.Transform.Position;
        Assert.Equal((x, z), (at.X, at.Z));
        // A single bike shows that the wheelie start replaces the ordinary one and does not add a
        // second bike there.
        Assert.Single(RideSceneHost.All("mopo"));
    }

    [Fact]
    public void ATrackChallengeGivesItsLavaBlocksTheSpawnersLavaMaterial()
    {
        using var host = new RideSceneHost("13", () => Settings.SetInt("haasterata", 25), ChallengeFixture);
        var lava = host.Spawner.lavamaterial;
        Assert.NotNull(lava);
        foreach (var name in (string[])["palikka1", "palikka2"])
        {
            var block = SceneObject.Find(name)!;
            Assert.Equal("lava", block.Tag);
            Assert.Same(lava, block.GetComponent<MeshRenderer>()!.Material);
        }

        // The third block is the control: it shows that the lava material goes to particular
        // blocks and not to the whole track.
        Assert.NotSame(lava, SceneObject.Find("palikka3")!.GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(7, 0f)]
    [InlineData(13, 0f)]
    [InlineData(14, 0f)]
    [InlineData(18, 0f)]
    [InlineData(15, 75f)]
    [InlineData(0, 90f)]
    [InlineData(1, 90f)]
    [InlineData(999, 90f)]
    [InlineData(1001, 90f)]
    public void TheLevelSetsTheHeading(int level, float yaw)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Maa, level));
        // The angle is read back from the bike's rotation, so it is compared to three decimals;
        // the Heading result below must match exactly.
        Assert.Equal(yaw, RideSceneHost.Yaw(host.Bike!), 3);
        Assert.Equal(bikespawn.Heading(level), yaw);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(30, true)]
    public void ModelsFromNineShowTheSlowDial(int model, bool slow)
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Mopo, model));
        var face = SceneObject.Find("mittarinumerot")!.GetComponent<Image>()!;
        Assert.Same(slow ? host.Spawner.mittarihidas : RideScene.StockDial, face.Sprite);
        // If both dials were the same sprite, the check above would pass for either kind of model.
        Assert.NotSame(RideScene.StockDial, host.Spawner.mittarihidas);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    public void TrafficOffRemovesBothPoliceCars(int trafficOff, bool kept)
    {
        using var host = new RideSceneHost("1", () =>
        {
            // The -1 case leaves the key unwritten, which shows that a missing setting keeps the
            // police cars just as 0 does.
            if (trafficOff >= 0)
            {
                Settings.SetInt("trafficoff", trafficOff);
            }
        });
        host.Steps(1);
        Assert.Equal(kept, SceneObject.Find("policecar") is not null);
        Assert.Equal(kept, SceneObject.Find("policecar2") is not null);
    }

    private const string DriftHint = "Hold Clutch & Throttle.\nThen release Clutch to start drifting";

    /// <summary>
    /// Popups share one template name, so the hint is told apart by its exact text.
    /// </summary>
    private static int DriftHints() => SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Count(p => p.GetComponent<Text>()!.Value == DriftHint);

    [Fact]
    public void LevelTwoShowsTheDriftHintOnceAndRemembersIt()
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Maa, 2));
        Assert.Equal(1, DriftHints());
        Assert.Equal(1, Settings.GetInt("maainfo"));
        // The reload stays in the same runtime, so "maainfo" is still 1 and must suppress the
        // hint. The zero-time frame lets the new spawner start.
        host.Runtime.LoadSceneNow(BikeLab.Name);
        host.Runtime.Frame(0f);
        Assert.Equal(0, DriftHints());
        // A bike proves that the second start ran, so the zero hints above are not just an empty
        // scene.
        Assert.NotNull(host.Bike);
    }

    [Fact]
    public void AModelWithoutATemplateRidesModelZeroAndKeepsTheKey()
    {
        using var host = new RideSceneHost(BikeLab.Name, () => Settings.SetInt(Keys.Mopo, 99));
        Assert.Single(RideSceneHost.All("mopo"));
        Assert.Equal(0, host.Spawner.moponumero);
        Assert.Equal(99, Settings.GetInt(Keys.Mopo));
        Assert.True(host.Runtime.Log.Contains("no bike template for model 99"));
        // The collider length identifies the model actually built: a model 0 length of 2, for
        // example, would give 1.25 * 2 + 0.3 = 2.8.
        Assert.Equal((1.25f * BikeModels.Get(0).Length) + 0.3f, host.Bike!.GetComponent<BoxCollider>()!.Size.Z, 4);
    }

    [Fact]
    public void TheBikeIsNamedBeforeTheCameraTakesItAndIsFollowed()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        var camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
        Assert.Same(host.Bike!.Transform, camera.target);
        // The camera would log this if it searched for the bike before the spawner had named it.
        Assert.False(host.Runtime.Log.Contains("no \"mopo\" in the scene"));
    }
}
