using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The demo's camera: a chase view behind the target that follows its heading, lifted on climbs, with the "Vertical"
/// axis nudging the field of view; holding the right mouse button orbits the target instead.
/// </summary>
#pragma warning disable CS8981
public sealed class camSwitcher : Behaviour
#pragma warning restore CS8981
{
    public Camera? backCamera;
    public Camera? aroundCamera;
    public Transform? cameraTarget;
    public Camera? currentCamera;
    public float dist = 8f;
    public float height = 2f;
    public float distance = 3f;
    public float xSpeed = 10f;
    public float ySpeed = 10f;
    public float yMinLimit = -90f;
    public float yMaxLimit = 90f;
    public float distanceMin = 2f;
    public float distanceMax = 10f;
    public float x;
    public float y;
    public float smoothTime = 0.2f;
    public float xSmooth;
    public float ySmooth;
    public float xVelocity;
    public float yVelocity;
    public Vector3 offset;

    protected override void Start()
    {
        Switch(backCamera, aroundCamera);
        currentCamera = backCamera;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        }

        if (cameraTarget is not null)
        {
            offset = cameraTarget.Position - Transform.Position;
        }
    }

    protected override void LateUpdate()
    {
        if (cameraTarget is null)
        {
            return;
        }

        if (!Input.GetMouseButton(1))
        {
            Switch(backCamera, aroundCamera);
            currentCamera = backCamera;
            Chase();
        }
        else
        {
            Switch(aroundCamera, backCamera);
            currentCamera = aroundCamera;
            Orbit();
        }
    }

    /// <summary>The field of view after a nudge: clamped to 50..85, then eased 0.1 toward 60.</summary>
    public static float Zoom(float fov, float axis)
    {
        fov = Math.Clamp(fov + (axis / 5f), 50f, 85f);
        if (fov < 60f)
        {
            fov += 0.1f;
        }

        if (fov > 60f)
        {
            fov -= 0.1f;
        }

        return fov;
    }

    /// <summary>How far the chase view rises for the target's pitch (local Euler x).</summary>
    public static float Lift(float pitch) => pitch switch
    {
        > 10f and <= 180f => (pitch - 10f) / 6f,
        > 180f and < 350f => (pitch - 350f) / 6f,
        _ => 0f,
    };

    private void Chase()
    {
        if (backCamera is { } lens)
        {
            lens.FieldOfView = Zoom(lens.FieldOfView, Input.GetAxis("Vertical"));
        }

        var target = cameraTarget!;
        var h = Lift(target.LocalEulerAngles.X);
        var yaw = Mathx.LerpAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, 3f * GameTime.Delta);
        var heading = Rot.Euler(0f, yaw, 0f);
        var at = target.Position - (Vector3.Transform(Vector3.UnitZ, heading) * dist);
        Transform.Position = at with { Y = target.Position.Y + height + h };
        Transform.LookAt(target.Position);
    }

    private void Orbit()
    {
        x += Input.GetAxis("Mouse X") * xSpeed;
        y = Math.Clamp(y - (Input.GetAxis("Mouse Y") * ySpeed), yMinLimit, yMaxLimit);
        xSmooth = Mathx.SmoothDamp(xSmooth, x, ref xVelocity, smoothTime, float.PositiveInfinity, GameTime.Delta);
        ySmooth = Mathx.SmoothDamp(ySmooth, y, ref yVelocity, smoothTime, float.PositiveInfinity, GameTime.Delta);
        distance = Math.Clamp(distance + (Input.GetAxis("Mouse ScrollWheel") * distance), distanceMin, distanceMax);
        var turn = Rot.Euler(ySmooth, xSmooth, 0f);
        Transform.LocalRotation = turn;
        Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -distance), turn) + cameraTarget!.Position;
    }

    // One view on, the other off; a rig whose two views are one camera keeps it on.
    private static void Switch(Camera? on, Camera? off)
    {
        if (off is not null && !ReferenceEquals(on, off))
        {
            off.Enabled = false;
        }

        if (on is not null)
        {
            on.Enabled = true;
        }
    }
}
