using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Rides;

/// <summary>Helpers over a ride scene for the crash, restart and menu tests: the rider, texts, keys and log lines.</summary>
internal static class CrashHost
{
    public static BikeAnimation TheRider => SceneObject.Find("Player")!.GetComponent<BikeAnimation>()!;

    public static string TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Value;

    public static SceneObject Menu => SceneObject.Find(RidePause.MenuName)!;

    public static bool MenuShown => Menu.Transform.LocalPosition == System.Numerics.Vector3.Zero;

    /// <summary>Collects the warning and error lines of the host's runtime.</summary>
    public static List<string> Lines(this RideSceneHost host)
    {
        var lines = new List<string>();
        host.Runtime.Log.Sink = (level, line) =>
        {
            if (level >= LogLevel.Warning)
            {
                lines.Add(line);
            }
        };
        return lines;
    }

    /// <summary>A key down for one frame and up for the next, as a keyboard would press it.</summary>
    public static void Press(this RideSceneHost host, Key key)
    {
        host.Runtime.Input.SetKey(key, true);
        host.Steps(1);
        host.Runtime.Input.SetKey(key, false);
        host.Steps(1);
    }

    /// <summary>Runs until the bike is live.</summary>
    public static void UntilReady(this RideSceneHost host) => host.RunUntil(() => host.BikeControl.ready == 1, 100, "ready = 1");

    /// <summary>Registers a copy of the bike lab under a build index, standing in for that ride scene.</summary>
    public static Action<Runtime> LabAs(params int[] indices) => rt =>
    {
        foreach (var index in indices)
        {
            rt.SceneCatalog.Register(index, "test" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), BikeLab.Build);
        }
    };
}

/// <summary>Pointer helpers: a press and release at a widget's centre, one frame each.</summary>
internal static class PointerHelpers
{
    public static void Tap(this RideSceneHost host, string widget)
    {
        var rect = SceneObject.Find(widget)!.GetComponent<RectTransform>()!.WorldRect;
        host.Runtime.Input.SetMousePosition(rect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        host.Steps(1);
    }
}
