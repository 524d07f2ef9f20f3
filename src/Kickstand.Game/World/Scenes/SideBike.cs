using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The 2D lab's bike: W drives the rear wheel "takarengas", S brakes both wheels, A and D lean the frame.</summary>
public sealed class SideBike : Behaviour
{
    public float driveTorque = 160f;
    public float leanTorque = 650f;
    public float brake = 0.85f;

    private Rigidbody2D? frame;
    private Rigidbody2D? rear;
    private Rigidbody2D? front;

    protected override void Start()
    {
        frame = GetComponent<Rigidbody2D>();
        rear = SceneObject.Find("takarengas")?.GetComponent<Rigidbody2D>();
        front = SceneObject.Find("eturengas")?.GetComponent<Rigidbody2D>();
        if (rear is null || front is null)
        {
            Log.Warning("lab2d: the bike needs \"takarengas\" and \"eturengas\"");
        }
    }

    protected override void FixedUpdate()
    {
        if (frame is null || rear is null || front is null)
        {
            return;
        }

        if (Input.GetKey(Key.W))
        {
            // Rolling towards +x turns a wheel clockwise seen from -z, a negative turn about z.
            rear.AddTorque(-driveTorque);
        }

        if (Input.GetKey(Key.S))
        {
            rear.AngularVelocity *= brake;
            front.AngularVelocity *= brake;
        }

        var lean = (Input.GetKey(Key.A) ? 1f : 0f) - (Input.GetKey(Key.D) ? 1f : 0f);
        if (lean != 0f)
        {
            frame.AddTorque(lean * leanTorque);
        }
    }
}
