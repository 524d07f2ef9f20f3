using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A blinking flare: every 21 physics steps its mesh shows or hides, first shown.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class flarekoodi : Behaviour
#pragma warning restore CS8981
{
    public float mytime;
    public float paalla;

    private MeshRenderer? mesh;

    protected override void Awake() => mesh = GetComponent<MeshRenderer>();

    protected override void FixedUpdate()
    {
        mytime += 1f;
        if (!(mytime > 20f))
        {
            return;
        }

        paalla = paalla == 0f ? 1f : 0f;
        if (mesh is not null)
        {
            mesh.Enabled = paalla == 1f;
        }

        mytime = 0f;
    }
}
