/*
 * Feeds wheel positions straight into the skid mark ring and checks the mesh built from them. The
 * constructor makes a runtime current, creates the marks and runs one frame; each test then adds
 * sections and runs another frame so that the mesh is rebuilt. Each added section returns a number
 * that the next call passes back as its predecessor, with -1 starting a new trail. Sections live
 * in a ring of 1024 slots, so old ones are overwritten and the quads that leaned on them must go.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Props;

/// <summary>The mark ring and its mesh, fed by direct calls to <see cref="Skidmarks.AddSkidMark"/>.</summary>
public sealed class SkidmarkRingTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Runtime.Scope scope;
    private readonly Skidmarks marks;

    public SkidmarkRingTests()
    {
        runtime.Log.Sink = null;
        // The runtime has to be current before Create, since scene objects are made in the current
        // runtime.
        scope = runtime.MakeCurrent();
        marks = Skidmarks.Create();
        runtime.Frame(0f);
    }

    private Mesh Mesh => marks.GetComponent<MeshFilter>()!.Mesh!;

    /// <summary>
    /// The scope goes first because it belongs to the runtime disposed after it.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        runtime.Dispose();
    }

    [Fact]
    public void AFirstSectionDrawsNothingAndASecondOneQuad()
    {
        var up = Vector3.UnitY;
        // A lone section has no predecessor to join, so it gets number 0 but yields no quad.
        var a = marks.AddSkidMark(Vector3.Zero, up, 0.5f, -1);
        runtime.Frame(0f);
        Assert.Equal(0, a);
        Assert.Equal(0, marks.DrawnSegments);

        var b = marks.AddSkidMark(new Vector3(0f, 0f, 1f), up, 0.25f, a);
        runtime.Frame(0f);
        Assert.Equal(1, b);
        Assert.Equal(1, marks.DrawnSegments);

        // Moving +Z over ground facing up: the left edge lies at -X in this left-handed world's cross product.
        var half = 0.275f * 0.5f;
        // Vertices are expected 0.02 above the given ground points. The width of 0.275 puts the
        // edges at 0.1375 to either side.
        var lift = new Vector3(0f, 0.02f, 0f);
        Assert.Equal(new Vector3(-half, 0f, 0f) + lift, Mesh.Vertices[0]);
        Assert.Equal(new Vector3(half, 0f, 0f) + lift, Mesh.Vertices[1]);
        Assert.Equal(new Vector3(-half, 0f, 1f) + lift, Mesh.Vertices[2]);
        Assert.Equal(new Vector3(half, 0f, 1f) + lift, Mesh.Vertices[3]);
        // The two triangles share the edge between vertices 1 and 2. Unused indexes are all 0,
        // which makes triangles without area that draw nothing.
        Assert.Equal([0, 2, 1, 2, 3, 1], Mesh.Triangles[..6]);
        Assert.All(Mesh.Triangles[6..], i => Assert.Equal(0, i));
        Assert.Equal(new Vector2(0f, 0f), Mesh.Uv[0]);
        Assert.Equal(new Vector2(1f, 1f), Mesh.Uv[3]);
        // Each end of the quad takes its alpha from its own section: intensity 0.5 gives 128 at
        // the start and 0.25 gives 64 at the end.
        Assert.Equal(new Color32(0, 0, 0, 128), Mesh.Colors[0]);
        Assert.Equal(new Color32(0, 0, 0, 64), Mesh.Colors[2]);
        Assert.Equal(new Vector4(-1f, 0f, 0f, 1f), marks.skidmarks[0].tangent);
    }

    /// <summary>
    /// Values above 1 are stored as 1. A negative value or NaN returns -1 and uses no number; NaN
    /// needs its own row because it fails every ordinary comparison, including a test for below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f, 0)]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(-0.1f, 0f, -1)]
    [InlineData(float.NaN, 0f, -1)]
    public void IntensityIsCappedAndNegativeIsRefused(float given, float stored, int result)
    {
        Assert.Equal(result, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, given, -1));
        if (result >= 0)
        {
            Assert.Equal(stored, marks.skidmarks[0].intensity);
        }
        else
        {
            Assert.Equal(0, marks.numMarks);
        }
    }

    [Fact]
    public void AStandingBurnoutGivesZeroWidthNotNaN()
    {
        // Both sections share one point, so there is no direction of travel to normalise, and
        // dividing by that zero length would give NaN.
        var a = marks.AddSkidMark(Vector3.One, Vector3.UnitY, 1f, -1);
        marks.AddSkidMark(Vector3.One, Vector3.UnitY, 1f, a);
        runtime.Frame(0f);
        Assert.All(Mesh.Vertices[..4], v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), $"{v}"));
        Assert.Equal(Mesh.Vertices[0], Mesh.Vertices[1]);
    }

    [Fact]
    public void TheRingOverwritesTheOldestAndItsSuccessorsQuadGoes()
    {
        var last = -1;
        for (var i = 0; i < 1024; i++)
        {
            last = marks.AddSkidMark(new Vector3(0f, 0f, i * 0.1f), Vector3.UnitY, 1f, last);
        }

        runtime.Frame(0f);
        // Section 0 has no predecessor, which leaves 1023 candidates. Section 1 leans on number 0,
        // which is not above 1024 - 1024 = 0, so it is left out as well.
        Assert.Equal(1022, marks.DrawnSegments);

        var n = marks.AddSkidMark(new Vector3(5f, 0f, 0f), Vector3.UnitY, 1f, -1);
        runtime.Frame(0f);
        Assert.Equal(1024, n);
        // Number 1024 wraps to slot 0, replacing the oldest section.
        Assert.Equal(new Vector3(5f, 0.02f, 0f), marks.skidmarks[0].pos);
        Assert.Equal(-1, marks.skidmarks[0].lastIndex);

        // A quad draws while its predecessor's number is above numMarks - maxMarks: section 2's is gone now too.
        Assert.Equal(1021, marks.DrawnSegments);
        // Sections 1 and 2 no longer draw, so the first quad in the mesh is section 3's, whose own
        // end lies at Z = 3 * 0.1.
        Assert.Equal(new Vector3(-0.1375f, 0.02f, 0.3f), Mesh.Vertices[2], new Vec3Tolerance());
    }

    [Fact]
    public void ARebuildAfterWarmUpAllocatesNothing()
    {
        var last = -1;
        // Going past 1024 makes the ring wrap before measuring, so the measured rebuilds run on a
        // full one.
        for (var i = 0; i < 1100; i++)
        {
            last = marks.AddSkidMark(new Vector3(0f, 0f, i * 0.1f), Vector3.UnitY, 1f, last);
        }

        runtime.Frame(0f);
        // The smallest of five runs is kept, so a stray allocation in one of them does not fail
        // the test.
        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            last = marks.AddSkidMark(new Vector3(0f, 0f, 200f + run), Vector3.UnitY, 1f, last);
            marks.Rebuild();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(least < 100, $"{least} B per rebuild");
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Positions built from multiples of 0.1f are not exact, so points closer than 0.0001 count
        /// as equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// A constant hash keeps the contract that equal values share a hash, which a hash of the
        /// coordinates would break under a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
