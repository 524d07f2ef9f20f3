/*
 * Checks that the catalog calls a registered material builder once and then hands out the same
 * instance, and that an unknown path yields null. Each test makes its own Runtime current first,
 * since the static Assets calls take no runtime argument.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class AssetCatalogTests
{
    [Fact]
    public void A_registered_material_is_built_once_and_shared()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var built = 0;
        Assets.RegisterMaterial("Node/Trans", () =>
        {
            built++;
            return new Material("Node/Trans", "Transparent");
        });

        var first = Assets.LoadMaterial("Node/Trans");
        var second = Assets.LoadMaterial("Node/Trans");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, built);
        Assert.Equal(["Node/Trans"], rt.Assets.MaterialPaths);
    }

    [Fact]
    public void An_absent_path_gives_none_and_one_log_line()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();

        Assert.Null(Assets.LoadMaterial("Node/Missing"));
        Assert.Null(Assets.LoadMaterial("Node/Missing"));

        // Both misses above ask for the same path, yet only one matching line may be logged.
        Assert.Single(rt.Log.Recent, line => line.Contains("no material at 'Node/Missing'", StringComparison.Ordinal));
    }
}
