using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Makes a set of renderers follow the enabled state of the renderer on this object. The rider's body is many shapes
/// on many bones, but the camera and the crash sequence switch only the one renderer of "Skin_Mesh" (or "helmet");
/// the rest of the body follows it here, in the same frame's LateUpdate.
/// </summary>
public sealed class RendererGroup : Behaviour
{
    public List<Renderer> followers = new();

    private Renderer? lead;
    private bool shown = true;

    protected override void Awake()
    {
        lead = GetComponent<Renderer>();
        if (lead is null)
        {
            Log.Warning($"{Name} (RendererGroup): no renderer to follow on the object");
        }
    }

    protected override void LateUpdate()
    {
        if (lead is null)
        {
            return;
        }

        var on = lead.Enabled;
        if (on == shown)
        {
            return;
        }

        shown = on;
        foreach (var follower in followers)
        {
            if (!follower.IsDestroyed)
            {
                follower.Enabled = on;
            }
        }
    }
}
