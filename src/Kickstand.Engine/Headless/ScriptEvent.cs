namespace Kickstand.Engine;

public enum ScriptEventKind
{
    Key,
    Pointer,
    Press,
    Set,
    Report,
    Load,
    Screenshot,
    Scroll,
}

/// <summary>One line of a headless input script, applied at the start of its frame.</summary>
public sealed record ScriptEvent(int Frame, ScriptEventKind Kind, string[] Arguments, int Line);

public static class InputScript
{
    /// <summary>
    /// Reads lines of the form "FRAME key NAME down|up", "FRAME pointer X Y down|up", "FRAME scroll NOTCHES", "FRAME press OBJECTNAME",
    /// "FRAME set PATH VALUE", "FRAME report PATH,PATH…", "FRAME load SCENE", "FRAME screenshot FILE" (in the window). Blank lines and lines starting with # are skipped.
    /// </summary>
    public static List<ScriptEvent> Parse(IEnumerable<string> lines)
    {
        var events = new List<ScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || !int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var frame) || frame < 0)
            {
                throw new HeadlessException($"input line {number}: expected 'FRAME EVENT …', got '{line}'");
            }

            var kind = parts[1] switch
            {
                "key" => ScriptEventKind.Key,
                "pointer" => ScriptEventKind.Pointer,
                "press" => ScriptEventKind.Press,
                "set" => ScriptEventKind.Set,
                "report" => ScriptEventKind.Report,
                "load" => ScriptEventKind.Load,
                "screenshot" => ScriptEventKind.Screenshot,
                "scroll" => ScriptEventKind.Scroll,
                _ => throw new HeadlessException($"input line {number}: unknown event '{parts[1]}'; events are key, pointer, scroll, press, set, report, load, screenshot"),
            };
            // Paths, object and scene names and files take the rest of the line, so names may hold spaces.
            var args = kind is ScriptEventKind.Report or ScriptEventKind.Press or ScriptEventKind.Load or ScriptEventKind.Screenshot
                ? [RestAfter(line, parts[0], parts[1])]
                : parts[2..];
            var ok = kind switch
            {
                ScriptEventKind.Key => args.Length == 2 && args[1] is "down" or "up",
                ScriptEventKind.Pointer => args.Length == 3 && args[2] is "down" or "up" && IsNumber(args[0]) && IsNumber(args[1]),
                ScriptEventKind.Scroll => args.Length == 1 && IsNumber(args[0]),
                ScriptEventKind.Set => args.Length >= 2,
                _ => args.Length == 1,
            };
            if (kind == ScriptEventKind.Set && args.Length > 2)
            {
                args = new[] { args[0], string.Join(' ', args[1..]) };
            }

            if (!ok)
            {
                throw new HeadlessException($"input line {number}: malformed '{line}'");
            }

            events.Add(new ScriptEvent(frame, kind, args, number));
        }

        events.Sort((a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Line.CompareTo(b.Line));
        return events;
    }

    private static string RestAfter(string line, string frame, string kind)
    {
        var at = line.IndexOf(kind, frame.Length, StringComparison.Ordinal) + kind.Length;
        return line[at..].Trim();
    }

    private static bool IsNumber(string s) =>
        float.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
}
