using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// On the passenger template, and on the rider "katumies2" held on the 2D bike "mopo" by joints in the 2D lab: at its
/// first 2D contact the joints to it go, it falls heavier, and it is removed about 2 s later. In 3D it never gets a 2D
/// contact; the counter runs once <see cref="kerran"/> is set.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class kyytilainen : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Physics steps after the throw before the passenger goes (the 101st removes it).</summary>
    public const int StepsBeforeRemoval = 100;

    /// <summary>1 once the passenger has been thrown off.</summary>
    public int kerran;

    /// <summary>Physics steps counted since the throw.</summary>
    public float mytime;

    /// <summary>The first 2D contact throws the rider off the 2D bike.</summary>
    public void OnCollisionEnter2D(Collider2D other)
    {
        if (kerran != 0)
        {
            return;
        }

        kerran = 1;
        (SceneObject.Find("sound3") ?? SceneObject.Find("sound1"))?.GetComponent<sound1>()?.soitaennatys();
        if (SceneObject.Find("mopo") is { } bike)
        {
            foreach (var spring in bike.GetComponents<SpringJoint2D>())
            {
                if (spring.ConnectedBody?.SceneObject.Name == "katumies2")
                {
                    SceneObject.Destroy(spring);
                }
            }

            foreach (var hinge in bike.GetComponents<HingeJoint2D>())
            {
                if (hinge.ConnectedBody?.SceneObject.Name == "katumies2")
                {
                    SceneObject.Destroy(hinge);
                }
            }
        }

        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.GravityScale = 3f;
            body.Mass = 3f;
        }

        if (SceneObject.Find("takarengas")?.GetComponent<Rigidbody2D>() is { } rear)
        {
            rear.Mass = 3f;
        }

        var ground = SceneObject.Find("Bottom") ?? SceneObject.Find("Bottom2");
        Transform.SetParent(ground?.Transform, keepWorld: true);
    }

    protected override void FixedUpdate()
    {
        Limp();
        if (kerran != 1)
        {
            return;
        }

        mytime += 1f;
        if (mytime > StepsBeforeRemoval)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    // Thrown off the seat by a crash (no parent any more), the figure stops being posed and falls as a ragdoll.
    private void Limp()
    {
        if (Transform.Parent is not null || limp)
        {
            return;
        }

        limp = true;
        if (GetComponentInChildren<Ragdoll>() is { } ragdoll)
        {
            ragdoll.IsRagdoll = true;
        }
    }

    private bool limp;
}
