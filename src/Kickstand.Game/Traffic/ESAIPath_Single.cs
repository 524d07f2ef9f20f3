using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A path of trigger points (the children, each with a marker, a sphere collider and a direction marker): each frame
/// the markers show only in <see cref="DebugMode"/> and the points' trigger radius follows <see cref="Raduis"/>.
/// </summary>
// The component keeps the name the scenes look it up by.
#pragma warning disable CA1707
public sealed class ESAIPath_Single : Behaviour
#pragma warning restore CA1707
{
    public const string NodeTemplate = "Path/node";

    /// <summary>The template of a new point, by its path; null while no such template is registered.</summary>
    public string? spawnnode;
    public bool done;
    public Color linecolor = Color.White;
    public bool Merg;
    public float Raduis = 30f;
    public bool DebugMode;
    public List<Transform> nodes = new();

    private MeshRenderer[] markers = [];
    private SphereCollider?[] spheres = [];

    protected override void Start()
    {
        markers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        spheres = new SphereCollider?[markers.Length];
        for (var i = 0; i < markers.Length; i++)
        {
            var direction = markers[i].GetComponent<ESShowForwardDirection>();
            spheres[i] = direction is { ResizeCollider: false } ? markers[i].GetComponent<SphereCollider>() : null;
        }
    }

    protected override void Update()
    {
        spawnnode = Templates.Has(NodeTemplate) ? NodeTemplate : null;
        for (var i = 0; i < markers.Length; i++)
        {
            if (markers[i].IsDestroyed)
            {
                continue;
            }

            markers[i].Enabled = DebugMode;
            // Rebuilding the physics shape costs; only a changed radius is written.
            if (spheres[i] is { IsDestroyed: false } sphere && sphere.Radius != Raduis)
            {
                sphere.Radius = Raduis;
            }
        }
    }
}
