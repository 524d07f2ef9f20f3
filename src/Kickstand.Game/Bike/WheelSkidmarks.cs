/*
 * Start looks up the wheel collider, the mark ring and the bike on the root object once, and
 * FixedUpdate works from those references. The number AddSkidMark returns goes back in on the next
 * step, which chains the sections into one trail. Models 25 and 26 lay two trails, one under each
 * of two named objects; other models lay one at the contact point.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The skid-mark emitter on a wheel collider object: each physics step of a burnout on the ground it adds a section to
/// the scene's marks. The bike switches it on and off in its wheel pass (offline rides only); switched off it keeps its
/// trail numbers.
/// </summary>
public sealed class WheelSkidmarks : Behaviour
{
    public const string RearWheelName = "WheelBackWheelCollider";

    public SceneObject? skidCaller;
    public float startSlipValue = 0.4f;
    public Skidmarks? skidmarks;
    public int lastSkidmark = -1;
    public int lastSkidmark2 = -1;
    public WheelCollider? wheel_col;
    public int arvo = 1;
    public Transform? takanakki1;
    public Transform? takanakki2;
    public int mopo;

    private BikeControl? bike;
    private RigidBody? body;
    private bool rear;

    private bool Twin => mopo is 25 or 26;

    protected override void Start()
    {
        mopo = Settings.GetInt(Keys.Mopo);
        skidCaller = Transform.Root.SceneObject;
        wheel_col = GetComponent<WheelCollider>();
        skidmarks = SceneObject.FindObjectOfType<Skidmarks>();
        if (skidmarks is null)
        {
            Log.Warning("No skidmarks object found. Skidmarks will not be drawn");
        }

        if (Twin)
        {
            takanakki1 = SceneObject.Find("takarengas1")?.Transform;
            takanakki2 = SceneObject.Find("takarengas2")?.Transform;
        }

        bike = skidCaller.GetComponent<BikeControl>();
        body = skidCaller.GetComponent<RigidBody>();
        rear = SceneObject.Name == RearWheelName;
    }

    protected override void FixedUpdate()
    {
        if (skidmarks is null || wheel_col is null)
        {
            return;
        }

        // The ground test comes last, so past this block `hit` is filled. Any failed test resets
        // the numbers to −1, so the next burnout starts a new trail and isn't joined to the old
        // one across the gap.
        if (bike is null || bike.IsDestroyed || bike.suttaa != 1 || !rear || !wheel_col.GetGroundHit(out var hit))
        {
            lastSkidmark = -1;
            if (Twin)
            {
                lastSkidmark2 = -1;
            }

            return;
        }

        // Slip to either side marks alike: −0.8 and 0.8 both give 0.4.
        var intensity = MathF.Abs(hit.SidewaysSlip) * 0.5f;
        if (!Twin)
        {
            var velocity = body?.Velocity ?? Vector3.Zero;
            // Leads the contact point by two physics steps of travel: at 10 units/s and a 0.02 s
            // step, 0.4 units.
            var point = hit.Point + velocity * 2f * GameTime.FixedDelta;
            lastSkidmark = skidmarks.AddSkidMark(point, hit.Normal, intensity, lastSkidmark);
            return;
        }

        // Twin marks take only normal and slip from the hit; their positions are the objects' own,
        // lowered 0.2 along world y.
        var drop = new Vector3(0f, -0.2f, 0f);
        if (takanakki1 is not null)
        {
            lastSkidmark = skidmarks.AddSkidMark(takanakki1.Position + drop, hit.Normal, intensity, lastSkidmark);
        }

        if (takanakki2 is not null)
        {
            lastSkidmark2 = skidmarks.AddSkidMark(takanakki2.Position + drop, hit.Normal, intensity, lastSkidmark2);
        }
    }
}
