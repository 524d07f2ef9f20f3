/*
 * Turns the argument array into checked options and later hands some of them to the runtime. Parse
 * walks the arguments once and throws ArgumentException with a readable message on the first bad
 * one, so a returned object holds values that have passed their checks. ApplyClock and ApplySets
 * are separate because they need a runtime and a settings store, which exist only after parsing.
 * The --set values stay as text in between and are parsed again when written.
 */
using System.Globalization;

namespace Kickstand;

/// <summary>The executable's options.</summary>
internal sealed class CommandLine
{
    public bool Headless { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>
    /// -1 means --frames was not given; Parse accepts only 1 and up, so a negative value can't come
    /// from the user.
    /// </summary>
    public int Frames { get; private set; } = -1;

    public float Dt { get; private set; } = 1f / 60f;

    public string? DataDir { get; private set; }

    /// <summary>
    /// Kept in command-line order, with repeated keys left in; Value has already been checked
    /// against Type by ParseSet.
    /// </summary>
    public List<(string Key, string Type, string Value)> Sets { get; } = new();

    public string? InputFile { get; private set; }

    public List<string> Reports { get; } = new();

    public string? Screenshot { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The local date and time the game's clock starts from.</summary>
    public DateTime? Now { get; private set; }

    /// <summary>The backend server to use instead of the key "backendurl".</summary>
    public string? Backend { get; private set; }

    /// <summary>The room host to join instead of the key "roomserver".</summary>
    public string? Rooms { get; private set; }

    public const string Usage =
        "usage: kickstand [--scene <index or name>] [--data-dir DIR] [--set key=int:5 ...] [--screenshot FILE --frames N]\n" +
        "       kickstand --headless --scene <index or name> --frames N [--dt S] [--data-dir DIR]\n" +
        "                 [--set key=int:5 | key=float:1.5 | key=string:text]... [--input FILE] [--report PATH,PATH...]\n" +
        "       the window also takes --input FILE (with FRAME screenshot FILE events)\n" +
        "       both take --backend URL (the backend server, e.g. http://127.0.0.1:5080; by default the local backend)\n" +
        "       --rooms HOST:PORT (the room host the lobby joins, e.g. 127.0.0.1:7778)\n" +
        "       and --now 2025-01-08T12:00 (the local time the game's clock starts from)";

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the following argument as the value of the current option and moves the loop
            // index past it, so the value is not read as an option itself. It does not look at the
            // text: "--scene --headless" makes "--headless" the scene name.
            string Next()
            {
                if (i + 1 >= args.Length)
                {
                    throw new ArgumentException($"{a} needs a value");
                }

                return args[++i];
            }

            switch (a)
            {
                case "--headless":
                    c.Headless = true;
                    break;
                case "--scene":
                    c.Scene = Next();
                    break;
                case "--frames":
                    c.Frames = ParseInt(a, Next());
                    // This also keeps -1 free to mean "not given" in the check after the loop.
                    if (c.Frames < 1)
                    {
                        throw new ArgumentException($"--frames {c.Frames} is out of range: it must be 1 to {int.MaxValue}");
                    }

                    break;
                case "--dt":
                    c.Dt = ParseFloat(a, Next());
                    if (!(c.Dt > 0f))
                    {
                        throw new ArgumentException("--dt must be positive");
                    }

                    break;
                case "--data-dir":
                    c.DataDir = Next();
                    break;
                case "--set":
                    c.Sets.Add(ParseSet(Next()));
                    break;
                case "--input":
                    c.InputFile = Next();
                    break;
                case "--report":
                    // Adds to the list, so --report may be repeated; blanks around paths and empty
                    // entries are dropped, and "a, b,,c" gives a, b and c.
                    c.Reports.AddRange(Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                    break;
                case "--screenshot":
                    c.Screenshot = Next();
                    break;
                case "--backend":
                    c.Backend = Next();
                    // Only the form is tested here and the parsed result is discarded; the text
                    // itself is kept and handed on by the program.
                    if (!Kickstand.Game.BackendConnection.TryParseUrl(c.Backend, out _))
                    {
                        throw new ArgumentException($"--backend '{c.Backend}' is not an http or https address");
                    }

                    break;
                case "--rooms":
                    c.Rooms = Next();
                    if (!Kickstand.Game.LobbyMainPanel.TryParseAddress(c.Rooms, out _, out _))
                    {
                        throw new ArgumentException($"--rooms '{c.Rooms}' is not HOST:PORT");
                    }

                    break;
                case "--now":
                    var now = Next();
                    // Text without a zone is taken as local time; text that names an offset or UTC
                    // is converted to local time.
                    if (!DateTime.TryParse(now, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at))
                    {
                        throw new ArgumentException($"--now '{now}' is not a local date and time such as 2025-01-08T12:00");
                    }

                    c.Now = at;
                    break;
                case "-h" or "--help":
                    // Parsing goes on after this, so a bad option later on the line still throws
                    // instead of showing the help.
                    c.Help = true;
                    break;
                default:
                    throw new ArgumentException($"unknown option '{a}'");
            }
        }

        // Checked after the loop because the two options may come in either order. Without a
        // window there is nobody to close the run, so it needs a frame count.
        if (c.Headless && c.Frames < 0)
        {
            throw new ArgumentException("--headless needs --frames N");
        }

        return c;
    }

    /// <summary>
    /// Splits key=type:value and checks the value against its type, so that ApplySets can parse it
    /// later without failing.
    /// </summary>
    private static (string, string, string) ParseSet(string text)
    {
        var eq = text.IndexOf('=');
        // The colon is looked for only after the first equals sign, so a key may contain colons
        // and a text value may contain both signs. For "a=string:x=y:z" the equals sign is at 1
        // and the colon at 8, giving key "a", type "string" and value "x=y:z".
        var colon = eq < 0 ? -1 : text.IndexOf(':', eq);
        // An equals sign at 0 means an empty key and is refused; an empty value passes here, and
        // only the string type accepts it.
        if (eq <= 0 || colon < 0)
        {
            throw new ArgumentException($"--set '{text}' is not key=int:5, key=float:1.5 or key=string:text");
        }

        var type = text[(eq + 1)..colon];
        if (type is not ("int" or "float" or "string"))
        {
            throw new ArgumentException($"--set '{text}': the type must be int, float or string");
        }

        var value = text[(colon + 1)..];
        // Called only for the exception it throws on bad text; the number is dropped and the
        // original text is returned.
        if (type == "int")
        {
            ParseInt("--set", value);
        }
        else if (type == "float")
        {
            ParseFloat("--set", value);
        }

        return (text[..eq], type, value);
    }

    private static int ParseInt(string option, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }

        // Reached only when the text does not fit an int. The wider parses just choose the
        // message: "3000000000" is a whole number and reported as out of range, while "5x" is
        // reported as not a whole number. BigInteger covers digits too long even for a long.
        throw new ArgumentException(long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || System.Numerics.BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? $"{option}: '{text}' is out of range ({int.MinValue} to {int.MaxValue})"
            : $"{option}: '{text}' is not a whole number");
    }

    /// <summary>Starts the runtime's clock at --now, when given.</summary>
    public void ApplyClock(Kickstand.Engine.Runtime runtime)
    {
        if (Now is { } now)
        {
            runtime.Clock.Set(now);
        }
    }

    /// <summary>Writes the --set values into the store, before any scene loads.</summary>
    public void ApplySets(Kickstand.Engine.SettingsStore store)
    {
        // Written in the order given, so when a key is repeated its last value is written last.
        // The parses use the invariant culture, as the checks in ParseSet did.
        foreach (var (key, type, value) in Sets)
        {
            switch (type)
            {
                case "int":
                    store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case "float":
                    store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                    break;
                default:
                    store.SetString(key, value);
                    break;
            }
        }
    }

    /// <summary>
    /// The finite test is needed because parsing succeeds for "NaN" and for infinity, and a number
    /// too large for a float comes back as infinity. All of these are refused as not a number.
    /// </summary>
    private static float ParseFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new ArgumentException($"{option}: '{text}' is not a number");
}
