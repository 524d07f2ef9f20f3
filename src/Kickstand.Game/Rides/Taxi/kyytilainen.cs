using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// On the passenger template. Its rule is for a passenger held on a 2D bike by joints: thrown off at the first 2D
/// contact, removed about 2 s later. No scene here has a 2D bike, so in 3D it stays inert; the counter runs once
/// <see cref="kerran"/> is set.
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
