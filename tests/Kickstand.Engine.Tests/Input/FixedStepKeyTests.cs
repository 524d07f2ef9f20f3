/*
 * Checks that a key press is seen by one fixed step only, the first after it, whether frames are
 * shorter or longer than a step. StepReader notes the step count at each sighting, and the test
 * compares that list with the count taken just before the press. The constructor makes the runtime
 * current and Dispose undoes this before disposing the runtime.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Input;

public class FixedStepKeyTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;

    public FixedStepKeyTests()
    {
        runtime.Log.Sink = null;
        scope = runtime.MakeCurrent();
    }

    public void Dispose()
    {
        scope.Dispose();
        runtime.Dispose();
    }

    private sealed class StepReader : Behaviour
    {
        public readonly List<long> SeenAt = [];

        protected internal override void FixedUpdate()
        {
            if (Kickstand.Engine.Input.GetKeyDownFixed(Key.Space))
            {
                SeenAt.Add(Runtime.Current.Time.FixedStepCount);
            }
        }
    }

    // 0.01 s frames run a step every other frame, 0.04 s frames run two; a tap is released before the next frame.
    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.01f, true)]
    [InlineData(0.04f, false)]
    [InlineData(0.04f, true)]
    [InlineData(0.02f, false)]
    public void APressIsSeenByExactlyTheFirstStepAfterIt(float frameDt, bool tap)
    {
        var reader = new SceneObject("reader").AddComponent<StepReader>();
        runtime.Frames(3, frameDt);
        var stepsBefore = runtime.Time.FixedStepCount;
        runtime.Input.SetKey(Key.Space, true);
        if (tap)
        {
            runtime.Input.SetKey(Key.Space, false);
        }

        // Twelve frames run several steps even at 0.01 s, so a second sighting would lengthen the
        // list and fail the comparison.
        runtime.Frames(12, frameDt);
        Assert.Equal([stepsBefore + 1], reader.SeenAt);
    }
}
