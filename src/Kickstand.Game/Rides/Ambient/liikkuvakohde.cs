using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A moving physics target: pushed along its right vector (in the body's own frame) while 2 × its speed is under maxspeed − 10.</summary>
#pragma warning disable CS8981
public sealed class liikkuvakohde : Behaviour
#pragma warning restore CS8981
{
    public float speed;
    public float maxspeed = 40f;
    public float acceleration = 11f;
    public int vaarasuunta;
    public RigidBody? mybody;

    protected override void Start() => mybody = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (mybody is null)
        {
            return;
        }

        speed = 2f * mybody.Velocity.Length();
        if (speed < maxspeed - 10f)
        {
            var push = vaarasuunta != 0 ? acceleration : -acceleration;
            mybody.AddRelativeForce(Transform.Right * push);
        }
    }
}
