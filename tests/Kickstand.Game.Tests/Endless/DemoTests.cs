/*
 * Runs the demo scenes the way a player would and checks the countdown, finish gate, fade,
 * sliders, chase camera and fog. Host makes a runtime current, loads one registered scene and
 * advances it in fixed frames of 0.02 s. Tests feed input or move the car, step, then read
 * components, drawn GUI commands or the active scene's name. The fog tests instead run the image
 * effect directly and read the pass it leaves in Graphics.LastPass, or count passes in a backend
 * of their own. Clock and Zoom are static and need no scene.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>The generator's demo scenes as registered: title, countdown, finish gate, fade, sliders, camera and fog.</summary>
public sealed class DemoTests
{
    private sealed class Host : IDisposable
    {
        private readonly Runtime.Scope scope;

        /// <summary>
        /// The closing frame has zero length, so a test begins with a scene that has been through a
        /// frame while its clock has not moved on.
        /// </summary>
        public Host(string scene)
        {
            Runtime = GameSetup.CreateRuntime(SettingsStore.InMemory());
            Runtime.Log.Sink = null;
            scope = Runtime.MakeCurrent();
            Assert.True(Runtime.LoadSceneNow(scene));
            Runtime.Frame(0f);
        }

        public Runtime Runtime { get; }

        public static timerCountDown Timer => SceneObject.Find("gameScenario")!.GetComponent<timerCountDown>()!;

        public static Transform Car => SceneObject.Find(EndlessDemo.PlayerCar)!.Transform;

        /// <summary>
        /// Fifty steps make one second of game time, which the waits in the tests rely on.
        /// </summary>
        public void Steps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Runtime.Frame(0.02f);
            }
        }

        /// <summary>Carries the car 801 m along +Z (the counter takes the jump), until the gate stands at the road's end.</summary>
        public SceneObject PlaceGate()
        {
            Steps(55);
            var body = Car.GetComponent<RigidBody>()!;
            // A kinematic body is not moved by gravity or its wheels, so the car stays where the
            // test puts it, here and later in IntoGate.
            body.IsKinematic = true;
            Car.Position += new Vector3(0f, 0f, 801f);
            Steps(2);
            var gate = SceneObject.Find("finishgate(Clone)");
            Assert.NotNull(gate);
            return gate!;
        }

        /// <summary>
        /// Sets the car down inside the gate, then gives physics and scripts two frames to notice
        /// the contact. The car is already kinematic from PlaceGate.
        /// </summary>
        public void IntoGate(SceneObject gate)
        {
            Car.Position = gate.Transform.Position + new Vector3(0f, 0.5f, 0f);
            Steps(2);
        }

        public void Dispose()
        {
            scope.Dispose();
            Runtime.Dispose();
        }
    }

    // seconds since the start, countdown → clock text, red
    [Theory]
    [InlineData(0f, 60, "00:60", false)]
    [InlineData(0.9f, 60, "00:60", false)]
    [InlineData(1f, 60, "00:59", false)]
    [InlineData(49.5f, 60, "00:11", false)]
    [InlineData(50f, 60, "00:10", true)]
    [InlineData(60.5f, 60, "01:60", false)]
    public void The_clock_shows_the_seconds_left_as_the_countdown_counts_them(float now, int countdown, string text, bool red)
    {
        // Whole seconds passed come off the countdown: 49.5 s counts as 49 and leaves 11, still
        // not red, while 50 s leaves 10 and turns the clock red. At the start it reads 00:60, not
        // 01:00.
        Assert.Equal(text, timerCountDown.Clock(now, countdown, out var isRed));
        Assert.Equal(red, isRed);
    }

    [Fact]
    public void A_win_at_the_gate_stands_when_the_time_runs_out_and_the_title_follows_5_s_later()
    {
        using var h = new Host(EndlessDemo.CountdownScene);
        var timer = Host.Timer;
        var gate = h.PlaceGate();
        var road = SceneObject.Find("gameScenario")!.GetComponent<roadGenerate>()!;
        Assert.True(SceneObject.Find("gameScenario")!.GetComponent<gatesCreator>()!.gatesAreEstablished);
        h.Steps(30);
        // Thirty more frames at the same distance must not put up a second gate.
        Assert.Single(SceneObject.FindAll("finishgate(Clone)"));
        Assert.True(road.lastRoadTilePosition.Z >= gate.Transform.Position.Z);

        // By now about 1.7 s have passed, so the car reaches the gate inside the 3 s. The wait
        // that follows then carries the clock well past them, which is what could overwrite the
        // win.
        timer.countDownInSeconds = 3;
        h.IntoGate(gate);
        Assert.Equal(("WIN !", true), (timer.lostStatus, timer.endStatus));
        var won = GameTime.Now;
        while (GameTime.Now - won < 4.9f)
        {
            Assert.Equal(EndlessDemo.CountdownScene, Scenes.ActiveName);
            h.Steps(1);
        }

        Assert.Equal("WIN !", timer.lostStatus);
        Assert.NotNull(SceneObject.Find("finishgate(Clone)")!.GetComponent<fadeIn>());
        // From 4.9 s, ten more frames add 0.2 s and pass the 5 s mark.
        h.Steps(10);
        Assert.Equal(EndlessDemo.SelectScene, Scenes.ActiveName);
    }

    [Fact]
    public void After_the_time_runs_out_the_gate_does_nothing()
    {
        using var h = new Host(EndlessDemo.CountdownScene);
        var timer = Host.Timer;
        timer.countDownInSeconds = 2;
        var gate = h.PlaceGate();
        // PlaceGate took 57 frames, about 1.1 s, and these 60 add 1.2 s, so the 2 s countdown is
        // over before the car enters the gate.
        h.Steps(60);
        Assert.Equal(("FAILED !", true), (timer.lostStatus, timer.endStatus));
        h.IntoGate(gate);
        Assert.Equal("FAILED !", timer.lostStatus);
        // No fade on the gate means the late arrival did not start the way back to the title
        // either.
        Assert.Null(gate.GetComponent<fadeIn>());
    }

    [Fact]
    public void The_fade_turns_black_in_1_25_s_and_the_title_taps_open_their_scenes_a_second_later()
    {
        using var h = new Host(EndlessDemo.SelectScene);
        var menu = SceneObject.Find("menu")!;
        // A tap away from the titles comes first, to show that a press alone does not start the
        // fade. Press and release each get a frame of their own.
        h.Runtime.Input.SetPointer(0, new Vector2(640f, 60f), down: true);
        h.Steps(1);
        h.Runtime.Input.SetPointer(0, new Vector2(640f, 60f), down: false);
        h.Steps(1);
        Assert.Null(menu.GetComponent<fadeIn>());

        h.Runtime.Input.SetPointer(0, new Vector2(270f, 380f), down: true);
        h.Steps(1);
        h.Runtime.Input.SetPointer(0, new Vector2(270f, 380f), down: false);
        var fade = menu.GetComponent<fadeIn>()!;
        Assert.NotNull(fade);
        // After 48 frames, 0.96 s, the scene has not changed yet. Black in 1.25 s means 0.8 of
        // alpha a second, so about 0.77 here; the range allows for a frame or so more.
        h.Steps(48);
        Assert.Equal(EndlessDemo.SelectScene, Scenes.ActiveName);
        Assert.InRange(fade.alpha, 0.75f, 0.81f);
        var command = h.Runtime.Ui.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Texture);
        Assert.Equal(-1000, command.Depth);
        // Up to four more frames, 1.04 s in all, may pass before the new scene is active. The loop
        // stops at the change, so that scene is not run any further.
        for (var i = 0; i < 4 && Scenes.ActiveName != EndlessDemo.SlidersScene; i++)
        {
            h.Steps(1);
        }

        Assert.Equal(EndlessDemo.SlidersScene, Scenes.ActiveName);
    }

    // slider value → the generator's setting
    [Theory]
    [InlineData(49.5f, 50)]
    [InlineData(50.5f, 50)]
    [InlineData(51.5f, 52)]
    [InlineData(0.4f, 0)]
    public void The_sliders_set_the_generator_rounded_half_to_even(float slider, int setting)
    {
        using var h = new Host(EndlessDemo.SlidersScene);
        var controller = SceneObject.Find("gameScenario")!;
        // All five sliders get the same value, and one frame carries them to the generator. Ties
        // go to the even neighbour, so 49.5 and 50.5 both give 50; rounding halves up would give
        // 51 for the second.
        var panel = controller.GetComponent<onScreenConrols>()!;
        (panel.curvatureSliderValue, panel.hillsSliderValue, panel.trafficSliderValue, panel.spoilersSliderValue, panel.sidepropsSliderValue) = (slider, slider, slider, slider, slider);
        h.Steps(1);
        var road = controller.GetComponent<roadGenerate>()!;
        Assert.Equal((setting, setting, setting, setting, setting), (road.roadHardess, road.hillsPercentage, road.traffic, road.spoilers, road.sideProps));
        Assert.Equal(5, h.Runtime.Ui.Gui.Commands.Count(c => c.Kind == GuiCommandKind.VerticalSlider));
        Assert.Contains(h.Runtime.Ui.Gui.Commands, c => c.Text == onScreenConrols.Hint && c.Alignment == TextAnchor.MiddleCenter);
    }

    // field of view, "Vertical" → after the nudge
    [Theory]
    [InlineData(60f, 0f, 60f)]
    [InlineData(55f, 0f, 55.1f)]
    [InlineData(70f, 5f, 70.9f)]
    [InlineData(85f, 5f, 84.9f)]
    [InlineData(30f, 0f, 50.1f)]
    public void The_chase_view_zooms_within_50_to_85_and_eases_toward_60(float fov, float axis, float after) =>
        Assert.Equal(after, camSwitcher.Zoom(fov, axis), 3);

    // fog mode → the fog material's keywords and values
    [Theory]
    [InlineData(FogMode.Linear, false, false)]
    [InlineData(FogMode.Exponential, true, false)]
    [InlineData(FogMode.ExponentialSquared, false, true)]
    public void The_fog_material_follows_the_scenes_fog_mode(FogMode mode, bool exp, bool exp2)
    {
        using var h = new Host(EndlessDemo.SlidersScene);
        var scene = RenderSettings.Current;
        scene.FogMode = mode;
        scene.FogStart = 30f;
        scene.FogEnd = 130f;
        scene.FogDensity = 0.02f;
        // Cleared first, so the pass read below can only come from this run of the effect.
        Graphics.LastPass = null;
        h.Runtime.Render.RunImageEffect(SceneObject.Find("Main Camera")!.GetComponent<FadeToSkybox>()!, new RenderTexture(8, 8), new RenderTexture(8, 8));
        var pass = Graphics.LastPass!;
        var m = pass.Material;
        // At most one of the two exponential keywords is on, and neither for linear fog; radial
        // distance is on in all three modes.
        Assert.Equal((exp, exp2, true), (m.IsKeywordEnabled("FOG_EXP"), m.IsKeywordEnabled("FOG_EXP2"), m.IsKeywordEnabled("RADIAL_DIST")));
        switch (mode)
        {
            case FogMode.Linear:
                // With fog from 30 to 130, the slope is -1 / (130 - 30) = -0.01 and the offset 130
                // / 100 = 1.3. Distance times slope plus offset is then 1 at 30, where the fog
                // starts, and 0 at 130, where it is full.
                Assert.Equal(-0.01f, m.GetFloat("_LinearGrad"), 5);
                Assert.Equal(1.3f, m.GetFloat("_LinearOffs"), 5);
                break;
            case FogMode.Exponential:
                // Each exponential mode scales the density by its own factor: 0.02 becomes about
                // 0.0289 here and about 0.0240 in the squared mode.
                Assert.Equal(0.02f * 1.4426950f, m.GetFloat("_Density"), 6);
                break;
            default:
                Assert.Equal(0.02f * 1.2011224f, m.GetFloat("_Density"), 6);
                break;
        }

        Assert.IsType<Cubemap>(m.GetTexture("_SkyCubemap"));
        Assert.Equal((0, 0.1f), (pass.Pass, pass.Depth));
        var camera = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        // The rays reach to the corners of the view. They are equally long by symmetry, and longer
        // than the far clip distance, which is measured straight ahead.
        var reach = pass.CornerRays[3].Length();
        Assert.All(pass.CornerRays, r => Assert.Equal(reach, r.Length(), 2));
        Assert.True(reach > camera.FarClip);

        // Linear fog with the start at the end: the gradient stays finite.
        scene.FogMode = FogMode.Linear;
        // Start and end both at 50 would divide by zero. The range is held at 0.000001 instead, so
        // the slope is -1,000,000 and not infinite. The distance offset of -3 passed in the same
        // call comes out as 0, as negative offsets are cut off.
        scene.FogStart = scene.FogEnd = 50f;
        var flat = FadeToSkybox.Configure(scene, RenderSettings.Current.Skybox!, (Cubemap)RenderSettings.Current.Skybox!.GetTexture("_Tex")!, false, -3f, null);
        Assert.Equal(-1f / 0.000001f, flat.GetFloat("_LinearGrad"), 1);
        Assert.Equal(0f, flat.GetFloat("_DistanceOffset"));
    }

    /// <summary>A window renderer's stand-in that counts the full-screen passes it is handed.</summary>
    private sealed class PassCounter : IGraphicsBackend
    {
        /// <summary>
        /// Raised by FullScreenPass alone. The other members have empty bodies, so the backend adds
        /// no allocations to the ones being measured.
        /// </summary>
        public int Passes;

        public void ReadPixels(RenderTexture source, Rect region, Texture2D target, int destX, int destY)
        {
        }

        public void Blit(RenderTexture source, RenderTexture destination, Material? material)
        {
        }

        public void FullScreenPass(RenderTexture source, RenderTexture destination, FullScreenPassInfo pass) => Passes++;

        public void Render(Camera camera)
        {
        }
    }

    [Fact]
    public void The_fog_effect_allocates_nothing_per_image_once_its_material_is_made()
    {
        using var h = new Host(EndlessDemo.SlidersScene);
        var backend = new PassCounter();
        h.Runtime.Render.Backend = backend;
        var fog = SceneObject.Find("Main Camera")!.GetComponent<FadeToSkybox>()!;
        var (source, destination) = (new RenderTexture(8, 8), new RenderTexture(8, 8));
        // This first run makes the material and must stay outside the measured rounds.
        h.Runtime.Render.RunImageEffect(fog, source, destination);
        var least = long.MaxValue;
        // The least of up to three rounds counts, so a one-off allocation by the runtime does not
        // fail the test. A round that allocates nothing ends the loop early.
        for (var round = 0; round < 3 && least > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                h.Runtime.Render.RunImageEffect(fog, source, destination);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // The first run and one round already make 61 passes, so this shows that the effect really
        // drew while it was measured.
        Assert.True(backend.Passes > 60);
        Assert.True(fog.DrawsFog);
        // DrawsFog follows the current render settings: taking the skybox away turns it off
        // without a new frame or image.
        RenderSettings.Current.Skybox = null;
        Assert.False(fog.DrawsFog);
    }

    [Fact]
    public void Without_a_skybox_cubemap_the_image_passes_unchanged()
    {
        using var h = new Host(EndlessDemo.SlidersScene);
        RenderSettings.Current.Skybox = null;
        // Left null by the effect, this shows that no full-screen pass was made.
        Graphics.LastPass = null;
        h.Runtime.Render.RunImageEffect(SceneObject.Find("Main Camera")!.GetComponent<FadeToSkybox>()!, new RenderTexture(8, 8), new RenderTexture(8, 8));
        Assert.Null(Graphics.LastPass);
    }

    [Fact]
    public void Holding_the_right_button_orbits_the_car_and_escape_returns_to_the_title()
    {
        using var h = new Host(EndlessDemo.SlidersScene);
        var rig = SceneObject.Find("Main Camera")!;
        var cam = rig.GetComponent<camSwitcher>()!;
        // Gives the chase camera 0.6 s to take up its place behind the car before the distance is
        // measured.
        h.Steps(30);
        var car = Host.Car.Position;
        Assert.InRange(Vector3.Distance(rig.Transform.Position, car), 7f, 9f);

        h.Runtime.Input.SetMouseButton(1, true);
        // The scroll is fed again before each frame, and 40 frames of it push the orbit out until
        // it stops exactly at distanceMax.
        for (var i = 0; i < 40; i++)
        {
            h.Runtime.Input.SetScroll(2f);
            h.Steps(1);
        }

        Assert.Same(cam.aroundCamera, cam.currentCamera);
        Assert.Equal(cam.distanceMax, cam.distance);
        Assert.Equal(cam.distanceMax, Vector3.Distance(rig.Transform.Position, Host.Car.Position), 1);
        h.Runtime.Input.SetMouseButton(1, false);
        h.Steps(1);
        // The orbit lasts only while the button is held; one frame after release the chase camera
        // is current again.
        Assert.Same(cam.backCamera, cam.currentCamera);

        h.Runtime.Input.SetKey(Key.Escape, true);
        h.Steps(1);
        h.Runtime.Input.SetKey(Key.Escape, false);
        Assert.NotNull(SceneObject.Find("gameScenario")!.GetComponent<fadeIn>());
        // 52 frames are 1.04 s, just past the second that the fade takes to open its scene.
        h.Steps(52);
        Assert.Equal(EndlessDemo.SelectScene, Scenes.ActiveName);
    }
}
