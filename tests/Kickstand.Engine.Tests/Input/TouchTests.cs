/*
 * Checks the touches that game code sees when only a mouse is present. Pointer 0 becomes a single
 * touch that goes through its phases frame by frame, and a scroll becomes two touches that move
 * apart or together for one frame. Input is set on the InputState and read back through the static
 * Input class, so the runtime has to be current.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

/// <summary>The desktop's stand-ins for fingers: the left mouse button is one touch, a wheel notch a pinch.</summary>
public class TouchTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;

    public TouchTests()
    {
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
    }

    private InputState In => runtime.Input;

    public void Dispose()
    {
        scope.Dispose();
        runtime.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    public void TheMouseIsOneTouchInPixelsWithPhasesAndDelta(int width, int height, float scale)
    {
        runtime.Render.ScreenWidth = width;
        runtime.Render.ScreenHeight = height;
        // Pointer positions are scaled to the screen: at 1920 × 1080 the factor is 1.5, so (100,
        // 50) is read as (150, 75), and a move of 40 as 60.
        In.SetPointer(0, new Vector2(100f, 50f), true);
        runtime.Frame(Dt);
        Assert.Equal(1, Engine.Input.TouchCount);
        Assert.Equal((PointerPhase.Began, new Vector2(100f, 50f) * scale), (Engine.Input.GetTouch(0).Phase, Engine.Input.GetTouch(0).Position));

        In.SetPointer(0, new Vector2(140f, 50f), true);
        runtime.Frame(Dt);
        Assert.Equal((PointerPhase.Moved, new Vector2(40f, 0f) * scale), (Engine.Input.GetTouch(0).Phase, Engine.Input.GetTouch(0).DeltaPosition));

        // Without a new SetPointer call the finger counts as resting.
        runtime.Frame(Dt);
        Assert.Equal(PointerPhase.Stationary, Engine.Input.GetTouch(0).Phase);
        In.SetPointer(0, new Vector2(140f, 50f), false);
        runtime.Frame(Dt);
        Assert.Equal(PointerPhase.Ended, Engine.Input.GetTouch(0).Phase);
        runtime.Frame(Dt);
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(-1f, -100f)]
    [InlineData(3f, 300f)]
    public void AWheelNotchIsATwoFingerPinchOfAHundredPixels(float notches, float spreadGain)
    {
        In.SetScroll(notches);
        runtime.Frame(Dt);

        Assert.Equal(2, Engine.Input.TouchCount);
        var a = Engine.Input.GetTouch(0);
        var b = Engine.Input.GetTouch(1);
        // Taking each delta off its position gives where the two touches were a frame earlier. The
        // spread gain is the distance now less the distance then.
        var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        Assert.Equal(spreadGain, Vector2.Distance(a.Position, b.Position) - before, 3);
        // For a notch of -1 the spread shrinks by 100, so it has to start at 100 or more.
        Assert.True(before > 0f);
        // The pinch lasts a single frame; no release has to be sent.
        runtime.Frame(Dt);
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void AWheelNotchWhileAFingerIsDownAddsNoPinch()
    {
        In.SetPointer(0, new Vector2(10f, 10f), true);
        In.SetScroll(1f);
        runtime.Frame(Dt);
        // The finger wins: a count of 3 would mean that the pinch was added to it.
        Assert.Equal(1, Engine.Input.TouchCount);
    }
}
