/*
 * Verifies that a full-screen pass arrives at the graphics backend with its material and corner
 * rays, and that repeating it allocates no managed memory. A recording backend is installed on the
 * current runtime, and Graphics.FullScreenPass forwards each valid call to it.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class FullScreenPassTests
{
    /// <summary>A backend that only keeps what it was handed (a stand-in for the window's renderer).</summary>
    private sealed class RecordingBackend : IGraphicsBackend
    {
        /// <summary>
        /// Keeps the reference it was given without copying, so a later pass that reuses the object
        /// shows through here.
        /// </summary>
        public FullScreenPassInfo? Pass;
        public int Passes;

        public void ReadPixels(RenderTexture source, Rect region, Texture2D target, int destX, int destY)
        {
        }

        public void Blit(RenderTexture source, RenderTexture destination, Material? material)
        {
        }

        public void FullScreenPass(RenderTexture source, RenderTexture destination, FullScreenPassInfo pass)
        {
            Pass = pass;
            Passes++;
        }

        public void Render(Camera camera)
        {
        }
    }

    [Fact]
    public void A_pass_reaches_the_backend_with_its_rays_and_allocates_nothing()
    {
        using var runtime = new Runtime();
        using var scope = runtime.MakeCurrent();
        var backend = new RecordingBackend();
        runtime.Render.Backend = backend;
        var material = new Material("fog", Graphics.FadeToSkyboxShader);
        var (source, destination) = (new RenderTexture(8, 8), new RenderTexture(8, 8));
        Vector3[] rays = [new(-1f, -1f, 1f), new(1f, -1f, 1f), new(1f, 1f, 1f), new(-1f, 1f, 1f)];
        // One call outside the measurement absorbs first-use allocations. It also counts as a
        // pass, hence 1 + 100 = 101 at the end.
        Graphics.FullScreenPass(source, destination, material, 0, rays, 0.1f);

        var bytes = Allocations.Of(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The ray changes on every turn, so the pass has to pick up new values each time;
                // the last turn, i = 99, leaves -99.
                rays[0].X = -i;
                Graphics.FullScreenPass(source, destination, material, 0, rays, 0.1f);
            }
        });

        Assert.Equal(0, bytes);
        var pass = backend.Pass!;
        Assert.Same(pass, Graphics.LastPass);
        Assert.Same(material, pass.Material);
        Assert.Equal(new Vector3(-99f, -1f, 1f), pass.CornerRays[0]);
        Assert.Equal(rays[3], pass.CornerRays[3]);
        // Exactly four corner rays are required. Three are refused before the backend is reached,
        // so the count stays at 101.
        Assert.Throws<ArgumentException>(() => Graphics.FullScreenPass(source, destination, material, 0, rays.AsSpan(0, 3), 0.1f));
        Assert.Equal(101, backend.Passes);
    }
}
