using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

/// <summary>
/// A headless ride with the real riding UI: a street, a wall on the sight-blocking layer, the HUD, camera and sounds of
/// <see cref="RidingHud.Build"/>, and (unless told otherwise) bike model 0 spawned as "mopo" and handed to the camera.
/// Frames are one physics step long.
/// </summary>
internal sealed class RideHost : IDisposable
{
    public const float StepDelta = 0.02f;
    public const string SceneName = "hudride";
    public static readonly Vector3 Spawn = new(0f, BikeTemplates.RideHeight + 0.02f, 0f);

    private readonly Runtime.Scope scope;
    private readonly bool withBike;

    public RideHost(bool withBike = true, Action? preset = null)
    {
        this.withBike = withBike;
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
        BikeRegistration.Register(Runtime);
        HudRegistration.Register(Runtime);
        Runtime.SceneCatalog.Register(SceneName, Build);
        preset?.Invoke();
        Assert.True(Runtime.LoadSceneNow(SceneName));
        Camera = SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;
    }

    public Runtime Runtime { get; }

    public BikeCamera Camera { get; }

    public BikeControl Bike => SceneObject.Find("mopo")!.GetComponent<BikeControl>()!;

    public gyro Steering => Camera.GetComponent<gyro>()!;

    public SceneObject Wall { get; private set; } = null!;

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

    /// <summary>Runs until the camera follows and the bike takes input.</summary>
    public void UntilRiding() => RunUntil(() => Camera.ready == 1 && (!withBike || Bike.ready == 1), 150, "camera and bike ready");

    public Transform Widget(string name) => SceneObject.Find(name)!.Transform;

    /// <summary>Puts the mouse on a widget's centre and presses (true) or releases (false) it, one frame each.</summary>
    public void Pointer(string widget, bool down, Vector2 offset = default)
    {
        var rect = Widget(widget).GetComponent<RectTransform>()!.WorldRect;
        Runtime.Input.SetMousePosition(rect.Center + offset);
        Runtime.Input.SetMouseButton(0, down);
        Steps(1);
    }

    public void Key(Key key, bool down)
    {
        Runtime.Input.SetKey(key, down);
        Steps(1);
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }

    private void Build()
    {
        var street = Primitives.Create(PrimitiveType.Cube, "street");
        street.Tag = "street";
        street.Transform.Position = new Vector3(0f, -0.5f, 0f);
        street.Transform.LocalScale = new Vector3(2000f, 1f, 2000f);
        street.AddComponent<BoxCollider>();

        Wall = Primitives.Create(PrimitiveType.Cube, "wall");
        Wall.Layer = RidingHud.SightBlockingLayer;
        Wall.Transform.Position = new Vector3(0f, 2f, -40f);
        Wall.Transform.LocalScale = new Vector3(40f, 10f, 1f);
        Wall.AddComponent<BoxCollider>();

        new SceneObject("spawnplace").Transform.Position = Spawn;
        foreach (var name in (string[])["bikespawn", "trickmenu", "menutextia1"])
        {
            new SceneObject(name);
        }

        RidingHud.Build();
        if (!withBike)
        {
            return;
        }

        RideScene.StockStats(Settings.GetInt(Keys.Mopo));
        var bike = Templates.Instantiate(BikeTemplates.NameOf(Settings.GetInt(Keys.Mopo)), Spawn, Quaternion.Identity)!;
        bike.Name = "mopo";

        RidingHud.FollowBike();
    }
}
