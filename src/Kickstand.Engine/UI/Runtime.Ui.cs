/*
 * Adds the UI system on first access and then reuses it.
 */
namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private UiSystem? ui;

    public UiSystem Ui => ui ??= AddSystem(new UiSystem());
}
