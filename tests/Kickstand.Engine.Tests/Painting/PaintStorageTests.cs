/*
 * Follows painted pictures into the settings store and back out to other pieces. A piece is
 * painted through a ray hit, and its texture is written under its key when the pointer is released
 * or the piece is destroyed. Pieces made later with that key show the stored picture after a
 * frame, sharing one texture until one of them is painted. The tests drive this by running frames
 * on the PaintScene's runtime, so the order of stroke, pointer change and frame matters in each.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Engine.Tests.Settings;

namespace Kickstand.Engine.Tests.Painting;

public class PaintStorageTests
{
    /// <summary>
    /// Has the form that PaintKeys.For builds, which the last test pins down: a prefix, the owner,
    /// a slash and the piece.
    /// </summary>
    private const string Key = "paint:mopo3/tank";

    private static readonly Vector3 Front = new(0f, 0f, -3f);

    /// <summary>
    /// Aims from 3 m in front at the −Z face of a unit cube centred on the given point; that face
    /// lies 0.5 in front of the centre.
    /// </summary>
    private static RaycastHit FrontHit(Vector3 at) => PaintScene.Hit(at + Front, at + new Vector3(0f, 0f, -0.5f));

    [Fact]
    public void A_painted_piece_saves_when_the_pointer_is_released_and_copies_load_it_sharing_one_picture()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key);
        scene.Runtime.Frame(1f / 60f);
        // The pointer is held down across the stroke and the next frame, so the check that no key
        // exists yet proves the save waits for the release.
        scene.Runtime.Input.SetPointer(0, new Vector2(600f, 300f), true);
        scene.Runtime.Frame(1f / 60f);
        piece.PaintSphere(FrontHit(Vector3.Zero), Color.Red, 1f, 0.1f);
        scene.Runtime.Frame(1f / 60f);
        Assert.False(scene.Runtime.Settings.HasKey(Key), "saved before the pointer was released");

        scene.Runtime.Input.SetPointer(0, new Vector2(600f, 300f), false);
        scene.Runtime.Frame(1f / 60f);

        Assert.False(piece.HasUnsavedChanges);
        // The stored string is a PNG in Base64. The format is lossless, so the decoded pixels can
        // be compared exactly.
        var stored = Png.Decode(Convert.FromBase64String(scene.Runtime.Settings.GetString(Key)));
        Assert.Equal(piece.Texture!.Pixels, stored.Pixels);

        var a = PaintScene.Piece(PrimitiveType.Cube, new Vector3(5f, 0f, 0f), key: Key);
        var b = PaintScene.Piece(PrimitiveType.Cube, new Vector3(10f, 0f, 0f), key: Key);
        scene.Runtime.Frame(1f / 60f);
        Assert.True(a.IsPainted && a.SharesStoredPicture);
        Assert.Same(a.Texture, b.Texture);
        Assert.Equal(stored.Pixels, a.Texture!.Pixels);
        Assert.Same(a.Texture, a.Renderer!.Material!.MainTexture);

        // Painting one copy must first give it a texture of its own. Otherwise the blue stamp
        // would show on the other copy as well, whose pixels must still equal the stored ones.
        a.PaintSphere(FrontHit(new Vector3(5f, 0.2f, 0f)), Color.Blue, 1f, 0.1f);

        Assert.NotSame(a.Texture, b.Texture);
        Assert.Equal(stored.Pixels, b.Texture!.Pixels);
        Assert.NotEqual(stored.Pixels, a.Texture.Pixels);
        Assert.Same(b.Texture, b.Renderer!.Material!.MainTexture);
    }

    [Fact]
    public void Every_copy_of_a_template_and_every_copy_of_a_copy_wears_the_saved_paint()
    {
        using var scene = new PaintScene();
        Templates.Register("painted", () =>
        {
            var root = new SceneObject("painted");
            PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key).Transform.SetParent(root.Transform, false);
            return root;
        });
        var first = Templates.Instantiate("painted", Vector3.Zero)!.GetComponentInChildren<PaintableTexture>()!;
        scene.Runtime.Frame(1f / 60f);
        first.PaintSphere(FrontHit(Vector3.Zero), Color.Red, 1f, 0.1f);
        // The release inside Click is what writes the picture; without it the copies below would
        // find nothing under the key.
        scene.Click();

        var second = Templates.Instantiate("painted", new Vector3(6f, 0f, 0f))!.GetComponentInChildren<PaintableTexture>()!;
        // Cloned from the second copy rather than the template, so the key itself has to be
        // carried over by the cloning.
        var third = SceneObject.Instantiate(second.Transform.Root.SceneObject, new Vector3(12f, 0f, 0f), Quaternion.Identity).GetComponentInChildren<PaintableTexture>()!;
        scene.Runtime.Frame(1f / 60f);

        Assert.Equal(Key, third.Key);
        Assert.Equal(first.Texture!.Pixels, second.Texture!.Pixels);
        // The two loaded copies share one texture object, while the first piece, which was painted
        // directly, is compared by pixels only.
        Assert.Same(second.Texture, third.Texture);
        Assert.Same(third.Texture, third.Renderer!.Material!.MainTexture);
    }

    [Fact]
    public void The_paint_survives_a_restart_through_the_settings_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        Color32[] painted;
        // The scene is declared last and so disposed first, while its store is still open. Both
        // are gone before the path is opened again, which leaves the file as the only link between
        // the two runs.
        using (var store = SettingsStore.OpenFile(path, _ => { }))
        using (var scene = new PaintScene(store))
        {
            var piece = PaintScene.Piece(PrimitiveType.Cylinder, Vector3.Zero, key: Key);
            var fill = piece.SceneObject.AddComponent<FillBrush>();
            fill.Color = new Color(0.9f, 0.1f, 0.1f);
            scene.Runtime.Frame(1f / 60f);
            // A fill followed by a stamp gives the picture two colours, so a restore that kept
            // only one of the strokes would be noticed.
            fill.Paint(piece);
            piece.PaintSphere(PaintScene.Hit(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, -0.5f)), Color.Blue, 1f, 0.1f);
            scene.Click();
            // The copy outlives the scene and its texture, ready for comparison in the second run.
            painted = piece.Texture!.Pixels.ToArray();
        }

        using (var store = SettingsStore.OpenFile(path, _ => { }))
        using (var scene = new PaintScene(store))
        {
            var piece = PaintScene.Piece(PrimitiveType.Cylinder, Vector3.Zero, key: Key);
            scene.Runtime.Frame(1f / 60f);

            Assert.True(piece.IsPainted);
            Assert.Equal(painted, piece.Texture!.Pixels);
        }
    }

    [Fact]
    public void A_piece_without_changes_since_its_save_does_not_save_again()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key);
        scene.Runtime.Frame(1f / 60f);
        piece.PaintSphere(FrontHit(Vector3.Zero), Color.Red, 1f, 0.1f);
        scene.Click();
        // Overwrites the saved picture with a marker. The next click changes no paint, so if it
        // saved anyway, the marker would be replaced.
        scene.Runtime.Settings.SetString(Key, "marker");

        scene.Click();

        Assert.Equal("marker", scene.Runtime.Settings.GetString(Key));
    }

    [Fact]
    public void Paint_not_yet_saved_is_saved_when_the_piece_is_destroyed()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key);
        scene.Runtime.Frame(1f / 60f);
        piece.PaintSphere(FrontHit(Vector3.Zero), Color.Red, 1f, 0.1f);

        // No pointer has been released since the stroke, so the destruction has to trigger the
        // save. The frame that follows gives it time to take effect.
        SceneObject.Destroy(piece.SceneObject);
        scene.Runtime.Frame(1f / 60f);

        Assert.True(scene.Runtime.Settings.HasKey(Key));
        Assert.Empty(scene.Runtime.Painting.Paintables);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("aGVsbG8gd29ybGQ=")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAEAAAAB")]
    public void A_stored_value_that_is_no_png_logs_one_line_and_leaves_the_pieces_unpainted_and_the_key_kept(string value)
    {
        using var scene = new PaintScene();
        scene.Runtime.Settings.SetString(Key, value);
        // Two pieces use the same bad key, and three frames run, yet one log line is expected: the
        // failure is reported once, not per piece or per frame.
        var a = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key);
        var b = PaintScene.Piece(PrimitiveType.Cube, new Vector3(4f, 0f, 0f), key: Key);
        var material = a.Renderer!.Material;

        scene.Runtime.Frames(3);

        Assert.Single(scene.Runtime.Log.Recent, line => line.Contains(Key, StringComparison.Ordinal));
        Assert.False(a.IsPainted || b.IsPainted);
        Assert.Same(material, a.Renderer.Material);
        // The unreadable value must stay in the store, not be erased or overwritten by the failed
        // load.
        Assert.Equal(value, scene.Runtime.Settings.GetString(Key));
    }

    [Fact]
    public void A_piece_with_nothing_stored_stays_as_it_was()
    {
        using var scene = new PaintScene();
        var piece = PaintScene.Piece(PrimitiveType.Cube, Vector3.Zero, key: Key);
        var material = piece.Renderer!.Material;

        scene.Runtime.Frames(2);

        Assert.False(piece.IsPainted);
        Assert.Same(material, piece.Renderer.Material);
        // A missing key is the normal state of an unpainted piece, so unlike a bad value it logs
        // nothing.
        Assert.Empty(scene.Runtime.Log.Recent);
    }

    [Fact]
    public void Keys_join_the_owner_and_the_piece()
    {
        Assert.Equal("paint:mopo3/tank/1", PaintKeys.For("mopo3", "tank/1"));
        // An empty owner is refused instead of yielding a key that begins with the slash.
        Assert.Throws<ArgumentException>(() => PaintKeys.For("", "tank"));
    }
}
