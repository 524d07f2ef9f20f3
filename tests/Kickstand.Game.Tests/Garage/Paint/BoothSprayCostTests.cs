using System.Diagnostics;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>A spraying frame of the real booth costs no allocation beyond an idle frame's and uploads its texture once.</summary>
public class BoothSprayCostTests
{
    [Fact]
    public void ASprayingFrameAllocatesNothingMoreThanAnIdleFrameAndUploadsOnce()
    {
        using var host = new GarageHost();
        Booth.Open(host);
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0f, 1f);
        host.Press("selectspraysize2");
        var tank = Booth.Piece(3);
        var centre = Booth.OnCanvas(tank.Position);
        var input = host.Runtime.Input;

        long Idle(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                input.SetPointer(0, centre + new Vector2(i % 5, 0f), false);
                host.Runtime.Frame(0.02f);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Idle(20);
        var idle = Idle(50);

        input.SetPointer(0, centre, false);
        host.Steps(1);
        input.SetPointer(0, centre, true);
        host.Steps(3);
        var paint = tank.GetComponent<PaintableTexture>()!;
        Assert.True(paint.IsPainted);
        Assert.Equal(1, Booth.Pointer.nymaalaa);
        for (var i = 0; i < 20; i++)
        {
            input.SetPointer(0, centre + new Vector2(i % 5, 0f), true);
            host.Runtime.Frame(0.02f);
        }

        // Late answers of the garage's services can land in any window on a loaded machine: one of three
        // spraying windows within the idle figure passes, a spraying path that allocates misses all three.
        long spraying = long.MaxValue;
        for (var round = 0; round < 3 && spraying > idle; round++)
        {
            var version = paint.Texture!.Version;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                input.SetPointer(0, centre + new Vector2(i % 5, 0f), true);
                host.Runtime.Frame(0.02f);
            }

            spraying = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(50, paint.Texture.Version - version);
        }

        Assert.True(spraying <= idle, $"spraying {spraying} B, idle {idle} B over 50 frames");
        Assert.True(Booth.Pointer.maalimaara < 99f);
    }
}
