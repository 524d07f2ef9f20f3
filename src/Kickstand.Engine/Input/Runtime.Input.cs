/*
 * Builds the input state on first read through AddSystem, then reuses it.
 */
namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private InputState? input;

    public InputState Input => input ??= AddSystem(new InputState());
}
