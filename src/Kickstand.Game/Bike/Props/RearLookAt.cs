using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A bike-template part that stays level with the rear wheel "WheelBack" and aims along its target's local offset;
/// off in the garage.
/// </summary>
public sealed class RearLookAt : Behaviour
{
    public Transform? target;
    public Vector3 position;
    public int toimii = 1;
    public SceneObject? wheelback;

    protected override void Start()
    {
        toimii = 0;
        if (Scenes.ActiveIndex == 0)
        {
            return;
        }

        wheelback = SceneObject.Find("WheelBack");
        if (Transform.Parent?.Find("WheelBack") is { } own)
        {
            wheelback = own.SceneObject;
            toimii = 1;
        }

        if (wheelback is null)
        {
            Log.Warning($"{SceneObject.Name} (RearLookAt): no \"WheelBack\"; it stays off");
            toimii = 0;
            return;
        }

        ToWheel();
        StartRoutine("findparts33");
    }

    public IEnumerator findparts33()
    {
        yield return Wait.Seconds(1f);
        ToWheel();
    }

    protected override void Update()
    {
        if (toimii != 1 || target is null)
        {
            return;
        }

        var along = target.LocalPosition - Transform.LocalPosition + position;
        if (along.LengthSquared() > 1e-12f)
        {
            Transform.LocalRotation = Rot.LookRotation(along);
        }
    }

    // Level with the wheel in world axes: own x, the wheel's y and z.
    private void ToWheel()
    {
        if (wheelback is null || wheelback.IsDestroyed)
        {
            return;
        }

        var wheel = wheelback.Transform.Position;
        Transform.Position = new Vector3(Transform.Position.X, wheel.Y, wheel.Z);
    }
}
