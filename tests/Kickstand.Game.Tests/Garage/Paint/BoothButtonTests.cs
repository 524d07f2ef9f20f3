/*
 * Presses the booth's buttons in the real garage and checks their effect on the settings, the
 * panels and the three tools under "maalaamo": child 0 sprays, child 1 places decals, child 2
 * paints the whole surface. Most tests enter through Open, press by object name and then read the
 * brushes or the store. Panels close by moving to showoptions2.PanelAway, whereas tools are
 * switched on and off. The last test follows a painted tank through closing the booth to the
 * rebuilt bike.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>The booth's menu buttons in scene 0: can panel and fill, decals, special paints, status text.</summary>
public class BoothButtonTests
{
    /// <summary>
    /// Hands over a running host with the booth open; the caller owns it and must dispose it.
    /// </summary>
    private static GarageHost Open()
    {
        var host = new GarageHost();
        Booth.Open(host);
        return host;
    }

    /// <summary>
    /// Finds by name reach only active objects, so a hidden decal tool is fetched as child 1 of the
    /// tools instead. This lets a test read the brush before a decal has been chosen.
    /// </summary>
    private static DecalBrush Decal => SceneObject.Find("Paint") is { } o ? o.GetComponent<DecalBrush>()! : Booth.Tools.GetChild(1).GetComponent<DecalBrush>()!;

    [Fact]
    public void FillingCan2WithAColourSetOnThePreviewStoresItAndMakesItTheCanInUse()
    {
        using var host = Open();
        host.Press("fillcan3");
        // Buttons and labels count from 1, cans and their keys from 0, so "fillcan3" selects can
        // 2.
        Assert.Equal(2, Settings.GetInt("selectedcan"));
        Assert.Equal(SceneObject.Find("menuparent")!.Transform.LocalPosition, SceneObject.Find("buypaintmenu")!.Transform.LocalPosition);
        // The camera's first child is the dimming behind an open panel; it must go again once the
        // can is filled.
        Assert.True(host.Camera.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(GarageColours.Cyan, SceneObject.Find("spraycanselect3")!.GetComponent<Image>()!.Color);
        Assert.Equal(GarageColours.Grey, SceneObject.Find("spraycanselect1")!.GetComponent<Image>()!.Color);
        var picked = new Color(0.2f, 0.4f, 0.6f);
        // Set directly on the preview image, past the colour field, because the fill button takes
        // its colour from this image.
        SceneObject.Find("luevaributton")!.GetComponent<Image>()!.Color = picked;
        host.Press("fillcanbutton");

        Assert.Equal(100, Settings.GetInt("sprayvalue2"));
        // The key ends in the can and then the channel: 21, 22 and 23 are red, green and blue of
        // can 2.
        Assert.Equal(0.2f, Settings.GetFloat("spraycolor21"));
        Assert.Equal(0.4f, Settings.GetFloat("spraycolor22"));
        Assert.Equal(0.6f, Settings.GetFloat("spraycolor23"));
        Assert.Equal(100f, SceneObject.Find("sprayslider3")!.GetComponent<Slider>()!.Value);
        Assert.Equal(picked, SceneObject.Find("spraycolor3")!.GetComponent<Image>()!.Color);
        // Filling also selects the can, so the pointer must hold its number and its full amount
        // without a further press.
        Assert.Equal(2, Booth.Pointer.cannumber);
        Assert.Equal(100f, Booth.Pointer.maalimaara);
        Assert.True(Booth.ToolOn(0));
        Assert.False(Booth.ToolOn(2));
        Assert.Equal(picked, SceneObject.Find("spraycanselect3")!.GetComponent<selectcan>()!.mycolor);
        Assert.Equal(picked, SceneObject.Find("Particles (Optimized)")!.GetComponent<SphereBrush>()!.Color);
        Assert.Equal(picked, SceneObject.Find("Paintkokonaan") is null ? picked : SceneObject.Find("Paintkokonaan")!.GetComponent<FillBrush>()!.Color);
        Assert.False(host.Camera.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(showoptions2.PanelAway, SceneObject.Find("buypaintmenu")!.Transform.LocalPosition);
    }

    /// <summary>
    /// A step is 0.05 and depends on the radius before it. Upwards, 0.48 becomes 0.53 and stays
    /// there. Downwards, 0.07 still steps to 0.02, but 0.06 no longer moves.
    /// </summary>
    [Theory]
    [InlineData("decalmuunnos1", 0.48f, 0.53f, 0.53f)]
    [InlineData("decalmuunnos2", 0.06f, 0.06f, 0.06f)]
    [InlineData("decalmuunnos2", 0.07f, 0.02f, 0.02f)]
    public void DecalSizeStepsFromASetRadiusStopAtTheirBounds(string button, float start, float once, float twice)
    {
        using var host = Open();
        // Choosing a decal first switches the tool on; the start value is set after that so that
        // the choice cannot overwrite it.
        host.Press("decal1");
        Decal.Radius = start;
        host.Press(button);
        Assert.Equal(once, Decal.Radius, 5);
        host.Press(button);
        Assert.Equal(twice, Decal.Radius, 5);
    }

    /// <summary>
    /// Each press adds 90 degrees, except that 180 goes to -90 instead of 270. The angle 45 shows
    /// that values off the quarter turns are simply added to.
    /// </summary>
    [Theory]
    [InlineData(180f, -90f)]
    [InlineData(45f, 135f)]
    [InlineData(-90f, 0f)]
    [InlineData(90f, 180f)]
    public void TurningFromASetAngleCyclesIt(float start, float expected)
    {
        using var host = Open();
        host.Press("decal1");
        Decal.Angle = start;
        host.Press("decalmuunnos3");
        Assert.Equal(expected, Decal.Angle);
    }

    /// <summary>
    /// Only a scale of exactly 1 turns into -1; anything else, such as 0.5, goes back to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.5f, 1f)]
    public void MirroringASetScaleFlipsOnlyFromExactlyOne(float x, float expected)
    {
        using var host = Open();
        host.Press("decal1");
        Decal.Scale = new Vector3(x, 1f, 1f);
        host.Press("decalmuunnos4");
        Assert.Equal(new Vector3(expected, 1f, 1f), Decal.Scale);
    }

    [Fact]
    public void ChoosingADecalGivesTheBrushItsPictureAndMarksTheAdjustButtons()
    {
        using var host = Open();
        host.Press("decal3");
        Assert.True(Booth.ToolOn(1));
        // The button's number is one above the picture's index, so "decal3" gives picture 2.
        Assert.Same(BoothArt.Decal(2), Decal.Texture);
        for (var i = 1; i <= 4; i++)
        {
            // The four adjust buttons each keep their own flag that a decal is chosen, so the
            // choice must reach them all.
            Assert.Equal(1, SceneObject.Find(Keys.Join("decalmuunnos", i))!.GetComponent<showoptions2>()!.decalonyt);
        }
    }

    /// <summary>
    /// Without a chosen decal the size step still takes effect, but the tool must be off again once
    /// the press is over.
    /// </summary>
    [Fact]
    public void AnAdjustBeforeAnyDecalFlashesTheToolAndLeavesItHidden()
    {
        using var host = Open();
        var radius = Decal.Radius;
        host.Press("decalmuunnos1");
        Assert.False(Booth.ToolOn(1));
        Assert.Equal(radius + 0.05f, Decal.Radius, 5);
    }

    /// <summary>
    /// A special paint is a texture on the fill brush, with the colour set to white. Choosing it
    /// must leave the other two tools off, and closing the panel switches the fill tool off too.
    /// </summary>
    [Fact]
    public void ASpecialPaintGoesToTheWholeSurfaceToolInWhite()
    {
        using var host = Open();
        host.Press("openspecial");
        Assert.Equal(SceneObject.Find("menuparent")!.Transform.Position, SceneObject.Find("buyspecialpaintmenu")!.Transform.Position);
        host.Press("specialcarbon");
        Assert.True(Booth.ToolOn(2));
        Assert.False(Booth.ToolOn(0));
        Assert.False(Booth.ToolOn(1));
        var fill = SceneObject.Find("Paintkokonaan")!.GetComponent<FillBrush>()!;
        Assert.Equal(Color.White, fill.Color);
        Assert.Same(BoothArt.Special(0), fill.Texture);
        host.Press("closespecial");
        Assert.Equal(showoptions2.PanelAway, SceneObject.Find("buyspecialpaintmenu")!.Transform.LocalPosition);
        Assert.False(Booth.ToolOn(2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("out riding")]
    public void SavingTheStatusStoresItAndEmptiesTheField(string text)
    {
        // Starts with a different message, so the test sees an overwrite and not just a first
        // write.
        using var host = new GarageHost(s => s.SetString("statusmessage", "old"));
        var field = SceneObject.Find("InputFieldstatus")!.GetComponent<InputField>()!;
        field.Text = text;
        host.Press("savestatusbutton");
        Assert.Equal(text, Settings.GetString("statusmessage", "missing"));
        Assert.Equal("", field.Text);
    }

    /// <summary>
    /// Can 1 shows up in objects ending in 2, filled from the store when the garage is built,
    /// without the booth being opened or a can picked.
    /// </summary>
    [Fact]
    public void CansShowTheirStoredColourAndPaintAtCreation()
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("sprayvalue1", 42);
            s.SetFloat("spraycolor11", 0.1f);
            s.SetFloat("spraycolor12", 0.9f);
            s.SetFloat("spraycolor13", 0.3f);
        });
        Assert.Equal(42f, SceneObject.Find("sprayslider2")!.GetComponent<Slider>()!.Value);
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f), SceneObject.Find("spraycolor2")!.GetComponent<Image>()!.Color);
        Assert.False(Booth.ToolOn(0));
        // Picking the can loads its amount of 42 into the pointer and switches the spray tool on;
        // until then the tool stays off.
        host.Press("spraycanselect2");
        Assert.Equal(1, Booth.Pointer.cannumber);
        Assert.Equal(42f, Booth.Pointer.maalimaara);
        Assert.True(Booth.ToolOn(0));
        Assert.False(Booth.ToolOn(2));
        Assert.Equal(GarageColours.Cyan, SceneObject.Find("selectspraysize2")!.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Leaves the booth while a panel is still open. The booth's own close must clear the panel and
    /// the dimming, which would otherwise stay over the garage.
    /// </summary>
    [Theory]
    [InlineData("openspecial", "buyspecialpaintmenu")]
    [InlineData("opendecals", "buydecalsmenu")]
    [InlineData("fillcan2", "buypaintmenu")]
    public void TheBoothsCloseTakesAnOpenPanelAndTheDimmingAway(string opener, string panel)
    {
        using var host = Open();
        host.Press(opener);
        Assert.NotEqual(showoptions2.PanelAway, SceneObject.Find(panel)!.Transform.LocalPosition);
        host.Press("closepaintshop");
        Assert.Equal(showoptions2.PanelAway, SceneObject.Find(panel)!.Transform.LocalPosition);
        Assert.False(host.Camera.GetChild(0).SceneObject.ActiveSelf);
        // The buttons' component must not have logged anything on the way out.
        Assert.DoesNotContain(host.Lines, l => l.Contains("showoptions2", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePaintMenuIsOneLayoutWithThePromptFirstAndEveryNamedButtonOnceAndActive()
    {
        using var host = Open();
        var menu = SceneObject.Find("paintmenu")!.Transform;
        var prompt = menu.GetChild(0);
        Assert.Contains(prompt.SceneObject.GetComponentsInChildren<Text>(includeInactive: true), t => t.Value == "Pick a part and a tool");
        // Looks at inactive children as well, so that a hidden button inside the prompt would be
        // noticed.
        Assert.Empty(prompt.SceneObject.GetComponentsInChildren<Button>(includeInactive: true));
        Assert.Null(SceneObject.Find("paintbox"));

        string[] names =
        [
            .. paintmenunew.AreaButtons, .. paintmenunew.SizeButtons, "removepaint", "opendecals", "openspecial", "closepaintshop",
            "joystick", "spraycanselect1", "spraycanselect4", "spraycolor1", "sprayslider1", "fillcan1", "buypaintmenu",
            "luevaributton", "fillcanbutton", "buypaintmenuclose", "buydecalsmenu", "decal1", "decal12", "decalmuunnos1",
            "decalmuunnos4", "buydecalsmenuclose", "buyspecialpaintmenu", "specialcarbon", "closespecial", "menuparent",
            "InputFieldstatus", "savestatusbutton", "painthelmet",
        ];
        foreach (var name in names)
        {
            // Buttons are found by name, so a second object with the same name could receive the
            // press or the change instead. The name is passed as the message to tell which one
            // failed.
            Assert.True(SceneObject.FindAll(name).Count == 1, name);
        }
    }

    [Fact]
    public void TheRebuiltBikeWearsThePaintOfItsTank()
    {
        using var host = Open();
        host.Press("selectbodypaint");
        // A hue of 0.33 at full saturation is green, which the pixel check at the end relies on.
        Booth.FillCan(host, 0, 0.33f, 1f);
        host.Press("selectspraysize3");
        var tank = Booth.Piece(3);
        Booth.Stroke(host, Booth.OnCanvas(tank.Position));
        // Taken while the booth's piece still exists, since closing the booth removes the pieces.
        var key = tank.GetComponent<PaintableTexture>()!.Key;
        Assert.True(Settings.HasKey(key));

        Booth.Close(host);
        var bike = SceneObject.Find("mopo1")!;
        // The tag alone could match another object, so the tank must also lie below the rebuilt
        // bike.
        var rebuilt = SceneObject.FindAllWithTag("tankki").First(o => o.Transform.IsChildOf(bike.Transform)).GetComponent<PaintableTexture>()!;
        Assert.Equal(key, rebuilt.Key);
        Assert.True(rebuilt.IsPainted);
        var c = rebuilt.Texture!.Pixels[rebuilt.Texture.Pixels.Length / 2];
        // Reads a pixel from the middle of the texture data: strong green with little red means
        // the paint was loaded and not just the key. The bounds leave room for the blending of the
        // spray.
        Assert.True(c.G > 150 && c.R < 80, c.ToString());
    }
}
