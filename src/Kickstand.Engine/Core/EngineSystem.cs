namespace Kickstand.Engine;

/// <summary>
/// A part of the engine with its own place in the frame (input, UI, physics, animation, audio). Systems run in the order
/// of <see cref="Order"/>; each phase is called once per frame or per fixed step as the runtime's frame comment says.
/// </summary>
public abstract class EngineSystem
{
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>Start of a frame, before any callback: input is read here.</summary>
    public virtual void BeginFrame(float unscaledDelta)
    {
    }

    /// <summary>After input: pointer events reach UI handlers.</summary>
    public virtual void PointerEvents()
    {
    }

    /// <summary>After every FixedUpdate of a fixed step: the physics step and its contact and trigger callbacks.</summary>
    public virtual void FixedStep(float step)
    {
    }

    /// <summary>After Update and the routines: animation and the IK callbacks.</summary>
    public virtual void AnimationPass(float delta)
    {
    }

    /// <summary>After LateUpdate and the end-of-frame work.</summary>
    public virtual void EndFrame()
    {
    }

    /// <summary>Every object of the old scene is gone; per-scene state can be dropped.</summary>
    public virtual void SceneUnloaded()
    {
    }

    /// <summary>A component was attached to an object; systems that track their own kinds register them here.</summary>
    public virtual void ComponentAdded(Component component)
    {
    }

    /// <summary>A component is gone for good.</summary>
    public virtual void ComponentRemoved(Component component)
    {
    }
}
