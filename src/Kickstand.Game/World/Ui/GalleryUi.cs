/*
 * Builds the whole gallery panel in one call and returns it parked off-screen, with no click
 * handler attached to its close button. The view, content and grid are all computed from the slot
 * size and picture count held by SendImage, so a change there reshapes the layout. Every slot
 * starts with the same generated placeholder texture and is named with a number counted from 1.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The gallery panel "gallerymenu": a title, a close button "closegallery" and the scroll view "galleryview" whose
/// content holds the raw images "bikeoftheday1" … "bikeoftheday10" in two columns, each showing a placeholder until
/// its picture arrives. The view scrolls with the mouse wheel and by dragging.
/// </summary>
public static class GalleryUi
{
    public const string Title = "Bikes of the day";
    public static readonly Vector3 Hidden = new(9990f, 0f, 0f);
    public const float Gap = 20f;
    /// <summary>
    /// Keeps the 3:2 shape of the 150 × 100 placeholder texture, so the drawing is scaled evenly by
    /// 3.8.
    /// </summary>
    public static readonly Vector2 PlaceholderSize = new(570f, 380f);

    public static SceneObject Build()
    {
        var menu = RectTransform.Create("gallerymenu", null, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var shade = menu.SceneObject.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.6f);
        var box = RectTransform.Create("gallerybox", menu.Transform, Vector2.Zero, new Vector2(1270f, 712f));
        var boxImage = box.SceneObject.AddComponent<Image>();
        boxImage.Sprite = HudArt.Panel(1270, 712, 30f);
        boxImage.Color = new Color(0.08f, 0.09f, 0.12f, 0.96f);
        boxImage.RaycastTarget = false;

        PictureUi.At(Text("gallerytitle", menu.Transform, HudCorner.Top, default, new Vector2(600f, 50f), Title, 30), 0f, 322f);
        PictureUi.At(Button("closegallery", menu.Transform, HudCorner.Top, default, new Vector2(120f, 52f), "Close", BoardsUi.Close, 22), 550f, 322f);

        var slot = SendImage.SlotSize;
        // Two columns need three gaps: left, middle and right. With 600-wide slots that gives
        // 1260, just inside the 1270 box.
        var view = RectTransform.Create("galleryview", menu.Transform, new Vector2(0f, -30f), new Vector2((slot.X * 2f) + (Gap * 3f), 630f));
        var viewImage = view.SceneObject.AddComponent<Image>();
        viewImage.Color = new Color(1f, 1f, 1f, 0.04f);
        var viewport = RectTransform.CreateStretched("viewport", view.Transform);
        viewport.SceneObject.AddComponent<RectMask>();
        // Rounds up so an odd last picture still gets a row: 10 pictures give 5 rows, and so do 9.
        // With 400-high slots, 5 rows make the content 5 × 420 + 20 = 2120 high.
        var rows = (SendImage.Pictures + 1) / 2;
        var content = RectTransform.Create("gallerycontent", viewport.Transform, Vector2.Zero, new Vector2(view.SizeDelta.X, (rows * (slot.Y + Gap)) + Gap));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        // One texture serves all the slots, so a slot must be given a new texture; painting into
        // this one would change every slot still waiting.
        var placeholder = Placeholder();
        for (var i = 0; i < SendImage.Pictures; i++)
        {
            var column = i % 2;
            var row = i / 2;
            // Placeholder cards sit a little smaller; a finished download sizes its slot to the full 600 × 400.
            var rt = RectTransform.Create($"bikeoftheday{i + 1}", content.Transform, Vector2.Zero, PlaceholderSize);
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            // With the pivot at the top centre, a slot that grows to full size spreads evenly
            // sideways and downwards while its top edge stays on the grid.
            rt.Pivot = new Vector2(0.5f, 1f);
            // For 600 × 400 slots the columns sit at -310 and 310. Row 0 starts at -20 and row 1
            // at -440, negative because y points up and the content hangs from its top.
            rt.AnchoredPosition = new Vector2((column == 0 ? -1f : 1f) * ((slot.X + Gap) * 0.5f), -(Gap + (row * (slot.Y + Gap))));
            var image = rt.SceneObject.AddComponent<RawImage>();
            image.Texture = placeholder;
        }

        menu.Transform.LocalPosition = Hidden;
        return menu.SceneObject;
    }

    /// <summary>The slot picture before a download fills it: a dark card with a light frame and a bike outline.</summary>
    public static Texture2D Placeholder()
    {
        const int w = 150;
        const int h = 100;
        // Each call paints a new texture, so a caller that needs several copies should hold on to
        // one.
        var texture = new Texture2D(w, h) { Name = "galleryplaceholder" };
        var back = new Color32(46, 50, 58);
        var line = new Color32(110, 116, 128);
        texture.Fill(back);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var edge = x < 3 || y < 3 || x >= w - 3 || y >= h - 3;
                // Two rings of radius 16 around (45, 62) and (105, 62); a pixel belongs to one if
                // it lies less than 2 from that radius.
                var wheel = MathF.Abs(MathF.Sqrt(((x - 45f) * (x - 45f)) + ((y - 62f) * (y - 62f))) - 16f) < 2f
                    || MathF.Abs(MathF.Sqrt(((x - 105f) * (x - 105f)) + ((y - 62f) * (y - 62f))) - 16f) < 2f;
                // This bar joins the wheels: its end pixel (50, 47) is about 15.8 from the left
                // centre, so it lies on the rim, and (100, 47) mirrors it on the right.
                var frame = y is >= 44 and <= 47 && x is >= 50 and <= 100;
                if (edge || wheel || frame)
                {
                    // Pixels are stored row by row, so (50, 47) is index 47 × 150 + 50 = 7100.
                    texture.Pixels[(y * w) + x] = line;
                }
            }
        }

        texture.Apply();
        return texture;
    }
}
