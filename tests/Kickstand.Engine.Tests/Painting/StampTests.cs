/*
 * Checks what spheres, decals and fills leave in a piece's texture, texel by texel. Most tests
 * cast a ray through PaintScene.Hit, paint with that hit, and then scan Texture.Pixels or sample
 * it near known places. Pieces start white unless a colour is given, so several scans take a texel
 * that isn't white as painted. Coordinates have v pointing up while texture rows run downward, so
 * the helpers that go between them flip v. The last tests cover the material, the upload count and
 * allocations.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Painting;

public class StampTests
{
    private static readonly Color32 White = new(255, 255, 255);

    /// <summary>The texel rectangle (inclusive) of a cube face's atlas cell in a texture of side <paramref name="side"/>.</summary>
    private static (int X0, int Y0, int X1, int Y1) Cell(int face, int side)
    {
        // Rows count from the top, so the first row comes from the cell's upper edge. Floor, and
        // ceiling less one, keep texels the cell covers only in part: with a side of 10, a span
        // from 0.25 to 0.5 gives columns 2 to 4.
        var (min, size) = Primitives.CubeCell(face);
        var x0 = (int)MathF.Floor(min.X * side);
        var x1 = (int)MathF.Ceiling((min.X + size.X) * side) - 1;
        var y0 = (int)MathF.Floor((1f - (min.Y + size.Y)) * side);
        var y1 = (int)MathF.Ceiling((1f - min.Y) * side) - 1;
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// Returns the first face whose cell, widened by grow texels on each side, holds the texel, or
    /// −1 if none does. Where widened cells overlap, the lower index wins.
    /// </summary>
    private static int FaceOf(int x, int y, int side, int grow)
    {
        for (var f = 0; f < 6; f++)
        {
            var (x0, y0, x1, y1) = Cell(f, side);
            if (x >= x0 - grow && x <= x1 + grow && y >= y0 - grow && y <= y1 + grow)
            {
                return f;
            }
        }

        return -1;
    }

    /// <summary>Wide stamps right at the +Z face's edges, where the atlas puts the −Z, −X and +Y faces beside it.</summary>
    [Theory]
    [InlineData(0.49f, 0f)]
    [InlineData(-0.49f, 0f)]
    [InlineData(0f, 0.49f)]
    [InlineData(0.45f, -0.45f)]
    public void A_stamp_on_one_face_leaves_the_other_faces(float x, float y)
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var hit = PaintScene.Hit(new Vector3(x, y, 3f), new Vector3(x, y, 0.5f));

        // The radius of 0.3 reaches well past the face's edge from these spots, so a stamp drawn
        // without regard to faces would spill into the neighbouring cells.
        Assert.True(piece.PaintSphere(hit, Color.Red, 1f, 0.3f));

        var texture = piece.Texture!;
        var side = texture.Width;
        var changed = 0;
        for (var ty = 0; ty < side; ty++)
        {
            for (var tx = 0; tx < side; tx++)
            {
                if (texture.Pixels[(ty * side) + tx] != White)
                {
                    changed++;
                    // Face 1 is +Z. Two texels of growth allow paint to bleed slightly past the
                    // cell's edge, but no further.
                    Assert.Equal(1, FaceOf(tx, ty, side, grow: 2));
                }
            }
        }

        // Without this the loop would also pass on a texture that was never painted.
        Assert.True(changed > 1000, $"only {changed} texels were painted");
    }

    /// <summary>
    /// The green of 56 is the base 77 after three stamps that each keep nine tenths: 77 × 0.729 =
    /// 56.1. A single stamp at full opacity leaves none of it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0)]
    [InlineData(0.1f, 3, 56)]
    public void Opacity_blends_each_stamp_over_what_is_there(float opacity, int stamps, int expectedGreen)
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, color: new Color(0f, 0.3f, 1f));
        var hit = PaintScene.Hit(new Vector3(0.1f, 0.1f, -3f), new Vector3(0.1f, 0.1f, -0.5f));

        for (var i = 0; i < stamps; i++)
        {
            piece.PaintSphere(hit, new Color(1f, 0f, 0f), opacity, 0.05f);
        }

        var at = Centre(piece, hit);
        // Base (0, 77, 255) toward red: 1 − 0.9³ = 0.271 of the way after three stamps of 0.1.
        var expectedRed = opacity == 1f ? 255 : 69;
        var expectedBlue = opacity == 1f ? 0 : 186;
        // Each stamp may round to whole bytes, so the error can add up over three stamps; two
        // steps either way absorb it.
        Assert.InRange(at.R, expectedRed - 2, expectedRed + 2);
        Assert.InRange(at.G, expectedGreen - 2, expectedGreen + 2);
        Assert.InRange(at.B, expectedBlue - 2, expectedBlue + 2);
    }

    [Fact]
    public void The_radius_is_metres_on_the_surface_whatever_the_texture_side()
    {
        using var scene = new PaintScene();
        // The two cubes have faces of 0.3 m and 1.2 m and get the same 0.05 m stamp, so a radius
        // measured in texels or in face widths would fail on one of them.
        var small = PaintScene.Piece(PrimitiveType.Cube, new Vector3(-3f, 0f, 0f), new Vector3(0.3f));
        var large = PaintScene.Piece(PrimitiveType.Cube, new Vector3(3f, 0f, 0f), new Vector3(1.2f));
        var hitSmall = PaintScene.Hit(new Vector3(-3f, 0f, -3f), new Vector3(-3f, 0f, 0f));
        var hitLarge = PaintScene.Hit(new Vector3(3f, 0f, -3f), new Vector3(3f, 0f, 0f));

        small.PaintSphere(hitSmall, Color.Red, 1f, 0.05f);
        large.PaintSphere(hitLarge, Color.Red, 1f, 0.05f);

        // Painted area over the face's share of the texture is the stamp's share of the face: π·0.05² over the face area.
        Assert.Equal(MathF.PI * 0.0025f / 0.09f, PaintedShareOfFace(small), 1);
        // The expected share is about 0.0055, which rounds to 0.01 at two places, so a measured
        // share from about 0.005 to 0.015 passes. The small cube's 0.087 is compared at one place.
        Assert.Equal(MathF.PI * 0.0025f / 1.44f, PaintedShareOfFace(large), 2);
        Assert.True(small.Texture!.Width < large.Texture!.Width, $"sides {small.Texture.Width} and {large.Texture.Width}");
    }

    [Fact]
    public void A_round_stamp_stays_round_on_the_surface_where_the_atlas_stretches()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var hit = PaintScene.Hit(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, -0.5f));

        piece.PaintSphere(hit, Color.Red, 1f, 0.2f);

        var t = piece.Texture!;
        var (x0, y0, x1, y1) = Cell(0, t.Width);
        // The starting values lie outside the texture on the far side, so the first painted texel
        // replaces all four.
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (t.Pixels[(y * t.Width) + x] != White)
                {
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                }
            }
        }

        // The 1 m face spans its cell: 0.4 m across is 0.4 of the cell's width and of its height.
        Assert.InRange(maxX - minX + 1, (0.4f * (x1 - x0 + 1)) - 2f, (0.4f * (x1 - x0 + 1)) + 2f);
        // Width and height are each measured against their own side of the cell. The cell need not
        // be square in texels, so a stamp that is round on the face may be an ellipse in the
        // texture.
        Assert.InRange(maxY - minY + 1, (0.4f * (y1 - y0 + 1)) - 2f, (0.4f * (y1 - y0 + 1)) + 2f);
    }

    /// <summary>A marked top-left quarter lands where the turn and the mirror put it (texture space, v up).</summary>
    [Theory]
    [InlineData(0f, 1f, -1, 1)]
    [InlineData(90f, 1f, -1, -1)]
    [InlineData(180f, 1f, 1, -1)]
    [InlineData(-90f, 1f, 1, 1)]
    [InlineData(0f, -1f, 1, 1)]
    [InlineData(90f, -1f, -1, 1)]
    public void A_decal_puts_its_marked_corner_where_the_angle_and_mirror_say(float angle, float scaleX, int signU, int signV)
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var decal = new Texture2D(8, 8);
        decal.Fill(new Color32(0, 0, 255));
        // The low rows are the top of the picture, so this marks the upper left quarter red and
        // leaves the other three blue.
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                decal.SetPixel(x, y, new Color32(255, 0, 0));
            }
        }

        var hit = PaintScene.Hit(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, -0.5f));

        Assert.True(piece.PaintDecal(hit, decal, 0.2f, angle, new Vector3(scaleX, 1f, 1f)));

        var texture = piece.Texture!;
        var side = texture.Width;
        // The hit is turned into texel units with the row axis pointing down, the same frame as
        // the loop's x and y.
        var centre = new Vector2(hit.TextureCoord.X * side, (1f - hit.TextureCoord.Y) * side);
        var red = Vector2.Zero;
        var blue = 0;
        var count = 0;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var c = texture.Pixels[(y * side) + x];
                if (c == new Color32(255, 0, 0))
                {
                    // Measures from the texel's middle to the stamp's centre, with the vertical
                    // part flipped back so that up is positive, as in the expected signs.
                    red += new Vector2(x + 0.5f - centre.X, centre.Y - (y + 0.5f));
                    count++;
                }
                else if (c == new Color32(0, 0, 255))
                {
                    blue++;
                }
            }
        }

        // Three blue quarters to one red should give about three times as many texels. The
        // allowance of 200 covers edge texels that blend and match neither colour exactly. The
        // minimum count also keeps the division below from dividing by zero.
        Assert.True(count > 100 && blue > 3 * count - 200, $"{count} red and {blue} blue texels");
        var mean = red / count;
        // Rounding to a tenth first turns a mean close to zero into a sign of 0, which fails, so
        // noise can't pass for a direction.
        Assert.Equal(signU, Math.Sign(MathF.Round(mean.X, 1)));
        Assert.Equal(signV, Math.Sign(MathF.Round(mean.Y, 1)));
    }

    [Fact]
    public void A_fill_by_colour_covers_every_texel()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cylinder, Vector3.Zero);
        var fill = piece.SceneObject.AddComponent<FillBrush>();
        fill.Color = new Color(0.2f, 0.4f, 0.6f);

        Assert.True(fill.Paint(piece));

        // The check includes texels outside the cylinder's atlas regions, as a plain fill is
        // expected to cover the whole texture. The bytes are the colour times 255: 0.2 gives 51.
        Assert.All(piece.Texture!.Pixels, c => Assert.Equal(new Color32(51, 102, 153), c));
    }

    [Fact]
    public void A_fill_by_texture_tiles_it_at_its_size_in_metres_and_tints_it()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var checker = new Texture2D(2, 2);
        checker.SetPixels([new(255, 255, 255), new(0, 0, 0), new(0, 0, 0), new(255, 255, 255)]);
        var hit = PaintScene.Hit(new Vector3(0f, 3f, 0f), new Vector3(0f, 0.5f, 0f));
        var fill = piece.SceneObject.AddComponent<FillBrush>();
        fill.Color = new Color(1f, 0.5f, 0f);
        fill.Texture = checker;
        fill.TileSize = 0.25f;

        // The hit is on the top face only, yet the check below runs over the whole texture: a fill
        // takes the piece from the hit, not the spot.
        Assert.True(fill.Paint(hit));

        var pixels = piece.Texture!.Pixels;
        // The tint multiplies the checker: white becomes the tint, with 0.5 × 255 rounded up to
        // 128, and black stays black.
        var tinted = new Color32(255, 128, 0);
        var black = new Color32(0, 0, 0, 255);
        Assert.All(pixels, c => Assert.True(c == tinted || c == black, $"{c} is neither the tinted nor the dark square"));
        Assert.Equal(tinted, pixels[0]);
        var firstChange = Array.FindIndex(pixels, c => c != tinted);
        // Half a 0.25 m tile at the cube's 150..240 texels a metre.
        Assert.InRange(firstChange, 18, 31);
        // A checker square is half a tile, so twice its width is one whole tile along the row,
        // where the pattern starts again on the tinted square.
        Assert.Equal(tinted, pixels[2 * firstChange]);
    }

    [Fact]
    public void The_first_stroke_bakes_the_slots_colour_and_texture_onto_a_material_of_its_own()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var renderer = piece.Renderer!;
        var original = renderer.Material!;
        var stripes = new Texture2D(2, 1);
        stripes.SetPixels([new(255, 255, 255), new(0, 0, 0)]);
        original.MainTexture = stripes;
        original.Color = new Color(0f, 1f, 0f);
        var hit = PaintScene.Hit(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, -0.5f));

        // The stamp is tiny so that the two samples near the row's ends show the baked base and
        // not the stroke.
        piece.PaintSphere(hit, Color.Red, 1f, 0.01f);

        Assert.NotSame(original, renderer.Material);
        Assert.Same(piece.Texture, renderer.Material!.MainTexture);
        // The shared material must keep its own texture, or other objects using it would take on
        // this piece's paint.
        Assert.Same(stripes, original.MainTexture);
        // The green is already in the baked texels; leaving it on the new material would tint them
        // twice.
        Assert.Equal(Color.White, renderer.Material.Color);
        // Samples the tenth row down from the first, near each end. The stripes' left half is
        // white and takes the green, and the right half is black and stays so.
        var left = piece.Texture!.Pixels[(10 * piece.Texture.Width) + 2];
        var right = piece.Texture.Pixels[(10 * piece.Texture.Width) + piece.Texture.Width - 3];
        Assert.Equal(new Color32(0, 255, 0), left);
        Assert.Equal(new Color32(0, 0, 0), right);
    }

    [Fact]
    public void A_texture_changed_in_a_frame_is_marked_for_upload_once()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var brush = piece.SceneObject.AddComponent<SphereBrush>();
        scene.Runtime.Frame(1f / 60f);
        var hit = PaintScene.Hit(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, -0.5f));
        // The first stroke also creates the piece's texture, so it gets a frame of its own before
        // the version is noted.
        brush.Paint(hit);
        scene.Runtime.Frame(1f / 60f);
        var version = piece.Texture!.Version;

        brush.Paint(hit);
        brush.Paint(hit);
        brush.Paint(hit);
        scene.Runtime.Frame(1f / 60f);
        var afterStrokes = piece.Texture.Version;
        scene.Runtime.Frame(1f / 60f);

        // Three strokes in one frame raise the version by one, and the frame after, with no
        // strokes, leaves it alone.
        Assert.Equal(version + 1, afterStrokes);
        Assert.Equal(afterStrokes, piece.Texture.Version);
    }

    [Fact]
    public void A_stamp_and_its_upload_allocate_nothing()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero);
        var brush = piece.SceneObject.AddComponent<SphereBrush>();
        brush.Radius = 0.08f;
        brush.Opacity = 0.1f;
        scene.Runtime.Frame(1f / 60f);
        var painting = scene.Runtime.Painting;
        // Ends the painting frame directly instead of running a whole Runtime.Frame, so the
        // measurement covers just the ray, the stamp and the upload step.
        void Stroke()
        {
            Physics.Raycast(new Vector3(0.1f, 0f, -3f), Vector3.UnitZ, out var hit, 10f);
            brush.Paint(hit);
            painting.EndFrame();
        }

        // Run once unmeasured, because the first stroke has to create the texture and material.
        Stroke();

        Assert.Equal(0, Allocations.Of(Stroke));
        // Shows that the strokes really painted, since a stroke that did nothing would allocate
        // nothing either.
        Assert.True(piece.HasUnsavedChanges);
    }

    /// <summary>
    /// Reads the texel under a hit, with v flipped into a row. The hit must lie inside the texture:
    /// u = 1 or v = 0 would land one past the last column or row.
    /// </summary>
    private static Color32 Centre(PaintableTexture piece, RaycastHit hit)
    {
        var t = piece.Texture!;
        var x = (int)(hit.TextureCoord.X * t.Width);
        var y = (int)((1f - hit.TextureCoord.Y) * t.Height);
        return t.Pixels[(y * t.Width) + x];
    }

    /// <summary>
    /// Counts painted texels in the whole texture but divides by the size of face 0's cell, so it
    /// suits a white piece stamped on its −Z face alone. The cell's bounds are inclusive, hence the
    /// + 1 on each side.
    /// </summary>
    private static float PaintedShareOfFace(PaintableTexture piece)
    {
        var t = piece.Texture!;
        var (x0, y0, x1, y1) = Cell(0, t.Width);
        var painted = t.Pixels.Count(c => c != White);
        return painted / (float)((x1 - x0 + 1) * (y1 - y0 + 1));
    }
}
