using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class UiSystem
{
    private readonly Dictionary<string, PointerTrack> heldByName = new(StringComparer.Ordinal);

    /// <summary>
    /// Presses and releases the active UI object of that name at once, as a tap would (tests and scripted runs); false
    /// with a log line when there is no such object.
    /// </summary>
    public bool Click(string objectName)
    {
        var target = FindForScript(objectName);
        if (target is null)
        {
            return false;
        }

        var track = new PointerTrack(int.MinValue);
        PrepareScripted(track, target);
        Press(track, target);
        Release(track, track.Click is not null);
        return true;
    }

    /// <summary>Holds the named object down (true) or lets it go with a click (false), as a finger would.</summary>
    public bool Hold(string objectName, bool down)
    {
        if (!down)
        {
            if (heldByName.Remove(objectName, out var held) && held.Held)
            {
                Release(held, held.Click is not null);
            }

            return true;
        }

        var target = FindForScript(objectName);
        if (target is null)
        {
            return false;
        }

        if (!heldByName.TryGetValue(objectName, out var track))
        {
            track = new PointerTrack(int.MinValue + 1 + heldByName.Count);
            heldByName[objectName] = track;
        }

        if (!track.Held)
        {
            PrepareScripted(track, target);
            Press(track, target);
        }

        return true;
    }

    private SceneObject? FindForScript(string objectName)
    {
        var target = Runtime.FindFirst(objectName);
        if (target is null)
        {
            Runtime.Log.Write(LogLevel.Warning, $"no active UI object named '{objectName}' to press");
        }

        return target;
    }

    private static void PrepareScripted(PointerTrack track, SceneObject target)
    {
        var data = track.Data;
        data.FromKey = true;
        data.Hit = target;
        data.Delta = Vector2.Zero;
        data.Position = data.PressPosition = CentreOf(target);
    }
}
