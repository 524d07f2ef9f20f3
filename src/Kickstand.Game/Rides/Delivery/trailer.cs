using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The delivery trailer, named "trailer": hinged to the bike at its drawbar, its boxes held still for 3 s and then
/// loose on the bed. Driving it into "transportgoal" pays 5000 coins plus 3000 a box still aboard and removes it.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class trailer : Behaviour
#pragma warning restore CS8981
{
    public const string BoxesKey = "boxestransfered";
    public const int Boxes = 4;
    public const int BasePay = 5000;
    public const int PayPerBox = 3000;
    public const float ReleaseAfter = 3f;

    /// <summary>Where the trailer's weight sits: low, over the axle.</summary>
    public static readonly Vector3 CentreOfMass = new(0f, -1f, -1f);

    /// <summary>Boxes still aboard; the daily event reads it at its finish.</summary>
    public int cratesin = Boxes;

    /// <summary>The HUD text "current wheelie", emptied on arrival.</summary>
    public Text? currentwheelie;

    /// <summary>The trailer's speed in m/s.</summary>
    public float speed;

    public RigidBody? myRigidbody;

    /// <summary>The wheel visuals, turned as the trailer rolls.</summary>
    public Transform? rengas;
    public Transform? rengas2;

    private bool arrived;

    /// <summary>Pay for a delivery with <paramref name="boxes"/> aboard.</summary>
    public static int Reward(int boxes) => BasePay + (PayPerBox * Math.Max(0, boxes));

    protected override void Start()
    {
        currentwheelie = SceneObject.Find("current wheelie")?.GetComponent<Text>();
        myRigidbody ??= GetComponent<RigidBody>();
        if (GetComponent<HingeJoint>() is { } hitch)
        {
            if (SceneObject.Find("mopo")?.GetComponent<RigidBody>() is { } bike)
            {
                hitch.ConnectedBody = bike;
            }
            else
            {
                Log.Warning("trailer: no \"mopo\" to hitch to; the trailer stands on its own");
            }
        }

        if (myRigidbody is not null)
        {
            myRigidbody.CenterOfMass = CentreOfMass;
        }

        StartRoutine(laatikkoa());
    }

    /// <summary>After 3 s the boxes stop being held and ride loose on the bed.</summary>
    public IEnumerator laatikkoa()
    {
        yield return Wait.Seconds(ReleaseAfter);
        foreach (var box in trailerbox.Named())
        {
            if (box?.GetComponent<RigidBody>() is { } body)
            {
                body.IsKinematic = false;
            }
        }
    }

    /// <summary>A box is gone; the count never drops below 0.</summary>
    public void tippui() => cratesin = Math.Max(0, cratesin - 1);

    protected override void Update()
    {
        speed = myRigidbody?.Velocity.Length() ?? 0f;
        if (speed > 1f)
        {
            rengas?.Rotate(new Vector3(0f, 0f, -10f));
            rengas2?.Rotate(new Vector3(0f, 0f, -10f));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (arrived || other.SceneObject is not { Name: transportgoal.ObjectName } goal)
        {
            return;
        }

        // Several of the trailer's colliders can enter in one step; it pays once.
        arrived = true;
        if (currentwheelie is not null)
        {
            currentwheelie.Value = "";
        }

        if (goal.GetComponent<transportgoal>() is { } marker)
        {
            marker.viemaaliin();
        }
        else
        {
            taxigoal.Park(goal.Transform);
        }

        var reward = Reward(cratesin);
        if (SceneObject.FindObjectOfType<bikespawn>() is { } spawner)
        {
            spawner.coins = reward;
            spawner.spawncoins();
        }

        Payout.Pay(reward);
        Payout.Count(BoxesKey, cratesin);
        if (SceneObject.Find("mopo")?.GetComponent<BikeControl>() is { } bike)
        {
            bike.kuskaa = 0;
        }

        SceneObject.Destroy(SceneObject);
    }
}
