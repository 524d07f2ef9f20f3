namespace Kickstand.Engine;

/// <summary>
/// One immediate-mode GUI element to draw this frame, in canvas units (bottom-left origin, y up). For a slider
/// <see cref="Value"/> is the thumb's place as a fraction 0..1; for a button it is 1 while held.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, float Value, Color Color, int FontSize);
