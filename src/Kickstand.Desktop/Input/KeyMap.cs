/*
 * Translates engine keys to Raylib keys for the per-frame keyboard poll. All runs ToRaylib once
 * over the Key enum when the class is initialised and keeps the pairs, which
 * DesktopInput.BeforeFrame then walks each frame. A key that maps to KeyboardKey.Null is left out
 * of All, so it is never polled.
 */
using Kickstand.Engine;
using Raylib_cs;

namespace Kickstand.Desktop;

/// <summary>The Raylib key for each engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The three range arms add an offset, so both enums must keep letters, digits and F-keys in
    /// unbroken runs: Key.Digit3 is 3 past Digit0 and gives KeyboardKey.Zero + 3.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Slash => KeyboardKey.Slash,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        _ => KeyboardKey.Null,
    };

    /// <summary>Every engine key with its Raylib key, built once.</summary>
    public static (Key Key, KeyboardKey Raylib)[] All { get; } = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .Select(k => (k, ToRaylib(k)))
        .Where(p => p.Item2 != KeyboardKey.Null)
        .ToArray();
}
