namespace Kickstand.Engine;

public sealed partial class Transform
{
    /// <summary>Brings the cached world pose up to date, so that other threads can read it without writing.</summary>
    internal void RefreshWorld() => Refresh();
}
