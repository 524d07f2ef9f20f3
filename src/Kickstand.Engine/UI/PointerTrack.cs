namespace Kickstand.Engine;

/// <summary>What one pointer (or one bound key) is doing to the UI between its press and its release.</summary>
internal sealed class PointerTrack
{
    public PointerTrack(int id) => Data = new PointerEventData { PointerId = id };

    public PointerEventData Data { get; }

    public SceneObject? Press { get; set; }

    public SceneObject? Click { get; set; }

    public SceneObject? Drag { get; set; }

    public SceneObject? Hover { get; set; }

    public bool Dragging { get; set; }

    public bool Held { get; set; }

    public KeyBinding? Binding { get; set; }

    public void Reset()
    {
        Press = Click = Drag = null;
        Dragging = false;
        Held = false;
        Data.Dragging = false;
        Data.PressObject = null;
    }
}
