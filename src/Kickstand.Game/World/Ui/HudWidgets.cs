using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Where a widget keeps its place when the window is wider or narrower than 16:9.</summary>
public enum HudCorner
{
    BottomLeft,
    BottomRight,
    TopLeft,
    TopRight,
    Bottom,
    Top,
}

/// <summary>Builders for the riding UI's widgets: labelled buttons, texts, gauges and sliders with a shared look.</summary>
public static class HudWidgets
{
    public static readonly Font Bold = Font.Get("sans-serif:bold");

    public static readonly Color PanelColor = new(0.05f, 0.06f, 0.08f, 0.6f);

    /// <summary>A UI object whose centre (or pivot) sits at a position given in 1280 × 720 canvas units.</summary>
    public static RectTransform Place(string name, Transform parent, HudCorner corner, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = RectTransform.Create(name, parent, Vector2.Zero, size);
        var anchor = corner switch
        {
            HudCorner.BottomLeft => Vector2.Zero,
            HudCorner.BottomRight => new Vector2(1f, 0f),
            HudCorner.TopLeft => new Vector2(0f, 1f),
            HudCorner.TopRight => Vector2.One,
            HudCorner.Bottom => new Vector2(0.5f, 0f),
            _ => new Vector2(0.5f, 1f),
        };
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        var reference = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) * anchor;
        rt.AnchoredPosition = position - reference;
        return rt;
    }

    /// <summary>A button: a tinted rounded panel with a light frame and a label; pressing lights it up.</summary>
    public static Button Button(string name, Transform parent, HudCorner corner, Vector2 position, Vector2 size, string label, Color accent, int fontSize = 22, Vector2? pivot = null)
    {
        var rt = Place(name, parent, corner, position, size, pivot);
        var radius = MathF.Min(size.X, size.Y) * 0.22f;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, radius);
        image.Color = new Color(accent.R * 0.72f, accent.G * 0.72f, accent.B * 0.72f, 0.82f);
        var button = rt.SceneObject.AddComponent<Button>();
        Tints(button);

        var frame = Stretched("frame", rt.Transform).SceneObject.AddComponent<Image>();
        frame.Sprite = HudArt.Frame((int)size.X, (int)size.Y, radius, 3f);
        frame.Color = new Color(1f, 1f, 1f, 0.45f);
        frame.RaycastTarget = false;

        if (label.Length > 0)
        {
            Label(rt.Transform, "label", label, fontSize);
        }

        return button;
    }

    /// <summary>A round button with an icon sprite instead of a label.</summary>
    public static Button IconButton(string name, Transform parent, HudCorner corner, Vector2 position, float size, Sprite icon, Color accent, Vector2? pivot = null)
    {
        var rt = Place(name, parent, corner, position, new Vector2(size), pivot);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Disc(128);
        image.Color = new Color(accent.R * 0.72f, accent.G * 0.72f, accent.B * 0.72f, 0.82f);
        var button = rt.SceneObject.AddComponent<Button>();
        Tints(button);
        var ring = Stretched("frame", rt.Transform).SceneObject.AddComponent<Image>();
        ring.Sprite = HudArt.Ring(128, 5f);
        ring.Color = new Color(1f, 1f, 1f, 0.45f);
        ring.RaycastTarget = false;
        Icon(rt.Transform, "icon", icon, size * 0.55f);
        return button;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Color? color = null)
    {
        var rt = RectTransform.Create(name, parent, Vector2.Zero, new Vector2(size));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text that covers its parent, centred, bold.</summary>
    public static Text Label(Transform parent, string name, string value, int fontSize, Color? color = null)
    {
        var text = Stretched(name, parent).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.Font = Bold;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color ?? Color.White;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>A free-standing text of a size at a position.</summary>
    public static Text Text(string name, Transform parent, HudCorner corner, Vector2 position, Vector2 size, string value, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Place(name, parent, corner, position, size);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.Font = Bold;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>A dark rounded panel behind a group of widgets.</summary>
    public static Image Backdrop(string name, Transform parent, HudCorner corner, Vector2 position, Vector2 size)
    {
        var image = Place(name, parent, corner, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, MathF.Min(size.X, size.Y) * 0.3f);
        image.Color = PanelColor;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A slider with a dark track, a coloured fill and a round knob. Display-only sliders catch no pointers.
    /// </summary>
    public static Slider Slider(string name, Transform parent, HudCorner corner, Vector2 position, Vector2 size, SliderDirection direction, Color fill, float max, bool interactive)
    {
        var rt = Place(name, parent, corner, position, size);
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var thickness = vertical ? size.X : size.Y;
        var track = rt.SceneObject.AddComponent<Image>();
        track.Sprite = HudArt.Panel((int)size.X, (int)size.Y, thickness * 0.45f);
        track.Color = PanelColor;
        track.RaycastTarget = interactive;

        var fillArea = Stretched("Fill Area", rt.Transform);
        var fillRect = Stretched("Fill", fillArea.Transform);
        var fillImage = fillRect.SceneObject.AddComponent<Image>();
        fillImage.Sprite = HudArt.Panel(vertical ? (int)size.X : 64, vertical ? 64 : (int)size.Y, thickness * 0.45f);
        fillImage.Color = fill;
        fillImage.RaycastTarget = false;

        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.Max = max;
        slider.FillRect = fillRect;
        if (interactive)
        {
            // The knob spans the track's width less a small inset, and its slide area is shortened by the knob's
            // length, so at either end it stays inside the track and clear of any caption beside it.
            var length = thickness * 0.5f;
            var inset = MathF.Max(2f, thickness * 0.06f);
            var handleArea = Stretched("Handle Slide Area", rt.Transform);
            handleArea.SizeDelta = vertical ? new Vector2(0f, -length) : new Vector2(-length, 0f);
            var handle = RectTransform.Create("Handle", handleArea.Transform, Vector2.Zero, vertical ? new Vector2(-2f * inset, length) : new Vector2(length, -2f * inset));
            handle.AnchorMin = Vector2.Zero;
            handle.AnchorMax = vertical ? new Vector2(1f, 0f) : new Vector2(0f, 1f);
            var knob = handle.SceneObject.AddComponent<Image>();
            var knobWidth = (int)MathF.Max(1f, thickness - (2f * inset));
            knob.Sprite = vertical ? HudArt.Panel(knobWidth, (int)length, length * 0.35f) : HudArt.Panel((int)length, knobWidth, length * 0.35f);
            knob.Color = new Color(0.92f, 0.94f, 0.96f, 1f);
            knob.RaycastTarget = false;
            slider.HandleRect = handle;
            slider.TargetGraphic = knob;
            Tints(slider);
        }

        return slider;
    }

    /// <summary>Dim at rest, bright while held: the pressed state must read at a glance on a moving screen.</summary>
    public static void Tints(Selectable selectable)
    {
        selectable.NormalTint = Color.White;
        selectable.HighlightedTint = new Color(1.12f, 1.12f, 1.12f, 1f);
        selectable.PressedTint = new Color(1.45f, 1.45f, 1.45f, 1.2f);
        selectable.DisabledTint = new Color(0.5f, 0.5f, 0.5f, 0.5f);
    }

    public static RectTransform Stretched(string name, Transform parent) => RectTransform.CreateStretched(name, parent);

    /// <summary>An empty marker other code places things on.</summary>
    public static Transform Anchor(string name, Transform parent, HudCorner corner, Vector2 position) =>
        Place(name, parent, corner, position, Vector2.Zero).Transform;
}
