using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Drives its object over the scene's walkable grid toward a destination: along its own forward at the surface's
/// height, turning at most <see cref="AngularSpeed"/>, slowing for bends and to arrive. A kinematic body on the object
/// is moved through the physics step, else the transform. Each step starts from where the object stands, so whatever
/// moved it in between (a network sync, a teleport) is followed; without a destination the agent leaves it alone.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private Vector3[] corners = new Vector3[64];
    private int cornerCount;
    private int corner;
    private Vector3 goal;
    private bool repathDue;
    private float plannedAt = float.NegativeInfinity;
    private float speedNow;
    private RigidBody? body;

    /// <summary>Top speed in m/s.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Speed gained or lost per second, m/s².</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent halts this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Clearance the agent keeps from blocked ground.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Least time between two searches while the destination keeps moving.</summary>
    public float RepathInterval { get; set; } = 0.25f;

    /// <summary>While set the agent stands still and keeps its path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => cornerCount > 0;

    /// <summary>Whether the last search reached the destination rather than the point nearest to it.</summary>
    public bool PathComplete { get; private set; }

    /// <summary>The destination as last set (the snapped point the path ends at is <see cref="PathEnd"/>).</summary>
    public Vector3 Destination { get; private set; }

    public Vector3 PathEnd => cornerCount > 0 ? corners[cornerCount - 1] : Transform.Position;

    /// <summary>Velocity of the last step, m/s.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Length of the rest of the path from where the agent stands; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (cornerCount == 0)
            {
                return 0f;
            }

            var at = Transform.Position;
            var sum = Flat(corners[Math.Min(corner, cornerCount - 1)] - at);
            for (var i = corner + 1; i < cornerCount; i++)
            {
                sum += Flat(corners[i] - corners[i - 1]);
            }

            return sum;
        }
    }

    /// <summary>The corners of the current path, the first the point it was planned from.</summary>
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, cornerCount);

    /// <summary>Index of the corner the agent drives at.</summary>
    public int CurrentCorner => corner;

    public void Resume() => IsStopped = false;

    /// <summary>Drops the path: the agent stops moving its object.</summary>
    public void ResetPath()
    {
        cornerCount = 0;
        corner = 0;
        speedNow = 0f;
        Velocity = Vector3.Zero;
        repathDue = false;
    }

    /// <summary>
    /// Sets the destination and plans a path to it (or to the reachable point nearest to it). A destination that moved
    /// only a little keeps the path and moves its end; a farther one is planned again, at most every
    /// <see cref="RepathInterval"/>. False when there is no walkable ground under the agent.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = Runtime.Current.Navigation.Grid;
        if (grid is null)
        {
            return false;
        }

        Destination = target;
        if (cornerCount > 0)
        {
            var tolerance = MathF.Max(grid.CellSize, 0.5f);
            if (Flat(target - goal) <= tolerance)
            {
                return true;
            }

            if (GameTime.Now - plannedAt < RepathInterval)
            {
                repathDue = true;
                return true;
            }
        }

        return Plan(Transform.Position);
    }

    /// <summary>Moves the agent to the walkable point nearest to <paramref name="position"/>, keeping its destination.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = Runtime.Current.Navigation.Grid;
        if (grid is null || !grid.Snap(position, Radius, 50f, out var snapped))
        {
            return false;
        }

        Transform.Position = snapped;
        body ??= GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
        }

        speedNow = 0f;
        Velocity = Vector3.Zero;
        if (cornerCount > 0)
        {
            Plan(snapped);
        }

        return true;
    }

    protected internal override void Awake()
    {
        body = GetComponent<RigidBody>();
    }

    protected internal override void OnEnable() => Runtime.Current.Navigation.Agents.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Navigation.Agents.Remove(this);

    protected internal override void FixedUpdate()
    {
        if (cornerCount == 0)
        {
            return;
        }

        var dt = GameTime.FixedDelta;
        var at = Transform.Position;
        if (repathDue && GameTime.Now - plannedAt >= RepathInterval)
        {
            Plan(at);
            if (cornerCount == 0)
            {
                return;
            }
        }

        if (IsStopped)
        {
            speedNow = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        var grid = Runtime.Current.Navigation.Grid;
        if (grid is null)
        {
            return;
        }

        var reach = MathF.Max(0.75f * grid.CellSize, speedNow * dt * 2f);
        while (corner < cornerCount - 1 && Flat(corners[corner] - at) <= reach)
        {
            corner++;
        }

        var remaining = RemainingDistance;
        var forward = Transform.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var to = corners[corner] - at;
        var toLength = Flat(to);
        if (remaining <= MathF.Max(StoppingDistance, 0.05f) || toLength < 1e-4f)
        {
            speedNow = MathF.Max(0f, speedNow - (Acceleration * dt));
            if (remaining <= MathF.Max(StoppingDistance, 0.05f))
            {
                speedNow = 0f;
            }

            Move(at, heading, grid, dt);
            return;
        }

        var wanted = MathF.Atan2(to.X, to.Z);
        var turn = WrapAngle(wanted - heading);
        var maxTurn = AngularSpeed * (MathF.PI / 180f) * dt;
        heading += Math.Clamp(turn, -maxTurn, maxTurn);

        // A bend ahead caps the speed so the turn fits; so does the distance left to stop in.
        var bend = MathF.Abs(turn);
        var cap = Speed * Math.Clamp(MathF.Cos(bend), 0.15f, 1f);
        if (AngularSpeed > 0f && bend > 0.05f)
        {
            // Speed at which the turn rate draws a circle through the corner.
            var circle = toLength * (AngularSpeed * MathF.PI / 180f) / (2f * MathF.Sin(MathF.Min(bend, MathF.PI / 2f)));
            cap = MathF.Min(cap, MathF.Max(circle, 0.15f * Speed));
        }

        cap = MathF.Min(cap, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
        speedNow = speedNow < cap ? MathF.Min(cap, speedNow + (Acceleration * dt)) : MathF.Max(cap, speedNow - (Acceleration * dt));
        Move(at, heading, grid, dt);
    }

    private void Move(Vector3 at, float heading, NavGrid grid, float dt)
    {
        var dir = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var next = at + (dir * speedNow * dt);
        if (!grid.Passable(next, Radius) && grid.Passable(at, Radius))
        {
            // Never off the walkable area: stand and turn instead.
            next = at;
            speedNow = 0f;
        }

        next.Y = grid.HeightAt(next);
        Velocity = (next - at) / dt;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        if (body is { IsKinematic: true })
        {
            body.MovePosition(next);
            body.MoveRotation(rotation);
        }
        else
        {
            Transform.SetPositionAndRotation(next, rotation);
        }
    }

    private bool Plan(Vector3 from)
    {
        repathDue = false;
        plannedAt = GameTime.Now;
        var finder = Runtime.Current.Navigation.Pathfinder;
        if (finder is null)
        {
            return false;
        }

        cornerCount = finder.FindPath(from, Destination, Radius, ref corners, out var complete);
        PathComplete = complete;
        corner = Math.Min(1, Math.Max(0, cornerCount - 1));
        goal = Destination;
        return cornerCount > 0;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt((v.X * v.X) + (v.Z * v.Z));

    private static float WrapAngle(float a)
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
