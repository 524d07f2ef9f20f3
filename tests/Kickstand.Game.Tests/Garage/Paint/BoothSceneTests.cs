using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>The booth of scene 0 by its buttons, from the garage's "Paint" to the rebuilt bike.</summary>
public class BoothSceneTests
{
    [Fact]
    public void TankFillCanFineAndADragPaintTheTankAndDrainTheCan()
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
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = centre + new Vector2((i - 6) * 1.5f, 0f);
        }

        Booth.Stroke(host, points);
        Assert.True(paint.IsPainted);
        var red = 0;
        foreach (var p in paint.Texture!.Pixels)
        {
            if (p.R > 200 && p.G < 60 && p.B < 60)
            {
                red++;
            }
        }

        Assert.True(red > 10, $"{red} red texels");
        Assert.InRange(Settings.GetInt("sprayvalue0"), 98, 99);
        Assert.True(Booth.Pointer.maalimaara < 100f);
        Assert.Equal(0, Booth.Pointer.nymaalaa);
        Assert.Contains(host.Lines, l => l.Contains("jee331"));
        Assert.True(Settings.HasKey(paint.Key));
    }
}
