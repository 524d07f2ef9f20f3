/*
 * Builds three scenes by code and registers each under its name. The title scene is a fixed set
 * with two panels and a menu component, while both driving scenes come from BuildRoad, whose flag
 * decides which components join the road generator on the controller object. Templates hang under
 * an inactive holder, so they exist for the generator without taking part in the scene. Lighting
 * has to run before the sky, camera and fog values are read from the shared render settings, and
 * the car must exist before the camera that follows it.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The road generator's own front end, loaded by name only from one another: "demo_Select" (the title with its two
/// choices), "demo_curvatureControls" (endless driving with the sliders) and "demo_countDown" (1000 m against a 60 s
/// clock to a finish gate). The player car "player_vehicle" carries a child "mopo", so the generator, its pieces and
/// cars and the distance counter find it as they find the bike.
/// </summary>
public static class EndlessDemo
{
    public const string SelectScene = "demo_Select";
    public const string SlidersScene = "demo_curvatureControls";
    public const string CountdownScene = "demo_countDown";
    public const string PlayerCar = "player_vehicle";
    public const int CountdownSeconds = 60;

    private static readonly Material RunPaint = new("demo_run_mat") { Color = new Color(0.2f, 0.6f, 0.3f) };
    private static readonly Material RacePaint = new("demo_race_mat") { Color = new Color(0.8f, 0.3f, 0.15f) };
    private static readonly Material GatePaint = new("demo_gate_mat") { Color = new Color(0.95f, 0.8f, 0.1f) };

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(SelectScene, BuildSelect);
        // The flag is fixed in the lambda, so one builder serves two scene names and changes to
        // BuildRoad affect both.
        rt.SceneCatalog.Register(SlidersScene, () => BuildRoad(countdown: false));
        rt.SceneCatalog.Register(CountdownScene, () => BuildRoad(countdown: true));
    }

    private static void BuildSelect()
    {
        EndlessRoadScene.Lighting();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 3f, -10f);
        camera.AddComponent<Camera>().ClearColor = new Color(0.5f, 0.65f, 0.85f);
        camera.AddComponent<AudioListener>();
        var ground = Primitives.Create(PrimitiveType.Cube, "ground");
        // The slab is 1 m thick, so its top lies at Y 0, 1 m below the panels' lower edge (3.2 -
        // 2.2).
        ground.Transform.Position = new Vector3(0f, -0.5f, 10f);
        ground.Transform.LocalScale = new Vector3(80f, 1f, 60f);
        ground.GetComponent<MeshRenderer>()!.Material = RoadPieces.Asphalt;
        Selector("AIrunning_Selector", new Vector3(-6f, 3.2f, 0f), RunPaint);
        Selector("countDown_Selector", new Vector3(4.3f, 3.2f, 0f), RacePaint);
        // The component receives no reference to the panels here; they are left in the scene under
        // their own names.
        new SceneObject("menu").AddComponent<gameTypeSelect>();
    }

    private static void Selector(string name, Vector3 at, Material paint)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(3.4f, 4.4f, 0.5f);
        o.GetComponent<MeshRenderer>()!.Material = paint;
        // The collider gives the panel a body that physics queries can hit; the mesh alone only
        // draws it.
        o.AddComponent<BoxCollider>();
    }

    private static void BuildRoad(bool countdown)
    {
        EndlessRoadScene.Lighting();
        EndlessRoadScene.Apron();
        // Sky reads its colours from the render settings when called, so it has to follow
        // Lighting.
        RenderSettings.Current.Skybox = Sky();
        var holder = new SceneObject(EndlessRoadScene.TemplateHolder);
        // Deactivated before anything is put inside, so templates added below are inactive from
        // the moment they are parented.
        holder.SetActive(false);
        var controller = new SceneObject(EndlessRoadScene.ControllerName);
        var road = controller.AddComponent<roadGenerate>();
        // Fill comes before the settings below, so the demo's own values replace any it may have
        // set.
        EndlessRoadScene.Fill(road, holder.Transform);
        (road.roadHardess, road.hillsPercentage, road.traffic, road.spoilers, road.sideProps) = (25, 5, 10, 0, 80);
        road.maxRoadHeight = EndlessRoadScene.MaxRoadHeight;
        controller.AddComponent<toMainMenu>();
        if (countdown)
        {
            var counter = controller.AddComponent<distanceCounter>();
            counter.notraffic = 1;
            counter.gamescenario = controller;
            var gate = FinishGate();
            // The gate is a template too: under the inactive holder its trigger can't fire, and
            // gatesCreator gets the reference.
            gate.Transform.SetParent(holder.Transform, false);
            controller.AddComponent<gatesCreator>().finishGates = gate;
            // The clock sits on the same controller as the distance counter and the gate creator,
            // and the sliders scene gets none of the three.
            controller.AddComponent<timerCountDown>().countDownInSeconds = CountdownSeconds;
        }
        else
        {
            controller.AddComponent<onScreenConrols>();
        }

        var car = Car();
        var rig = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Starts 3 m above and 8 m behind the car: with the car at X 2, Z -10 the camera begins at
        // X 2, Z -18.
        rig.Transform.Position = car.Transform.Position + new Vector3(0f, 3f, -8f);
        var lens = rig.AddComponent<Camera>();
        // Clipping 30 m past the end of the fog hides the cut, and clearing to the fog colour
        // matches what the distance fades into.
        lens.FarClip = RenderSettings.Current.FogEnd + 30f;
        lens.ClearColor = RenderSettings.Current.FogColor;
        rig.AddComponent<AudioListener>();
        var cam = rig.AddComponent<camSwitcher>();
        // Both views share a single camera, so switching between them doesn't change which lens
        // renders.
        cam.backCamera = lens;
        cam.aroundCamera = lens;
        cam.cameraTarget = car.Transform;
        rig.AddComponent<FadeToSkybox>().useRadialDistance = true;
    }

    private static Material Sky()
    {
        var s = RenderSettings.Current;
        var sky = new Material("demo_skybox", "Skybox/Cubemap");
        // The gradient is built from the colours as they are now; changing the settings later
        // needs a new texture.
        sky.SetTexture("_Tex", Cubemap.Gradient(16, s.SkyTopColor, s.SkyHorizonColor, s.SkyGroundColor));
        sky.SetColor("_Tint", new Color(0.5f, 0.5f, 0.5f, 0.5f));
        sky.SetFloat("_Exposure", 1f);
        sky.SetFloat("_Rotation", 0f);
        return sky;
    }

    /// <summary>The player car: the saloon's body on four wheels, rear-driven, with a dust emitter and the child "mopo".</summary>
    private static SceneObject Car()
    {
        // With traffic off, Build leaves out the near-miss trigger and vehicleScript, so the
        // player script alone gets the axle list.
        var car = EndlessCars.Build(EndlessCars.Kinds[1], traffic: false, out var axles);
        car.Name = PlayerCar;
        // Replaces the "car" tag that Build set on the root, so this has to come afterwards.
        car.Tag = "Player";
        car.Transform.Position = new Vector3(2f, EndlessRoadScene.Top + 0.15f, -10f);
        var player = car.AddComponent<vehiclePlayerScript>();
        player.axleInfos = axles;
        player.maxMotorTorque = 700f;
        player.maxSteeringAngle = 30f;
        // Build gave the saloon a drag of about 0.204 for a 12 m/s cruise. At 0.1, with the full
        // 700 on both rear wheels, the same formula balances near 34 m/s.
        car.GetComponent<RigidBody>()!.Drag = 0.1f;

        var dust = new SceneObject("dust");
        dust.Transform.SetParent(car.Transform, false);
        // Just inside the rear end: the saloon is 4.6 m long, so its tail is at -2.3.
        dust.Transform.LocalPosition = new Vector3(0f, 0.3f, -2.2f);
        var emitter = dust.AddComponent<ParticleEmitter>();
        // Emits nothing at first; the player script holds the emitter and can raise the rate.
        emitter.Rate = 0f;
        emitter.StartColor = new Color(0.6f, 0.5f, 0.38f, 0.6f);
        player.dustGenerator = emitter;

        new SceneObject("mopo").Transform.SetParent(car.Transform, false);
        return car;
    }

    /// <summary>The finish: an arch over the road with a trigger across it that <see cref="gatesScript"/> watches.</summary>
    private static SceneObject FinishGate()
    {
        var gate = new SceneObject("finishgate");
        var zone = gate.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(RoadPieces.Width + 4f, 5f, 2f);
        // Half the height, so the zone spans 0 to 5 m above the gate's origin and the gate can be
        // placed by its foot.
        zone.Center = new Vector3(0f, 2.5f, 0f);
        gate.AddComponent<gatesScript>();
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The posts stand 1 m outside the road, and the trigger reaches 1 m further still, so
            // it covers the whole opening.
            Part(gate.Transform, new Vector3(x * ((RoadPieces.Width * 0.5f) + 1f), 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f));
        }

        // The width matches the posts' outer sides (2 * 1 m out + 0.5 m thick = 2.5). The beam's
        // underside at 4.8 sinks 0.2 m into the post tops, which leaves no gap.
        Part(gate.Transform, new Vector3(0f, 5.2f, 0f), new Vector3(RoadPieces.Width + 2.5f, 0.8f, 0.5f));
        return gate;
    }

    /// <summary>
    /// Positions are local to the gate, so the arch moves and turns with it.
    /// </summary>
    private static void Part(Transform parent, Vector3 at, Vector3 scale)
    {
        var o = Primitives.Create(PrimitiveType.Cube, "gatepart");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = GatePaint;
    }
}
