using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Rider;

/// <summary>
/// A headless ride for the rider: a street, the riding UI with camera and sounds, the in-ride menu stand-in, an extra
/// scene sound "objecttospawn2", and (unless told otherwise) the bike of the key "mopo" spawned as "mopo"; then the
/// <c>extra</c> builder adds what a test needs (<c>first</c> runs before everything else); both run inside the scene's
/// build, before any Awake. The scene
/// gets the build index asked for, so scene rules (garage, online tracks, challenge) can be tried. Frames are one
/// physics step long.
/// </summary>
internal sealed class RiderHost : IDisposable
{
    public const float StepDelta = 0.02f;
    public const string SceneName = "riderride";
    public const float SceneSoundVolume = 0.7f;
    public static readonly Vector3 Spawn = new(0f, BikeTemplates.RideHeight + 0.02f, 0f);

    private readonly Runtime.Scope scope;
    private readonly int model;
    private readonly Action? extra;
    private readonly Action? first;

    public RiderHost(int model = 0, int sceneIndex = 50, bool withBike = true, bool withMenu = true, Action? preset = null, Action? extra = null, Action? first = null)
    {
        this.model = model;
        this.extra = extra;
        this.first = first;
        WithBike = withBike;
        WithMenu = withMenu;
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        BikeRegistration.Register(Runtime);
        HudRegistration.Register(Runtime);
        Runtime.SceneCatalog.Register(sceneIndex, SceneName, Build);
        Settings.SetInt(Keys.Mopo, model);
        preset?.Invoke();
        Assert.True(Runtime.LoadSceneNow(SceneName));
    }

    public Runtime Runtime { get; }

    public bool WithBike { get; }

    public bool WithMenu { get; }

    public SceneObject? BikeObject { get; private set; }

    public BikeControl Bike => BikeObject!.GetComponent<BikeControl>()!;

    public RigidBody Body => BikeObject!.GetComponent<RigidBody>()!;

    public BikeAnimation Rider => BikeObject!.Transform.FindDeep("Player")!.GetComponent<BikeAnimation>()!;

    public Animator Animator => Rider.GetComponent<Animator>()!;

    public Transform Bone(HumanBone bone) => Animator.GetBoneTransform(bone)!;

    public SceneObject Menu => SceneObject.Find(RidePause.MenuName)!;

    public BikeCamera Camera => SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;

    public AudioSource Source(string objectName) => SceneObject.Find(objectName)!.GetComponent<AudioSource>()!;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(StepDelta);
        }
    }

    public int RunUntil(Func<bool> condition, int maxSteps, string what)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return i;
            }

            Steps(1);
        }

        Assert.Fail($"gave up waiting for {what} after {maxSteps} steps");
        return maxSteps;
    }

    /// <summary>Runs until the bike takes input (1 s after its start).</summary>
    public void UntilRiding() => RunUntil(() => Bike.ready == 1, 150, "bike ready");

    /// <summary>Presses the back key for one frame and lets it go in the next.</summary>
    public void BackKey()
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Steps(1);
        Runtime.Input.SetKey(Key.Escape, false);
        Steps(1);
    }

    /// <summary>Clicks a button by object name, the way a pointer would.</summary>
    public void Click(string name)
    {
        Assert.True(Runtime.Ui.Click(name), $"button \"{name}\" is clickable");
        Steps(1);
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }

    private void Build()
    {
        first?.Invoke();
        var street = Primitives.Create(PrimitiveType.Cube, "street");
        street.Tag = "street";
        street.Transform.Position = new Vector3(0f, -0.5f, 0f);
        street.Transform.LocalScale = new Vector3(4000f, 1f, 4000f);
        street.AddComponent<BoxCollider>();

        new SceneObject("spawnplace").Transform.Position = Spawn;
        foreach (var name in (string[])["bikespawn", "trickmenu", "menutextia1"])
        {
            new SceneObject(name);
        }

        var sceneSound = new SceneObject("objecttospawn2").AddComponent<AudioSource>();
        sceneSound.PlayOnAwake = false;
        sceneSound.Volume = SceneSoundVolume;

        var canvas = RidingHud.Build();
        if (WithMenu)
        {
            GameMenuPanel.Build(canvas.Transform);
        }

        if (WithBike)
        {
            RideScene.StockStats(model);
            BikeObject = SpawnBike(model, Spawn, "mopo");
            RidingHud.FollowBike();
        }

        extra?.Invoke();
    }

    /// <summary>Another bike of a model in the scene being built, named as asked.</summary>
    public static SceneObject SpawnBike(int model, Vector3 at, string name)
    {
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model), at, Quaternion.Identity)!;
        bike.Name = name;
        return bike;
    }
}
