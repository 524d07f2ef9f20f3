using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A car going with the bike: 0.4 m a physics step against its right axis, its wheels (children 4, 1, 2, 3 of child 0)
/// turning; once a second, if it is more than 50 m ahead of the bike in x, it jumps 350 m behind.
/// </summary>
#pragma warning disable CS8981
public sealed class car2 : Behaviour
#pragma warning restore CS8981
{
    public const float StepDistance = 0.4f;
    public const float Ahead = 50f;
    public const float Behind = 350f;
    public const float WheelStep = -5f;

    private static readonly int[] Wheels = [4, 1, 2, 3];

    public SceneObject? mopo;
    public int ready;
    public int sent;

    protected override void Start()
    {
        SendMessage("findparts");
        InvokeRepeating(nameof(Updateposition), 3f, 1f);
    }

    /// <summary>The "findparts" message: finds the bike after a short wait.</summary>
    public void findparts() => StartRoutine(FindParts());

    private IEnumerator FindParts()
    {
        yield return Wait.Seconds(3f);
        mopo = SceneObject.Find("mopo");
        ready = 1;
    }

    public void Updateposition()
    {
        if (ready != 1 || mopo is null || mopo.IsDestroyed)
        {
            return;
        }

        var bike = mopo.Transform.Position.X;
        var at = Transform.Position;
        if (bike < at.X - Ahead)
        {
            Transform.Position = at with { X = bike - Behind };
            sent = 0;
        }
    }

    protected override void FixedUpdate()
    {
        if (ready != 1)
        {
            return;
        }

        Transform.Position -= Transform.Right * StepDistance;
        TurnWheels(Transform.ChildCount > 0 ? Transform.GetChild(0) : null, WheelStep);
    }

    /// <summary>Turns children 4, 1, 2 and 3 of a car body about their x axes; missing ones are skipped.</summary>
    public static void TurnWheels(Transform? body, float degrees)
    {
        if (body is null)
        {
            return;
        }

        foreach (var i in Wheels)
        {
            if (i < body.ChildCount)
            {
                body.GetChild(i).Rotate(new Vector3(degrees, 0f, 0f));
            }
        }
    }
}
