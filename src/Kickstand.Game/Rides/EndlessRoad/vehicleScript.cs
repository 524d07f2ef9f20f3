/*
 * Steers one traffic car along a chain of lane waypoints. Start picks the lane and the first
 * target; after that FixedUpdate drives the wheels, aims at the target and, once close to it,
 * calls ScanForNextWP to choose another. Bearing hands its result back through the shared fields
 * dir and angle, so each call overwrites the last reading. Whoever creates the car must set
 * nameWP_GO before Start runs, because the first search uses it.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A traffic car of the endless road: drives on its wheel colliders from one lane waypoint ("laneR1" or "laneL1") of
/// the road pieces to the next one ahead, slows in bends, brakes for good when nothing lies ahead, and leaves when its
/// waypoint is gone or the bike is more than 200 m away.
/// </summary>
#pragma warning disable CS8981
public sealed class vehicleScript : Behaviour
#pragma warning restore CS8981
{
    public const string RightLane = "laneR1";
    public const string LeftLane = "laneL1";
    public const float SearchRadius = 150f;
    /// <summary>
    /// Must stay below NearLimit: a scan runs only within 5 m of the target and skips everything up
    /// to 6 m, so the waypoint just reached is not picked again.
    /// </summary>
    public const float ReachRadius = 5f;
    public const float NearLimit = 6f;
    public const float LeaveDistance = 200f;

    public List<SceneObject> targetsWPList = [];
    public SceneObject? mostClosestGO;
    public float mostClosestDist = SearchRadius;
    public string nameWP_GO = "";
    public int motorPower;
    public int standardMotorPower = 500;
    public int brakePower;
    public int standardBrakePower = 1000;
    public SceneObject? playerDriver;
    public List<AxleInfo> axleInfos = [];
    public float maxSteeringAngle;
    public Transform? targetWP;
    public float steering;
    public Vector3 dir;
    public float angle;

    // Runs after the generator has set the lane.
    protected override void Start()
    {
        if (nameWP_GO != RightLane && nameWP_GO != LeftLane)
        {
            nameWP_GO = RightLane;
        }

        // Serves as both search limit and running minimum, so a waypoint at 150 m or more is not
        // taken. If none is nearer, targetWP stays null and the first FixedUpdate removes the car.
        mostClosestDist = SearchRadius;
        motorPower = standardMotorPower;
        SceneObject.FindAll(nameWP_GO, targetsWPList);
        var at = Transform.Position;
        for (var i = 0; i < targetsWPList.Count; i++)
        {
            var d = Vector3.Distance(targetsWPList[i].Transform.Position, at);
            if (d < mostClosestDist)
            {
                mostClosestDist = d;
                mostClosestGO = targetsWPList[i];
            }
        }

        targetWP = mostClosestGO?.Transform;
        playerDriver = roadDestruction.LastNamed("mopo");
    }

    protected override void FixedUpdate()
    {
        // The wheels receive the steering and power worked out in the previous step, since both
        // are recalculated further down.
        for (var i = 0; i < axleInfos.Count; i++)
        {
            var axle = axleInfos[i];
            if (axle.steering)
            {
                Steer(axle.leftWheel);
                Steer(axle.rightWheel);
            }

            if (axle.motor)
            {
                Drive(axle.leftWheel);
                Drive(axle.rightWheel);
            }

            ApplyLocalPositionToVisuals(axle.leftWheel);
            ApplyLocalPositionToVisuals(axle.rightWheel);
        }

        if (targetWP is null || targetWP.SceneObject.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        var target = targetWP.Position;
        Bearing(target);
        // maxSteeringAngle must not be negative, or Math.Clamp throws because its lower bound
        // exceeds the upper.
        steering = Math.Clamp(angle, -maxSteeringAngle, maxSteeringAngle);
        // Each degree of steering costs 5 units of power: at 20.4 degrees the floor is 20, giving
        // 500 - 100 = 400; at -20.4 it is -21, giving 395.
        motorPower = Math.Max(0, standardMotorPower - Math.Abs((int)MathF.Floor(steering) * 5));
        var at = Transform.Position;
        if (Vector3.Distance(at, target) < ReachRadius)
        {
            // The scan overwrites angle, but steering is already set, so the new target takes
            // effect one step later.
            ScanForNextWP();
        }

        if (playerDriver is { IsDestroyed: false } bike && Vector3.Distance(at, bike.Transform.Position) > LeaveDistance)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>Takes the nearest waypoint of the car's lane ahead of it, between 6 m and 150 m; with none it brakes for good.</summary>
    public void ScanForNextWP()
    {
        targetsWPList.Clear();
        mostClosestDist = SearchRadius;
        SceneObject.FindAll(nameWP_GO, targetsWPList);
        mostClosestGO = null;
        var at = Transform.Position;
        for (var i = 0; i < targetsWPList.Count; i++)
        {
            var candidate = targetsWPList[i];
            var p = candidate.Transform.Position;
            var d = Vector3.Distance(p, at);
            if (d > NearLimit && d < mostClosestDist)
            {
                Bearing(p);
                // Within 90 degrees either way means ahead of the car, which keeps it from turning
                // back to waypoints it has passed.
                if (angle > -90f && angle < 90f)
                {
                    mostClosestDist = d;
                    mostClosestGO = candidate;
                }
            }
        }

        if (mostClosestGO is not null)
        {
            targetWP = mostClosestGO.Transform;
        }
        else
        {
            // The base power is zeroed because FixedUpdate derives motorPower from it again every
            // step.
            standardMotorPower = 0;
            brakePower = standardBrakePower;
        }
    }

    /// <summary>Poses child 0 of the wheel collider's object (its visual) at the collider's world pose.</summary>
    public static void ApplyLocalPositionToVisuals(WheelCollider? wheel)
    {
        if (wheel is null || wheel.Transform.ChildCount == 0)
        {
            return;
        }

        wheel.GetWorldPose(out var position, out var rotation);
        var visual = wheel.Transform.GetChild(0);
        visual.Position = position;
        visual.Rotation = rotation;
    }

    private void Bearing(Vector3 point)
    {
        // In the car's own space X is sideways and Z forward, so a point at X 3, Z 4 gives about
        // 36.9 degrees; height plays no part.
        dir = Transform.InverseTransformPoint(point);
        angle = MathF.Atan2(dir.X, dir.Z) * 57.29578f;
    }

    private void Steer(WheelCollider? wheel)
    {
        if (wheel is not null)
        {
            wheel.SteerAngle = steering;
        }
    }

    private void Drive(WheelCollider? wheel)
    {
        if (wheel is not null)
        {
            wheel.MotorTorque = motorPower;
            wheel.BrakeTorque = brakePower;
        }
    }
}
