namespace Kickstand.Engine;

/// <summary>One graphic in draw order, with the clip rectangle (canvas units) of the masks above it.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Rect Clip, bool Clipped);
