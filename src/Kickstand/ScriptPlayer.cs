/*
 * Plays a parsed input script against a running game. Load reads the file and validates the events
 * before play starts, then BeforeFrame is called with each frame number and applies what has come
 * due. Keys and the pointer that a script holds down are remembered between frames and asserted
 * again on each call, until the script releases them.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand;

/// <summary>Applies the events of an input script frame by frame, in the window as headless.</summary>
internal sealed class ScriptPlayer
{
    private readonly List<ScriptEvent> events;
    private readonly Action<int, ScriptEvent> report;
    private readonly bool window;
    private readonly HashSet<Key> heldKeys = new();
    private Vector2? heldPointer;
    /// <summary>
    /// Index of the first event not yet applied. It moves forward one by one, so the list must be
    /// ordered by frame: an early event placed behind a later one waits for it.
    /// </summary>
    private int next;

    public ScriptPlayer(List<ScriptEvent> events, Action<int, ScriptEvent> report, bool window)
    {
        this.events = events;
        this.report = report;
        this.window = window;
    }

    public static List<ScriptEvent> Load(string? path, Runtime runtime)
    {
        if (path is null)
        {
            return new List<ScriptEvent>();
        }

        List<ScriptEvent> events;
        try
        {
            events = InputScript.Parse(File.ReadAllLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HeadlessException($"cannot read input file '{path}': {e.Message}");
        }

        foreach (var e in events)
        {
            // Validating the whole list here makes a bad line fail at load, not midway through
            // play.
            ScriptDriver.Validate(runtime, e);
        }

        return events;
    }

    /// <summary>Applies every event due at or before this frame.</summary>
    public void BeforeFrame(Runtime runtime, int frame)
    {
        // With events at frames 0, 3 and 3, frame 3 applies the last two. The index advances
        // before the event runs, so an event that throws is not tried again.
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case ScriptEventKind.Report:
                    report(frame, e);
                    break;
                case ScriptEventKind.Screenshot when !window:
                    runtime.Log.Write(LogLevel.Warning, $"input line {e.Line}: screenshots need the window; skipped");
                    break;
                default:
                    ScriptDriver.Apply(runtime, e);
                    Track(e);
                    break;
            }
        }

        // The window's devices report the real keyboard and mouse every frame; scripted holds are asserted after them.
        foreach (var key in heldKeys)
        {
            runtime.Input.SetKey(key, true);
        }

        if (heldPointer is { } position)
        {
            runtime.Input.SetPointer(0, position, true);
        }
    }

    private void Track(ScriptEvent e)
    {
        if (e.Kind == ScriptEventKind.Key)
        {
            var key = Enum.Parse<Key>(e.Arguments[0], ignoreCase: true);
            if (e.Arguments[1] == "down")
            {
                heldKeys.Add(key);
            }
            else
            {
                // Removing the key just ends the repeated assertion below; the release itself was
                // already sent by Apply.
                heldKeys.Remove(key);
            }
        }
        else if (e.Kind == ScriptEventKind.Pointer)
        {
            // Anything but "down" clears the hold, and the coordinates are then not parsed here.
            heldPointer = e.Arguments[2] == "down"
                ? new Vector2(float.Parse(e.Arguments[0], CultureInfo.InvariantCulture), float.Parse(e.Arguments[1], CultureInfo.InvariantCulture))
                : null;
        }
    }
}
