using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Debug labels, boxes, buttons and sliders declared by code every frame and drawn on top of every canvas. Calls made
/// during a frame (usually from Update) are drawn after it; the list starts empty at the next frame. Interaction reads
/// pointer 0 and the touches of this frame: a control held since its press keeps the pointer, found again by call order.
/// </summary>
public sealed class ImmediateGui
{
    private readonly UiSystem ui;
    private readonly List<GuiCommand> commands = new();
    private int controlIndex;
    private int activeControl = -1;
    private int activePointer = int.MinValue;

    internal ImmediateGui(UiSystem ui) => this.ui = ui;

    public IReadOnlyList<GuiCommand> Commands => commands;

    public Color Color { get; set; } = Color.White;

    public int FontSize { get; set; } = 18;

    /// <summary>Where a label's text sits in its box.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Draw order of textures: lower lies on top.</summary>
    public int Depth { get; set; }

    /// <summary>The canvas's size in units, for layouts in shares of the screen.</summary>
    public Vector2 Size => ui.CanvasSize;

    public void Label(Rect rect, string text) => commands.Add(new GuiCommand(GuiCommandKind.Label, rect, text ?? "", 0f, Color, FontSize, Alignment));

    /// <summary>Draws a texture over the rectangle, tinted by <paramref name="tint"/>, at the current <see cref="Depth"/>.</summary>
    public void DrawTexture(Rect rect, Texture2D texture, Color tint) =>
        commands.Add(new GuiCommand(GuiCommandKind.Texture, rect, "", 0f, tint, FontSize, Alignment, texture, Depth));

    /// <summary>
    /// Draws a vertical slider and returns its value: <paramref name="top"/> at the top of the box,
    /// <paramref name="bottom"/> at its foot, moved by a pointer that pressed on it.
    /// </summary>
    public float VerticalSlider(Rect rect, float value, float top, float bottom)
    {
        var id = controlIndex++;
        var pointers = ui.Runtime.Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (Holds(id, rect, p))
            {
                if (rect.Height > 0f)
                {
                    var fromTop = Math.Clamp((rect.YMax - p.Position.Y) / rect.Height, 0f, 1f);
                    value = top + ((bottom - top) * fromTop);
                }

                if (!p.IsDown)
                {
                    activeControl = -1;
                }
            }
        }

        var low = MathF.Min(top, bottom);
        var high = MathF.Max(top, bottom);
        value = float.IsFinite(value) ? Math.Clamp(value, low, high) : low;
        var fraction = bottom != top ? (value - top) / (bottom - top) : 0f;
        commands.Add(new GuiCommand(GuiCommandKind.VerticalSlider, rect, "", fraction, Color, FontSize));
        return value;
    }

    public void Box(Rect rect, string text = "") => commands.Add(new GuiCommand(GuiCommandKind.Box, rect, text ?? "", 0f, Color, FontSize));

    /// <summary>Draws a button; true in the frame a pointer that pressed it is released over it.</summary>
    public bool Button(Rect rect, string text)
    {
        var id = controlIndex++;
        var clicked = false;
        var held = false;
        var pointers = ui.Runtime.Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (Holds(id, rect, p))
            {
                held = p.IsDown;
                if (p.Phase is PointerPhase.Ended or PointerPhase.Canceled)
                {
                    clicked = p.Phase == PointerPhase.Ended && rect.Contains(p.Position);
                    activeControl = -1;
                }
            }
        }

        commands.Add(new GuiCommand(GuiCommandKind.Button, rect, text ?? "", held ? 1f : 0f, Color, FontSize));
        return clicked;
    }

    /// <summary>Draws a horizontal slider and returns its value, moved by a pointer that pressed on it.</summary>
    public float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        var id = controlIndex++;
        var pointers = ui.Runtime.Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (Holds(id, rect, p))
            {
                if (rect.Width > 0f)
                {
                    var t = Math.Clamp((p.Position.X - rect.X) / rect.Width, 0f, 1f);
                    value = min + ((max - min) * t);
                }

                if (!p.IsDown)
                {
                    activeControl = -1;
                }
            }
        }

        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        value = float.IsFinite(value) ? Math.Clamp(value, low, high) : low;
        var fraction = max != min ? (value - min) / (max - min) : 0f;
        commands.Add(new GuiCommand(GuiCommandKind.Slider, rect, "", fraction, Color, FontSize));
        return value;
    }

    // A press that begins on the control's rectangle takes it when no other control is held; true while this
    // pointer holds the control.
    private bool Holds(int id, Rect rect, in Pointer p)
    {
        if (p.Phase == PointerPhase.Began && rect.Contains(p.Position) && activeControl < 0)
        {
            activeControl = id;
            activePointer = p.Id;
        }

        return activeControl == id && p.Id == activePointer;
    }

    internal void BeginFrame()
    {
        commands.Clear();
        controlIndex = 0;

        // A held control whose pointer is gone (lifted outside a frame we saw) lets go.
        if (activeControl >= 0 && !HasPointer(activePointer))
        {
            activeControl = -1;
        }
    }

    private bool HasPointer(int id) => ui.Runtime.Input.TryGetPointerById(id, out _);

    /// <summary>A rectangle from the top-left corner in canvas units, for laying out debug text from the top.</summary>
    public Rect FromTop(float x, float yFromTop, float width, float height) =>
        new(x, ui.CanvasSize.Y - yFromTop - height, width, height);

}
