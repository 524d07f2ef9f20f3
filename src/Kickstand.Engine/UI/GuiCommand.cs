namespace Kickstand.Engine;

/// <summary>
/// One immediate-mode GUI element to draw this frame, in canvas units (bottom-left origin, y up). For a slider
/// <see cref="Value"/> is the thumb's place as a fraction 0..1 (of a vertical slider, from its top); for a button it
/// is 1 while held. A label places its text in its box by <see cref="Alignment"/>. A texture is drawn tinted by the
/// colour; textures of lower <see cref="Depth"/> lie over the rest.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind, Rect Rect, string Text, float Value, Color Color, int FontSize,
    TextAnchor Alignment = TextAnchor.UpperLeft, Texture2D? Texture = null, int Depth = 0);
