namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private PaintWorld? painting;

    /// <summary>The painting layer: paintable textures, their stored pictures and layouts.</summary>
    public PaintWorld Painting => painting ??= AddSystem(new PaintWorld());
}
