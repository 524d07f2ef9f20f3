using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>What the autopilot asks of the controls this step: throttle, brake, lean back and a tilt steering reading.</summary>
public readonly record struct RiderCommand(bool Throttle, bool Brake, bool LeanBack, float Steer);

/// <summary>
/// Rides a course the way a player would: steers at a point ahead on the centreline, keeps a steady speed, and before
/// a stretch of lava slows to walking pace, lifts the front with lean-back and holds the wheelie until it is past.
/// Lava is found on the ground itself (objects tagged "lava" under the line), so tracks made lava at the ride start
/// count too. It presses the controls through the input layer: W, S, Space and the tilt reading.
/// </summary>
public sealed class LevelAutopilot
{
    public const float Cruise = 38f;
    public const float Cornering = 20f;

    private readonly IReadOnlyList<Vector3> line;
    private readonly bool[] lava;
    private int nearest;

    public LevelAutopilot(IReadOnlyList<Vector3> centreline)
    {
        line = centreline;
        lava = new bool[line.Count];
        ScanLava();
    }

    /// <summary>Index of the centreline point nearest the bike at the last step.</summary>
    public int Nearest => nearest;

    /// <summary>Marks the line points over a surface tagged "lava".</summary>
    public void ScanLava()
    {
        for (var i = 0; i < line.Count; i++)
        {
            lava[i] = Physics.Raycast(line[i] + new Vector3(0f, 2f, 0f), new Vector3(0f, -1f, 0f), out var hit, 4f, Physics.AllLayers, QueryTriggers.Ignore)
                && hit.Transform.SceneObject.Tag == "lava";
        }
    }

    public RiderCommand Step(Vector3 position, Vector3 forward, float speed, float wheelie)
    {
        // The nearest point, searched a little way on from the last one, so a course that bends back is not skipped.
        var best = float.MaxValue;
        for (var i = Math.Max(0, nearest - 5); i < Math.Min(line.Count, nearest + 40); i++)
        {
            var d = Vector3.DistanceSquared(Flat(line[i]), Flat(position));
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        var ahead = Math.Min(line.Count - 1, nearest + 3 + (int)(speed / 12f));
        var to = Flat(line[ahead]) - Flat(position);
        var err = Angle(MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z));
        var steer = Math.Clamp(err / 0.35f, -1f, 1f);

        var onLava = LavaWithin(nearest - 2, nearest + 2);
        var lavaSoon = LavaWithin(nearest, nearest + 12);
        if (onLava || (lavaSoon && wheelie >= 1f))
        {
            return new RiderCommand(true, false, true, steer);
        }

        if (lavaSoon || LavaWithin(nearest, nearest + 16))
        {
            // Slow right down, then lift the front from walking pace.
            return speed > 4f ? new RiderCommand(false, true, false, steer) : new RiderCommand(true, false, true, steer);
        }

        var target = Bend(nearest, nearest + 14) > 0.3f ? Cornering : Cruise;
        return new RiderCommand(speed < target, speed > target + 8f, false, steer);
    }

    /// <summary>Presses the command's controls as a keyboard and a tilt sensor would.</summary>
    public static void Apply(InputState input, RiderCommand c)
    {
        input.SetKey(Key.W, c.Throttle);
        input.SetKey(Key.S, c.Brake);
        input.SetKey(Key.Space, c.LeanBack);
        input.SetTilt(new Vector3(c.Steer, -MathF.Sqrt(MathF.Max(0f, 1f - (c.Steer * c.Steer))), 0f));
    }

    private bool LavaWithin(int from, int to)
    {
        for (var i = Math.Max(0, from); i <= Math.Min(line.Count - 1, to); i++)
        {
            if (lava[i])
            {
                return true;
            }
        }

        return false;
    }

    // How far the line turns between two points, radians.
    private float Bend(int from, int to)
    {
        from = Math.Clamp(from, 0, line.Count - 2);
        to = Math.Clamp(to, from + 1, line.Count - 1);
        var a = Flat(line[from + 1]) - Flat(line[from]);
        var b = Flat(line[to]) - Flat(line[to - 1]);
        return MathF.Abs(Angle(MathF.Atan2(b.X, b.Z) - MathF.Atan2(a.X, a.Z)));
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static float Angle(float a)
    {
        while (a > MathF.PI)
        {
            a -= 2f * MathF.PI;
        }

        while (a < -MathF.PI)
        {
            a += 2f * MathF.PI;
        }

        return a;
    }
}
