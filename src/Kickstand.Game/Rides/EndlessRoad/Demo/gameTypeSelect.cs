/*
 * Draws the title screen each frame and turns a click on one of two scene objects into a scene
 * load. Update casts a ray from the main camera through the mouse, maps the name of the object it
 * hits to a scene, adds a fadeIn and starts sceneLoader, which loads that scene a second later.
 * The fadeIn on this object also marks that a choice has been made.
 */
using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The demo's title: a greeting and the generator's name, and two choices, "Endless RUN" and "Eliminate RACE", that a
/// tap on their scene objects ("AIrunning_Selector", "countDown_Selector") opens after a fade.
/// </summary>
#pragma warning disable CS8981
public sealed class gameTypeSelect : Behaviour
#pragma warning restore CS8981
{
    public static readonly string[] Title = ["Welcome to the", "Endless road generator", "Pick a mode"];

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    protected override void Update()
    {
        Draw();
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(Input.MousePosition);
        // Triggers count as hits here, so a selector's collider may be a trigger.
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, 1000f, Physics.AllLayers, QueryTriggers.Collide))
        {
            return;
        }

        var name = hit.Transform.SceneObject.Name;
        // A hit on an object of another name gives null, and the click does nothing.
        var scene = name switch
        {
            "AIrunning_Selector" => EndlessDemo.SlidersScene,
            "countDown_Selector" => EndlessDemo.CountdownScene,
            _ => null,
        };
        // Once a fadeIn is present further clicks are ignored; without this test a second click
        // during the wait would start a second load.
        if (scene is not null && SceneObject.GetComponent<fadeIn>() is null)
        {
            SceneObject.AddComponent<fadeIn>();
            StartRoutine(nameof(sceneLoader), scene);
        }
    }

    public IEnumerator sceneLoader(string sceneName)
    {
        yield return Wait.Seconds(1f);
        Scenes.Load(sceneName);
    }

    private static void Draw()
    {
        var w = DemoGui.Width;
        var h = DemoGui.Height;
        // Heights from the top, one per line of Title: on a 720-unit screen 36, about 103 and 160.
        float[] rows = [h / 20f, h / 7f, h / 4.5f];
        for (var i = 0; i < 3; i++)
        {
            DemoGui.Shadowed(DemoGui.Box(w / 2.2f, rows[i], 80f, 20f), Title[i], 30, Color.Black, Color.White, 2f);
        }

        foreach (var (x, words) in (ReadOnlySpan<(float, string[])>)[(w / 6f, ["Endless", "RUN"]), (w / 1.5f, ["Eliminate", "RACE"])])
        {
            DemoGui.Shadowed(DemoGui.Box(x, h / 3f, 100f, 120f), words[0], 40, Grey, Color.White, 1f);
            DemoGui.Shadowed(DemoGui.Box(x, h / 2.2f, 100f, 120f), words[1], 40, Grey, Color.White, 1f);
            DemoGui.Shadowed(DemoGui.Box(x, h / 1.9f, 100f, 120f), "(click here)", 16, Grey, Color.White, 1f);
        }
    }
}
