using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Facade over the current runtime's input. Positions are canvas units, bottom-left origin, y up.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    public static Vector2 MousePosition => S.MousePosition;

    public static Vector2 MouseDelta => S.MouseDelta;

    public static Vector2 ScrollDelta => S.ScrollDelta;

    public static string InputString => S.InputString;

    public static bool AnyKey => S.AnyKey;

    public static bool BackPressed => S.BackPressed;

    public static Vector3 Tilt => S.Tilt;

    public static IReadOnlyList<Pointer> Pointers => S.Pointers;

    public static int PointerCount => S.PointerCount;

    public static Pointer GetPointer(int index) => S.GetPointer(index);

    /// <summary>Fingers of this frame in screen pixels; the mouse and the scroll wheel stand in on a desktop.</summary>
    public static int TouchCount => S.TouchCount;

    public static Touch GetTouch(int index) => S.GetTouch(index);

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>For fixed steps: the key went down since the last step, seen by that one step only.</summary>
    public static bool GetKeyDownFixed(Key key) => S.GetKeyDownFixed(key);

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static float GetAxis(string name) => S.GetAxis(name);

    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);

    public static void BindKeyToButton(Key key, string objectName) => S.BindKeyToButton(key, objectName);
}
