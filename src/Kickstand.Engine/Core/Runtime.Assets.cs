namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private AssetCatalog? assets;

    /// <summary>Assets by path (materials), registered like templates.</summary>
    public AssetCatalog Assets => assets ??= new AssetCatalog(this);
}
