using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Keeps the host's multisampling on the stored graphics level in every scene, the garage included: on at High and
/// Ultra, off at Low. One read from memory a frame.
/// </summary>
public sealed class GraphicsLevelSystem : EngineSystem
{
    public override void BeginFrame(float unscaledDelta) =>
        Runtime.Render.Settings.Multisample = GraphicsOptions.Multisample(Runtime.Settings.GetInt(GraphicsOptions.Key));
}
