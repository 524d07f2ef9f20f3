/*
 * Checks how materials are shared between renderers and how their named properties behave. Reading
 * a renderer's InstanceMaterial gives it a private copy of the shared material, so later edits
 * stay with that renderer. Properties are stored and read back by name and kind.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class MaterialPropertyTests
{
    [Fact]
    public void AnInstanceMaterialIsTheRenderersOwnNamedCopyMadeOnce()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var shared = new Material("road_asphalt_mat") { Color = Color.Red };
        shared.SetFloat("_Glossiness", 0.4f);
        shared.EnableKeyword("WET");
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.Material = shared;
        b.Material = shared;

        // The first read clones the shared material, adds "(Instance)" to its name and assigns the
        // clone to the renderer. Later reads return that same clone, while b still uses the shared
        // one.
        var mine = a.InstanceMaterial!;
        Assert.Equal("road_asphalt_mat (Instance)", mine.Name);
        Assert.Same(mine, a.InstanceMaterial);
        Assert.Same(mine, a.Material);
        Assert.Same(shared, b.Material);
        Assert.Equal((Color.Red, 0.4f, true), (mine.Color, mine.GetFloat("_Glossiness"), mine.IsKeywordEnabled("WET")));
        // Changes to the copy must not reach the shared material, neither its colour nor its
        // keyword set.
        mine.Color = Color.Blue;
        mine.DisableKeyword("WET");
        Assert.Equal(Color.Red, shared.Color);
        Assert.True(shared.IsKeywordEnabled("WET"));
        // With no material assigned there is nothing to copy, and the result is null.
        Assert.Null(new SceneObject("c").AddComponent<MeshRenderer>().InstanceMaterial);
    }

    [Fact]
    public void PropertiesReadBackByKindAndAbsentOnesReadZero()
    {
        var m = new Material("fog", "Hidden/Fog");
        var cube = Cubemap.Gradient(4, Color.Blue, Color.White, Color.Black);
        m.SetFloat("_Density", 0.5f);
        m.SetColor("_SkyTint", new Color(0.5f, 0.5f, 0.5f, 1f));
        m.SetVector("_Offset", new Vector4(1f, 2f, 3f, 4f));
        m.SetTexture("_SkyCubemap", cube);
        Assert.Equal(0.5f, m.GetFloat("_Density"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), m.GetColor("_SkyTint"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), m.GetVector("_Offset"));
        Assert.Same(cube, m.GetTexture("_SkyCubemap"));
        // An absent float reads as 0, just like one set to 0; HasProperty tells the two apart.
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.False(m.HasProperty("_Missing"));
        Assert.True(m.HasProperty("_SkyCubemap"));
        // Setting a texture to null removes the property altogether.
        m.SetTexture("_SkyCubemap", null);
        Assert.False(m.HasProperty("_SkyCubemap"));
        Assert.Equal(6, cube.Faces.Length);
        // A cubemap needs exactly six faces, so an array of five is refused.
        Assert.Throws<ArgumentException>(() => new Cubemap(new Texture2D[5]));
    }
}
