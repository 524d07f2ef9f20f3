using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A car looping past the bike: it drives along its right axis and, once 20 m behind the bike in x, jumps 350 m ahead.</summary>
#pragma warning disable CS8981
public sealed class car : Behaviour
#pragma warning restore CS8981
{
    public const float Speed = 25f;
    public const float Behind = 20f;
    public const float Ahead = 350f;
    public const float Near = 5f;

    private static readonly Message Lahellanyt = new("lahellanyt");

    public SceneObject? mopo;
    public float distancetomopo;
    public int ready;
    public int sent;

    protected override void Start() => SendMessage("findparts");

    /// <summary>The "findparts" message: finds the bike after a short wait.</summary>
    public void findparts() => StartRoutine(FindParts());

    private IEnumerator FindParts()
    {
        yield return Wait.Seconds(1f);
        mopo = SceneObject.Find("mopo");
        ready = 1;
    }

    protected override void Update()
    {
        if (ready != 1 || mopo is null || mopo.IsDestroyed)
        {
            return;
        }

        var bike = mopo.Transform.Position;
        var at = Transform.Position;
        distancetomopo = System.Numerics.Vector3.Distance(bike, at);
        if (distancetomopo < Near && sent == 0)
        {
            mopo.SendMessage(Lahellanyt);
            sent = 1;
        }

        if (bike.X > at.X + Behind)
        {
            Transform.Position = at with { X = bike.X + Ahead };
            sent = 0;
        }

        Transform.Position += Transform.Right * (Speed * GameTime.Delta);
    }
}
