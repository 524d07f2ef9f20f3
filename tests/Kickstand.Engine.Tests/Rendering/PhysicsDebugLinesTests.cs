/*
 * Checks how physics debug shapes become coloured line segments in a DebugLines buffer. One test
 * hands the sink a single turned box and inspects each segment; the other runs a world for one
 * frame and lets its physics draw through the sink.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class PhysicsDebugLinesTests
{
    [Fact]
    public void ABoxBecomesItsTwelveEdgesRotatedAndColoured()
    {
        var lines = new DebugLines();
        var sink = new PhysicsDebugLines(lines);
        // The second vector holds half extents, so the edges are 2, 2 and 4 long. The colour packs
        // red in the top byte and alpha in the lowest: 0x80 becomes 128/255.
        sink.DrawBox(new Vector3(0, 1, 0), new Vector3(1, 1, 2), Rot.AngleAxis(90, Vector3.UnitY), 0xFF000080);

        Assert.Equal(12, lines.Count);
        foreach (var line in lines.Lines)
        {
            var length = Vector3.Distance(line.From, line.To);
            Assert.True(MathF.Abs(length - 2f) < 1e-4f || MathF.Abs(length - 4f) < 1e-4f, $"edge of length {length}");
            Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), line.Color);
        }

        // The long edges run along x after a quarter turn about y.
        Assert.Contains(lines.Lines.ToArray(), l => MathF.Abs(MathF.Abs(l.To.X - l.From.X) - 4f) < 1e-4f);
    }

    [Fact]
    public void TheWorldDrawsItsBodiesIntoTheLines()
    {
        var runtime = new Runtime();
        using var scope = runtime.MakeCurrent();
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider>();
        box.AddComponent<RigidBody>();
        runtime.Frame(0.02f);

        var lines = new DebugLines();
        runtime.Physics.DebugDraw(new PhysicsDebugLines(lines));
        Assert.True(lines.Count >= 12, $"only {lines.Count} lines");
    }
}
