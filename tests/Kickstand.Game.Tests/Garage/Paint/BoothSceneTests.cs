/*
 * Follows paint from the can to the places where it must reappear, using the same buttons a player
 * presses. A stroke marks a PaintableTexture and stores it under its Key; closing the booth
 * rebuilds the bike, whose new tank has to show the same texels under that key, as must the one in
 * the ride scene. The helmet takes a shorter path, in which the bike is absent while the booth is
 * open and returns on close. Texel counts from Red stand in for comparing whole textures.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>The booth of scene 0 by its buttons, from the garage's "Paint" to the rebuilt bike and a ride.</summary>
public class BoothSceneTests
{
    [Fact]
    public void TankFillCanFineAndADragPaintTheTankTheRebuiltBikeAndTheRide()
    {
        using var host = new GarageHost();
        Booth.Open(host);
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0f, 1f);
        Assert.Equal(100, Settings.GetInt("sprayvalue0"));
        Assert.True(Settings.GetFloat("spraycolor01") > 0.95f);
        Assert.True(Settings.GetFloat("spraycolor02") < 0.1f);
        host.Press("selectspraysize1");
        Assert.True(Booth.ToolOn(0));

        var tank = Booth.Piece(3);
        Assert.Equal("tankki", tank.SceneObject.Tag);
        var paint = tank.GetComponent<PaintableTexture>()!;
        var centre = Booth.OnCanvas(tank.Position);
        var points = new Vector2[12];
        // Twelve points 1.5 canvas units apart run from -9 to 7.5 around the tank's centre, a
        // short drag that stays close to the spot known to hit it.
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = centre + new Vector2((i - 6) * 1.5f, 0f);
        }

        Booth.Stroke(host, points);
        Assert.True(paint.IsPainted);
        // The count is taken before the booth closes and is the reference for both the rebuilt
        // tank and the ridden one. More than 10 is required first, as two unpainted tanks would
        // also match at zero.
        var red = Red(paint);
        Assert.True(red > 10, $"{red} red texels");
        Assert.InRange(Settings.GetInt("sprayvalue0"), 98, 99);
        Assert.True(Booth.Pointer.maalimaara < 100f);
        Assert.Equal(0, Booth.Pointer.nymaalaa);
        Assert.Contains(host.Lines, l => l.Contains("jee331"));
        Assert.True(Settings.HasKey(paint.Key));

        Booth.Close(host);
        // The booth's own pieces are gone by now, so the tank found next is a different object and
        // can match only through the stored paint.
        Assert.Equal(0, SceneObject.Find("maalauspaikka")!.Transform.ChildCount);
        var rebuilt = TankOf(SceneObject.Find("mopo1")!);
        Assert.Equal(paint.Key, rebuilt.Key);
        Assert.Equal(red, Red(rebuilt));

        host.Press("gotoplay");
        host.Press("ride9");
        host.Steps(3);
        Assert.Equal(1, Scenes.ActiveIndex);
        // Objects with the tag may lack a PaintableTexture, so the search takes the first that has
        // one.
        var ridden = SceneObject.FindAllWithTag("tankki").Select(o => o.GetComponent<PaintableTexture>()).First(p => p is not null)!;
        Assert.Equal(paint.Key, ridden.Key);
        Assert.Equal(red, Red(ridden));
    }

    [Fact]
    public void TheBikeMenusHelmetButtonOpensTheBoothForTheHelmetAndCloseStoresItsPaint()
    {
        using var host = new GarageHost();
        host.Press("openbikemenu");
        host.Press("painthelmet");
        var helmet = SceneObject.Find("helmetparent")!.Transform.GetChild(0);
        Assert.True(helmet.SceneObject.ActiveSelf);
        Assert.False(host.CanvasChildOn(2));
        Assert.Equal(1, host.Garage.toimii);
        Assert.Null(SceneObject.Find("mopo1"));
        // The tank's area button is locked while the helmet is being painted, since no bike piece
        // is there to switch to.
        Assert.False(SceneObject.Find(paintmenunew.AreaButtons[3])!.GetComponent<Button>()!.Interactable);
        Assert.Equal(SceneObject.Find("menuparent")!.Transform.Position, SceneObject.Find("paintmenu")!.Transform.Position);

        Booth.FillCan(host, 1, 0.33f, 1f);
        host.Press("selectspraysize3");
        Booth.Stroke(host, Booth.OnCanvas(helmet.Position));
        var paint = helmet.GetComponent<PaintableTexture>()!;
        Assert.True(paint.IsPainted);
        Assert.True(Settings.HasKey(paint.Key));

        Booth.Close(host);
        Assert.False(helmet.SceneObject.ActiveSelf);
        Assert.True(host.CanvasChildOn(2));
        Assert.NotNull(SceneObject.Find("mopo1"));
    }

    /// <summary>
    /// The tag search covers the whole scene, so the result is narrowed to objects below the given
    /// bike.
    /// </summary>
    private static PaintableTexture TankOf(SceneObject bike) =>
        SceneObject.FindAllWithTag("tankki").First(o => o.Transform.IsChildOf(bike.Transform)).GetComponent<PaintableTexture>()!;

    /// <summary>
    /// A texel counts as red only with R above 200 and both G and B below 60, so white or pale
    /// texels with a high R are left out.
    /// </summary>
    private static int Red(PaintableTexture paint)
    {
        var red = 0;
        foreach (var p in paint.Texture!.Pixels)
        {
            if (p.R > 200 && p.G < 60 && p.B < 60)
            {
                red++;
            }
        }

        return red;
    }
}
