/*
 * Handles the scripted events that act as the player's input. ValidateInput rejects unknown key
 * names with their line number, and ApplyInput turns an event into calls on the runtime's input or
 * interface.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand;

internal static partial class ScriptDriver
{
    static partial void ValidateInput(ScriptEvent e)
    {
        if (e.Kind == ScriptEventKind.Key && !Enum.TryParse<Key>(e.Arguments[0], ignoreCase: true, out _))
        {
            // The message leaves out the first name of the enum and lists the rest.
            throw new HeadlessException($"input line {e.Line}: no key '{e.Arguments[0]}'; keys are {string.Join(", ", Enum.GetNames<Key>().Skip(1))}");
        }
    }

    static partial void ApplyInput(Runtime runtime, ScriptEvent e)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.Key:
                // Only the exact word "down" presses the key; any other text releases it. The
                // pointer case follows the same rule.
                runtime.Input.SetKey(Enum.Parse<Key>(e.Arguments[0], ignoreCase: true), e.Arguments[1] == "down");
                break;
            case ScriptEventKind.Pointer:
                var position = new Vector2(
                    float.Parse(e.Arguments[0], CultureInfo.InvariantCulture),
                    float.Parse(e.Arguments[1], CultureInfo.InvariantCulture));
                runtime.Input.SetPointer(0, position, e.Arguments[2] == "down");
                break;
            case ScriptEventKind.Scroll:
                runtime.Input.SetScroll(float.Parse(e.Arguments[0], CultureInfo.InvariantCulture));
                break;
            case ScriptEventKind.Press:
                // Looked up first so that a missing name stops the run with the script's line
                // number.
                if (SceneObject.Find(e.Arguments[0]) is null)
                {
                    throw new HeadlessException($"input line {e.Line}: no active object named '{e.Arguments[0]}' to press");
                }

                runtime.Ui.Click(e.Arguments[0]);
                break;
        }
    }
}
