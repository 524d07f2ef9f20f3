using System.Diagnostics;

namespace Kickstand.Desktop;

/// <summary>
/// Finds font files through fontconfig's fc-match and fc-list, each question asked once. Without fontconfig, or when it
/// finds nothing, the answer is null and the caller falls back to Raylib's built-in font.
/// </summary>
internal sealed class FontLocator
{
    private readonly Dictionary<string, string?> answers = new(StringComparer.Ordinal);
    private readonly Func<string, IReadOnlyList<string>, string?> run;

    public FontLocator()
        : this(RunTool)
    {
    }

    /// <summary>For tests: <paramref name="run"/> stands in for running a fontconfig tool with arguments.</summary>
    internal FontLocator(Func<string, IReadOnlyList<string>, string?> run) => this.run = run;

    /// <summary>The file fontconfig picks for a pattern such as "sans-serif:lang=ru", if it exists.</summary>
    public string? Match(string pattern)
    {
        if (!IsSafePattern(pattern))
        {
            return null;
        }

        if (!answers.TryGetValue("match " + pattern, out var file))
        {
            file = run("fc-match", ["-f", "%{file}", pattern])?.Trim();
            file = string.IsNullOrEmpty(file) || !File.Exists(file) ? null : file;
            answers["match " + pattern] = file;
        }

        return file;
    }

    /// <summary>A font file that covers a language ("ja"), or null when none is installed.</summary>
    public string? ForLanguage(string family, string language)
    {
        var key = "lang " + family + ":" + language;
        if (answers.TryGetValue(key, out var file))
        {
            return file;
        }

        file = null;
        var listed = run("fc-list", [":lang=" + language, "file"]);
        if (!string.IsNullOrWhiteSpace(listed))
        {
            var files = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(l => l.TrimEnd(':').Trim())
                .Where(l => l.Length > 0)
                .ToHashSet(StringComparer.Ordinal);

            // fc-match always answers something; trust it only when that file really covers the language.
            var matched = Match(family + ":lang=" + language);
            file = matched is not null && files.Contains(matched) ? matched : files.Where(File.Exists).Order(StringComparer.Ordinal).FirstOrDefault();
        }

        answers[key] = file;
        return file;
    }

    /// <summary>The code points a font file covers, as fontconfig reads them; empty when it cannot tell.</summary>
    public IReadOnlyList<(int First, int Last)> Charset(string file)
    {
        var ranges = new List<(int, int)>();
        var text = run("fc-query", ["--format=%{charset}", file]);
        if (string.IsNullOrWhiteSpace(text))
        {
            return ranges;
        }

        foreach (var part in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var dash = part.IndexOf('-');
            var first = dash < 0 ? part : part[..dash];
            var last = dash < 0 ? part : part[(dash + 1)..];
            if (int.TryParse(first, System.Globalization.NumberStyles.HexNumber, null, out var a) &&
                int.TryParse(last, System.Globalization.NumberStyles.HexNumber, null, out var b))
            {
                ranges.Add((a, b));
            }
        }

        return ranges;
    }

    internal static bool IsSafePattern(string pattern) =>
        pattern.Length is > 0 and < 200 && !pattern.StartsWith('-') && pattern.All(c => !char.IsControl(c));

    private static string? RunTool(string tool, IReadOnlyList<string> arguments)
    {
        try
        {
            var info = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in arguments)
            {
                info.ArgumentList.Add(a);
            }

            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
