using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Lists the transforms of the rigid bodies in its subtree when it starts; nothing reads the list.</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class testbones : Behaviour
#pragma warning restore CS8981
{
    public List<Transform> TransJoints = new();

    protected override void Start()
    {
        foreach (var body in GetComponentsInChildren<RigidBody>(includeInactive: true))
        {
            TransJoints.Add(body.Transform);
        }
    }
}
