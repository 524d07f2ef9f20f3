using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Wires a scene event to an operation by name: the bike "mopo" entering this object's trigger, or a click on its
/// button, sends <see cref="operation"/> to <see cref="target"/>.
/// </summary>
public sealed class SceneCall : Behaviour
{
    public SceneObject? target;
    public string operation = "";
    private Message? message;

    /// <summary>A trigger box of the given size that calls the operation when the bike rides in.</summary>
    public static SceneCall Trigger(string name, System.Numerics.Vector3 centre, System.Numerics.Vector3 size, SceneObject target, string operation)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return Wire(o, target, operation);
    }

    public static SceneCall Wire(SceneObject on, SceneObject target, string operation)
    {
        var call = on.AddComponent<SceneCall>();
        call.target = target;
        call.operation = operation;
        return call;
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(Call);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidBody;
        if (body is not null && body.SceneObject.Name == RidePause.BikeName)
        {
            Call();
        }
    }

    public void Call()
    {
        if (target is null || target.IsDestroyed || operation.Length == 0)
        {
            Log.Warning($"{Name} (SceneCall): nothing to call");
            return;
        }

        message ??= new Message(operation);
        target.SendMessage(message);
    }
}
