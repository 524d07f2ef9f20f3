namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private NavigationWorld? navigation;

    /// <summary>This runtime's navigation, created on first use.</summary>
    public NavigationWorld Navigation => navigation ??= AddSystem(new NavigationWorld());
}
