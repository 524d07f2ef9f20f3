using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Shows the fitted stage of each visual part holder of a bike: every holder's stages are children by index, and
/// fitting hides every stage and shows the chosen one. Stages are indexed by part type (0 exhaust, 1 intake, 2 tyres,
/// 3 nitro, 4 rims, 5 swingarm, 6 none, 7 handle, 8 wheelie bar, 9 front disc).
/// </summary>
public static class PartHolders
{
    /// <summary>Part types 0..9 that a fitting reads.</summary>
    public const int Types = 10;

    public const int MaxStage = 4;

    // Holders whose children 0..4 are the stages, with the part type that picks the shown one.
    private static readonly (string Holder, int Type)[] Simple =
    [
        ("putkenpaikka", 0), ("turbonpaikka", 1), ("nitronpaikka", 3), ("tuppiparent", 7), ("takarauta", 8), ("etujarrulevyparent", 9),
    ];

    /// <summary>Reads the fitted stage of every part type of a model.</summary>
    public static void ReadStages(int model, Span<int> stages)
    {
        for (var t = 0; t < Types && t < stages.Length; t++)
        {
            stages[t] = Settings.GetInt(Keys.PartInUse(t, model));
        }
    }

    /// <summary>
    /// Fits <paramref name="stages"/> (by part type) to the bike under <paramref name="bike"/>. A stage outside 0..4 has
    /// no child: that holder shows none and the rest still fit.
    /// </summary>
    public static void Fit(Transform? bike, ReadOnlySpan<int> stages)
    {
        if (bike is null)
        {
            return;
        }

        foreach (var (name, type) in Simple)
        {
            var holder = bike.FindDeep(name);
            if (holder is null)
            {
                continue;
            }

            HideRange(holder, 0);
            Show(holder, Stage(stages, type, name), 0);
        }

        if (Stages(bike, "WheelBack") is { } rear)
        {
            HideRange(rear, 3);
            HideRange(rear, 8);
            Show(rear, Stage(stages, 2, "tyres"), 3);
            Show(rear, Stage(stages, 4, "rims"), 8);
        }

        if (Stages(bike, "WheelFront") is { } front)
        {
            HideRange(front, 2);
            HideRange(front, 7);
            Show(front, Stage(stages, 2, "tyres"), 2);
            Show(front, Stage(stages, 4, "rims"), 7);
        }

        if (Stages(bike, "chassisparent") is { } chassis)
        {
            for (var i = 0; i < 3 && i < chassis.ChildCount; i++)
            {
                chassis.GetChild(i).SceneObject.SetActive(false);
            }

            var stage = Stage(stages, 5, "chassisparent");
            if (stage >= 0)
            {
                Show(chassis, Math.Min(stage, 2), 0);
            }
        }
    }

    /// <summary>
    /// Moves the rear wheel and its collider along world x to the rear-wheel point of the shown swingarm. The point
    /// lies on the bike's length axis only while the bike faces yaw 90, so this runs before any other heading is set.
    /// </summary>
    public static void PlaceRearWheel(Transform? bike)
    {
        var point = RearWheelPoint(bike);
        if (bike is null || point is null)
        {
            return;
        }

        var x = point.Position.X;
        foreach (var name in (ReadOnlySpan<string>)["WheelBack", "WheelBackWheelCollider"])
        {
            var wheel = bike.FindDeep(name);
            if (wheel is not null)
            {
                var p = wheel.Position;
                wheel.Position = new Vector3(x, p.Y, p.Z);
            }
        }
    }

    // The first active "takarenkaanpaikka" under the bike, as a scene look-up by name would find it.
    private static Transform? RearWheelPoint(Transform? bike)
    {
        var chassis = bike is null ? null : Stages(bike, "chassisparent");
        if (chassis is null)
        {
            return null;
        }

        for (var i = 0; i < chassis.ChildCount; i++)
        {
            var frame = chassis.GetChild(i);
            if (frame.SceneObject.ActiveSelf && frame.FindDeep("takarenkaanpaikka") is { } point)
            {
                return point;
            }
        }

        return null;
    }

    private static Transform? Stages(Transform bike, string holder)
    {
        var found = bike.FindDeep(holder);
        return found is { ChildCount: > 0 } ? found.GetChild(0) : null;
    }

    private static int Stage(ReadOnlySpan<int> stages, int type, string what)
    {
        var stage = type < stages.Length ? stages[type] : 0;
        if (stage is < 0 or > MaxStage)
        {
            Log.Warning($"{what}: part stage {stage} of type {type} has no child; none shown");
            return -1;
        }

        return stage;
    }

    private static void HideRange(Transform holder, int first)
    {
        for (var i = first; i <= first + MaxStage && i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SceneObject.SetActive(false);
        }
    }

    private static void Show(Transform holder, int stage, int first)
    {
        if (stage < 0)
        {
            return;
        }

        var index = first + stage;
        if (index < holder.ChildCount)
        {
            holder.GetChild(index).SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"{holder.Name}: no stage child {index}");
        }
    }
}
