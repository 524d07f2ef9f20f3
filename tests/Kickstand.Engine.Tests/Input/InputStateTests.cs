/*
 * Feeds raw key, mouse, pointer and tilt changes into a runtime's InputState and checks what game
 * code reads after the next frame. The pattern is the same throughout: a Set call records the
 * device change, runtime.Frame turns it into the state of that frame, and the Get calls read it.
 * Key edges, mouse movement and pointer phases therefore depend on how many frames lie between the
 * calls. Each test gets its own runtime, made current by the constructor because some checks go
 * through the static Input class.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

public class InputStateTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;

    public InputStateTests()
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

    [Fact]
    public void KeyEdgesLastOneFrameAndATapBetweenFramesIsNotLost()
    {
        In.SetKey(Key.Space, true);
        runtime.Frame(Dt);
        Assert.True(In.GetKeyDown(Key.Space) && In.GetKey(Key.Space) && !In.GetKeyUp(Key.Space));
        runtime.Frame(Dt);
        Assert.True(!In.GetKeyDown(Key.Space) && In.GetKey(Key.Space));
        In.SetKey(Key.Space, false);
        runtime.Frame(Dt);
        Assert.True(In.GetKeyUp(Key.Space) && !In.GetKey(Key.Space));

        // Press and release both arrive before a frame. The first frame reports the key as down
        // and held, and the release is put off to the second, so game code polling once a frame
        // sees both edges.
        In.SetKey(Key.Enter, true);
        In.SetKey(Key.Enter, false);
        runtime.Frame(Dt);
        Assert.True(In.GetKeyDown(Key.Enter) && In.GetKey(Key.Enter));
        runtime.Frame(Dt);
        Assert.True(In.GetKeyUp(Key.Enter) && !In.GetKey(Key.Enter));
    }

    [Fact]
    public void EscapeIsTheBackKeyForOneFrame()
    {
        In.SetKey(Key.Escape, true);
        runtime.Frame(Dt);
        Assert.True(Kickstand.Engine.Input.BackPressed);
        // Escape is still held here, so BackPressed follows the press and not the held state.
        runtime.Frame(Dt);
        Assert.False(Kickstand.Engine.Input.BackPressed);
    }

    /// <summary>
    /// Three units a second at 60 frames a second is 0.05 a frame: 10 frames give 0.5, 6 give 0.3,
    /// and 30 would give 1.5 but stop at 1. Opposite keys cancel out, and W doesn't act on this
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 10, 0.5f)]
    [InlineData(new[] { Key.D }, 30, 1f)]
    [InlineData(new[] { Key.LeftArrow }, 6, -0.3f)]
    [InlineData(new[] { Key.A, Key.D }, 30, 0f)]
    [InlineData(new[] { Key.W }, 20, 0f)]
    public void HorizontalMovesTowardItsRawValueAtThreeUnitsASecond(Key[] held, int frames, float expected)
    {
        foreach (var k in held)
        {
            In.SetKey(k, true);
        }

        runtime.Frames(frames, Dt);
        Assert.Equal(expected, In.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void AxisFallsBackToZeroAndSnapsOnReversal()
    {
        In.SetKey(Key.D, true);
        runtime.Frames(60, Dt);
        Assert.Equal(1f, In.GetAxis("Horizontal"));
        Assert.Equal(1f, In.GetAxisRaw("Horizontal"));

        In.SetKey(Key.D, false);
        // Released from 1, the smoothed axis loses 10 × 0.05 and stands at 0.5, while the raw axis
        // is at 0 already.
        runtime.Frames(10, Dt);
        Assert.Equal(0.5f, In.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, In.GetAxisRaw("Horizontal"));

        In.SetKey(Key.A, true);
        runtime.Frame(Dt);
        // The remaining 0.5 is dropped on reversal and one step is taken from zero. Without the
        // snap the value would be 0.45.
        Assert.Equal(-0.05f, In.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void JumpIsImmediateAndUnknownAxesLogOnceAndReadZero()
    {
        In.SetKey(Key.Space, true);
        runtime.Frame(Dt);
        // A smoothed axis would read only 0.05 after one frame.
        Assert.Equal(1f, In.GetAxis("Jump"));

        Assert.Equal(0f, In.GetAxis("Throttle"));
        Assert.Equal(0f, In.GetAxisRaw("Throttle"));
        // Both reads above ask for the unknown axis, yet only one log line may name it.
        Assert.Single(runtime.Log.Recent, l => l.Contains("'Throttle'"));
    }

    [Fact]
    public void MouseAxesReadThisFramesMovementOnly()
    {
        // Movements within a frame add up: 30 + 10 = 40 reads as 4, a factor of 0.1, which the
        // scroll value shares.
        In.SetMouseDelta(new Vector2(30, -10));
        In.SetMouseDelta(new Vector2(10, 0));
        In.SetScroll(1f);
        runtime.Frame(Dt);
        Assert.Equal(4f, In.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, In.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.1f, In.GetAxis("Mouse ScrollWheel"), 4);
        // No new movement was set, so the axes must drop to zero by themselves.
        runtime.Frame(Dt);
        Assert.Equal(0f, In.GetAxis("Mouse X"));
        Assert.Equal(0f, In.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void TiltFollowsTheSteeringKeysInGAndADeviceReadingOverridesIt()
    {
        Assert.Equal(new Vector3(0, -1, 0), In.Tilt);
        In.SetKey(Key.RightArrow, true);
        runtime.Frames(10, Dt);
        // Ten frames bring the steering to 0.5. The length stays 1, so the other components shrink
        // as X grows.
        Assert.Equal(0.5f, In.Tilt.X, 4);
        Assert.Equal(1f, In.Tilt.Length(), 4);
        runtime.Frames(100, Dt);
        Assert.Equal(1f, In.Tilt.X);

        In.SetTilt(new Vector3(-0.2f, -0.9f, -0.3f));
        Assert.Equal(-0.2f, In.Tilt.X);
        // A reading with NaN is ignored and the previous one stays in force.
        In.SetTilt(new Vector3(float.NaN, 0, 0));
        Assert.Equal(-0.2f, In.Tilt.X);
        // Null ends the override. The arrow key is still held, so the tilt is back at the full 1.
        In.SetTilt(null);
        Assert.Equal(1f, In.Tilt.X);
    }

    [Fact]
    public void PointerPhasesRunFromBeganToEnded()
    {
        var phases = new List<string>();
        // Sets pointer 2, runs one frame and notes the phase with the X movement of that frame, or
        // "none" once the pointer is gone. A released pointer remains readable for one frame as
        // Ended.
        void Step(Vector2 at, bool down)
        {
            In.SetPointer(2, at, down);
            runtime.Frame(Dt);
            phases.Add(In.TryGetPointerById(2, out var p) ? $"{p.Phase}{p.Delta.X}" : "none");
        }

        Step(new Vector2(10, 10), true);
        Step(new Vector2(10, 10), true);
        Step(new Vector2(15, 10), true);
        Step(new Vector2(15, 10), false);
        Step(new Vector2(15, 10), false);
        Assert.Equal("Began0,Stationary0,Moved5,Ended0,none", string.Join(",", phases));
    }

    [Fact]
    public void PointerZeroIsTheLeftMouseButton()
    {
        In.SetMousePosition(new Vector2(100, 200));
        runtime.Frame(Dt);
        // Moving the mouse with no button down sets the position but makes no pointer.
        Assert.Equal(0, In.PointerCount);
        Assert.Equal(new Vector2(100, 200), Kickstand.Engine.Input.MousePosition);

        In.SetMouseButton(0, true);
        runtime.Frame(Dt);
        Assert.True(In.GetMouseButtonDown(0));
        Assert.Equal(PointerPhase.Began, In.GetPointer(0).Phase);
        Assert.Equal(new Vector2(100, 200), In.GetPointer(0).Position);

        // Releasing pointer 0 must also release mouse button 0, as the two share one state.
        In.SetPointer(0, new Vector2(120, 200), false);
        runtime.Frame(Dt);
        Assert.True(In.GetMouseButtonUp(0));
        Assert.False(In.GetMouseButton(5));
    }
}
