namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private RenderWorld? render;

    /// <summary>Cameras, lights, renderers and render settings of this runtime, read by the host that draws them.</summary>
    public RenderWorld Render => render ??= AddSystem(new RenderWorld());
}
