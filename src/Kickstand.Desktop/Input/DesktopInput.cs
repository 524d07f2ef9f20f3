using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.Desktop;

/// <summary>
/// Reads Raylib's keyboard, mouse, wheel, typed characters and touch points into the engine's input state before each
/// frame, in canvas units (bottom-left origin, y up, 720 high). The left mouse button is pointer 0; touch points become
/// pointers from 1 where the platform reports real touches. Escape is the game's back key, so it no longer closes the window.
/// </summary>
public sealed class DesktopInput : IHostLayer
{
    private const int TouchIdBase = 1;
    private const int MaxTouches = 10;
    private readonly bool[] touchDown = new bool[MaxTouches];
    private bool focused = true;
    private bool mouseSeen;

    public int Order => 0;

    public void Open(Runtime runtime)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        _ = runtime.Input;
    }

    public void BeforeFrame(Runtime runtime, float realDelta)
    {
        var input = runtime.Input;
        runtime.Ui.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        // Keys held while the window loses focus would otherwise stay down for good.
        var nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused)
        {
            input.ReleaseAll();
        }

        focused = nowFocused;

        foreach (var (key, raylibKey) in KeyMap.All)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }

        var screenHeight = (float)Raylib.GetScreenHeight();
        var scale = screenHeight / Canvas.ReferenceHeight;
        var mouse = ToCanvas(Raylib.GetMousePosition(), screenHeight, scale);
        input.SetPointer(0, mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        // Raylib reads the pointer as (0, 0) until its first event, so that event's delta is the jump to wherever the
        // pointer starts, not a movement.
        var delta = mouseSeen ? Raylib.GetMouseDelta() : Vector2.Zero;
        mouseSeen |= Raylib.GetMousePosition() != Vector2.Zero;
        input.SetMouseDelta(new Vector2(delta.X, -delta.Y) / scale);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.SetScroll(wheel);
        }

        ReadText(input);
        ReadTouches(input, mouse, screenHeight, scale);
    }

    public void Draw3D(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight)
    {
    }

    public void AfterFrame(Runtime runtime)
    {
    }

    public void Close(Runtime runtime)
    {
    }

    /// <summary>Screen pixels (top-left origin, y down) to canvas units (bottom-left origin, y up).</summary>
    internal static Vector2 ToCanvas(Vector2 pixels, float screenHeight, float scale) =>
        new(pixels.X / scale, (screenHeight - pixels.Y) / scale);

    private static void ReadText(InputState input)
    {
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                input.TypeText((char)c);
            }
            else if (c <= 0x10FFFF)
            {
                var units = char.ConvertFromUtf32(c);
                input.TypeText(units);
            }
        }

        // Backspace and Enter come as keys, with the system's key repeat for backspace.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.TypeText('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.TypeText('\n');
        }
    }

    private void ReadTouches(InputState input, Vector2 mouse, float screenHeight, float scale)
    {
        // On the desktop Raylib mirrors the mouse as touch 0; only points that are not the mouse are real touches.
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        Span<bool> seen = stackalloc bool[MaxTouches];
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = ToCanvas(Raylib.GetTouchPosition(i), screenHeight, scale);
            if ((uint)id >= MaxTouches || (i == 0 && count == 1 && Vector2.Distance(position, mouse) < 0.5f))
            {
                continue;
            }

            seen[id] = true;
            touchDown[id] = true;
            input.SetPointer(TouchIdBase + id, position, true);
        }

        for (var id = 0; id < MaxTouches; id++)
        {
            if (touchDown[id] && !seen[id])
            {
                touchDown[id] = false;
                input.SetPointer(TouchIdBase + id, input.TryGetPointerById(TouchIdBase + id, out var p) ? p.Position : mouse, false);
            }
        }
    }
}
