using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The picture layout "canvas2": its own canvas over the garage view, off until a picture is taken. Child 0 is the
/// player's name; a frame round the screen and a title band at the top; nothing in it takes a pointer.
/// </summary>
public static class PictureLayout
{
    public const string Title = "KICKSTAND GARAGE";
    public const float Border = 18f;

    public static SceneObject Build()
    {
        var root = new SceneObject("canvas2");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 20;
        canvas.Enabled = false;

        var name = Text("picturename", root.Transform, HudCorner.Bottom, new Vector2(640f, 70f), new Vector2(1000f, 64f), "", 44);
        name.Color = Color.White;
        name.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        name.OutlineWidth = 3f;
        name.RaycastTarget = false;

        var gold = new Color(0.95f, 0.75f, 0.2f, 1f);
        Bar("frametop", root.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), Border, gold);
        Bar("framebottom", root.Transform, Vector2.Zero, new Vector2(1f, 0f), Border, gold);
        Bar("frameleft", root.Transform, Vector2.Zero, new Vector2(0f, 1f), Border, gold);
        Bar("frameright", root.Transform, new Vector2(1f, 0f), Vector2.One, Border, gold);

        var band = Place("titleband", root.Transform, HudCorner.Top, new Vector2(640f, 660f), new Vector2(620f, 70f));
        var bandImage = band.SceneObject.AddComponent<Image>();
        bandImage.Sprite = HudArt.Panel(620, 70, 20f);
        bandImage.Color = new Color(0.05f, 0.06f, 0.08f, 0.85f);
        bandImage.RaycastTarget = false;
        var title = Label(band.Transform, "picturetitle", Title, 38, gold);
        title.RaycastTarget = false;

        return root;
    }

    /// <summary>A bar along one edge: anchors along it, <paramref name="thickness"/> deep into the screen.</summary>
    private static void Bar(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, float thickness, Color color)
    {
        var rt = RectTransform.Create(name, parent, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        var horizontal = anchorMin.Y == anchorMax.Y;
        rt.Pivot = horizontal ? new Vector2(0.5f, anchorMin.Y) : new Vector2(anchorMin.X, 0.5f);
        rt.SizeDelta = horizontal ? new Vector2(0f, thickness) : new Vector2(thickness, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }
}
