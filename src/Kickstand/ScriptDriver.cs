/*
 * Checks script events against the runtime and then carries them out, in two separate steps.
 * Validate throws for an event that cannot work and changes nothing itself; Apply acts on the
 * runtime and leans on that check having passed. Key, pointer, scroll and press events go to the
 * partial methods ValidateInput and ApplyInput.
 */
using Kickstand.Engine;

namespace Kickstand;

/// <summary>Checks and applies the events of a headless input script.</summary>
internal static partial class ScriptDriver
{
    public static void Validate(Runtime runtime, ScriptEvent e)
    {
        switch (e.Kind)
        {
            // The guard is the whole check: a scene that resolves matches no case, so the event
            // passes silently.
            case ScriptEventKind.Load when runtime.SceneCatalog.Resolve(e.Arguments[0]) is null:
                throw new HeadlessException($"input line {e.Line}: no scene '{e.Arguments[0]}'; registered scenes: {runtime.SceneCatalog.Describe()}");
            case ScriptEventKind.Set:
                ReportPath.Parse(e.Arguments[0]).Check();
                break;
            case ScriptEventKind.Report:
                foreach (var p in e.Arguments[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    ReportPath.Parse(p).Check();
                }

                break;
            case ScriptEventKind.Key or ScriptEventKind.Pointer or ScriptEventKind.Scroll or ScriptEventKind.Press:
                ValidateInput(e);
                break;
        }
    }

    public static void Apply(Runtime runtime, ScriptEvent e)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.Load:
                // The null-forgiving mark relies on Validate having rejected scene names that do
                // not resolve.
                runtime.LoadSceneNow(runtime.SceneCatalog.Resolve(e.Arguments[0])!);
                break;
            case ScriptEventKind.Set:
                ReportPath.Parse(e.Arguments[0]).Write(runtime, e.Arguments[1]);
                break;
            case ScriptEventKind.Screenshot:
                ScreenCapture.Capture(e.Arguments[0]);
                break;
            default:
                // Report events would land here too, so the caller handles them before calling
                // Apply.
                ApplyInput(runtime, e);
                break;
        }
    }

    static partial void ValidateInput(ScriptEvent e);

    static partial void ApplyInput(Runtime runtime, ScriptEvent e);
}
