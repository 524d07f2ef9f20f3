using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A delivery box "trailerbox1".."trailerbox4". Armed 2 s after it appears, it is lost when it touches the ground,
/// a car or an obstacle (it bursts with a bang) or ends up more than 10 m from the trailer; a lost box is removed
/// 1 s later and lowers the count of the object "trailer" once.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class trailerbox : Behaviour
#pragma warning restore CS8981
{
    public const string NamePrefix = "trailerbox";
    public const float ArmAfter = 2f;
    public const float RemoveAfter = 1f;
    public const float LostBeyond = 10f;

    private static readonly string[] BoxNames = ["trailerbox1", "trailerbox2", "trailerbox3", "trailerbox4"];

    /// <summary>Template name of the burst.</summary>
    public string rajahys = DeliveryTemplates.Burst;

    /// <summary>1 once the box is lost, and while it is not yet armed.</summary>
    public int koski;

    /// <summary>1 for a box fixed to the bike itself.</summary>
    public int ispackage;

    private bool lost;

    /// <summary>The boxes "trailerbox1".."trailerbox4" as the scene finds them (null where one is gone).</summary>
    public static IEnumerable<SceneObject?> Named()
    {
        foreach (var name in BoxNames)
        {
            yield return SceneObject.Find(name);
        }
    }

    /// <summary>Whether touching an object of this tag loses a box.</summary>
    public static bool Breaks(string tag) => tag is "Grass" or "Street" or "este" or "car";

    protected override void Start()
    {
        StartRoutine(nollaa());
        if (ispackage == 1)
        {
            var joint = GetComponent<FixedJoint>() ?? SceneObject.AddComponent<FixedJoint>();
            if (SceneObject.Find("mopo")?.GetComponent<RigidBody>() is { } bike)
            {
                joint.ConnectedBody = bike;
            }
            else
            {
                Log.Warning($"{SceneObject.Name} (trailerbox): no \"mopo\" to fix the box to");
            }
        }
    }

    /// <summary>Arms the box 2 s after it appears, unless it was lost meanwhile: a lost box stays lost.</summary>
    public IEnumerator nollaa()
    {
        yield return Wait.Seconds(ArmAfter);
        if (!lost)
        {
            koski = 0;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (koski != 0 || !Breaks(collision.SceneObject.Tag))
        {
            return;
        }

        Lose();
        var at = Transform.Position + new Vector3(0f, 0.5f, 0f);
        if (Templates.Instantiate(rajahys, at, Quaternion.Identity) is { } burst)
        {
            burst.Name = "rajahys";
        }

        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitapaukku();
    }

    protected override void Update()
    {
        if (koski == 0 && Transform.Parent is { } parent && Vector3.Distance(Transform.Position, parent.Position) > LostBeyond)
        {
            Lose();
        }
    }

    private void Lose()
    {
        lost = true;
        koski = 1;
        switch (SceneObject.Find(transportplace.TrailerName))
        {
            case { } holder when holder.GetComponent<trailer>() is { } onTrailer:
                onTrailer.tippui();
                break;
            case { } holder when holder.GetComponent<packetbox>() is { } carried:
                carried.tippui();
                break;
        }

        StartRoutine(poistaa());
    }

    /// <summary>The lost box goes 1 s later.</summary>
    public IEnumerator poistaa()
    {
        yield return Wait.Seconds(RemoveAfter);
        SceneObject.Destroy(SceneObject);
    }
}
