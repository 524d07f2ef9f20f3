using System.Numerics;
using System.Text;

namespace Kickstand.Engine;

/// <summary>
/// The input of one runtime. Devices (the desktop host, the headless runner, tests) report raw state through
/// <see cref="SetKey"/>, <see cref="SetPointer"/>, <see cref="SetMouseDelta"/>, <see cref="SetScroll(float)"/> and
/// <see cref="TypeText(string)"/> at any time; <see cref="BeginFrame"/> turns what arrived since the last frame into this
/// frame's readings, so every reading is stable for the whole frame. A press and release that both arrive between two
/// frames still count as a press for one frame and a release in the next.
/// </summary>
public sealed partial class InputState : EngineSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly EdgeSet keys = new(KeyCount);
    private readonly EdgeSet mouseButtons = new(3);
    private readonly StringBuilder pendingText = new();
    private Vector2 pendingMouseDelta;
    private Vector2 pendingScroll;
    private Vector2 mouseDelta;
    private Vector2 scrollDelta;
    private string inputString = "";

    /// <summary>Runs before every other system so the whole frame sees the same input.</summary>
    public override int Order => int.MinValue / 2;

    /// <summary>The mouse position in canvas units (bottom-left origin, y up), held or not.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement of this frame in canvas units, y up.</summary>
    public Vector2 MouseDelta { get => holder is null ? mouseDelta : Vector2.Zero; private set => mouseDelta = value; }

    /// <summary>Wheel movement of this frame in notches; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get => holder is null ? scrollDelta : Vector2.Zero; private set => scrollDelta = value; }

    /// <summary>Characters typed since the last frame; '\b' stands for a backspace, '\n' for Enter.</summary>
    public string InputString { get => holder is null ? inputString : ""; private set => inputString = value; }

    /// <summary>Escape went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    public bool GetKey(Key key) => holder is null && keys.Held((int)key);

    public bool GetKeyDown(Key key) => holder is null && keys.Down((int)key);

    public bool GetKeyUp(Key key) => holder is null && keys.Up((int)key);

    /// <summary>
    /// The key went down and no fixed step has run since: read in a fixed step, a press is seen by exactly one step,
    /// the first after it, even when its frame ran no step or two.
    /// </summary>
    public bool GetKeyDownFixed(Key key) => holder is null && keys.StepDown((int)key);

    public override void FixedStep(float step)
    {
        keys.EndStep();
        mouseButtons.EndStep();
    }

    /// <summary>True while any key is held.</summary>
    public bool AnyKey => holder is null && keys.AnyHeld;

    public bool GetMouseButton(int button) => holder is null && (uint)button < 3 && mouseButtons.Held(button);

    public bool GetMouseButtonDown(int button) => holder is null && (uint)button < 3 && mouseButtons.Down(button);

    public bool GetMouseButtonUp(int button) => holder is null && (uint)button < 3 && mouseButtons.Up(button);

    // Device side.
    public void SetKey(Key key, bool down)
    {
        if (key != Key.None && (uint)key < (uint)KeyCount)
        {
            keys.Set((int)key, down);
        }
    }

    /// <summary>Reports a mouse button: 0 left (also pointer 0), 1 right, 2 middle.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= 3)
        {
            return;
        }

        mouseButtons.Set(button, down);
        if (button == 0)
        {
            SetPointerRaw(0, null, down);
        }
    }

    public void SetMousePosition(Vector2 canvasPosition) => SetPointerRaw(0, canvasPosition, null);

    /// <summary>Adds mouse movement in canvas units (y up) to this frame's delta.</summary>
    public void SetMouseDelta(Vector2 canvasDelta)
    {
        if (float.IsFinite(canvasDelta.X) && float.IsFinite(canvasDelta.Y))
        {
            pendingMouseDelta += canvasDelta;
        }
    }

    /// <summary>Adds vertical wheel movement in notches.</summary>
    public void SetScroll(float notches) => SetScroll(new Vector2(0f, notches));

    public void SetScroll(Vector2 notches)
    {
        if (float.IsFinite(notches.X) && float.IsFinite(notches.Y))
        {
            pendingScroll += notches;
        }
    }

    /// <summary>Queues typed characters for the next frame's <see cref="InputString"/>.</summary>
    public void TypeText(string text) => pendingText.Append(text);

    public void TypeText(char c) => pendingText.Append(c);

    /// <summary>Releases everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        keys.ReleaseAll();
        mouseButtons.ReleaseAll();
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].RawDown = false;
        }
    }

    public override void BeginFrame(float unscaledDelta)
    {
        keys.Advance();
        mouseButtons.Advance();
        MouseDelta = pendingMouseDelta;
        pendingMouseDelta = Vector2.Zero;
        ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
        if (pendingText.Length > 0)
        {
            InputString = pendingText.ToString();
            pendingText.Clear();
        }
        else
        {
            InputString = "";
        }

        AdvancePointers();
        AdvanceTouches();
        AdvanceAxes(unscaledDelta);
    }
}
