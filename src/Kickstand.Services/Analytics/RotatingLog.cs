using System.Text;

namespace Kickstand.Services.Analytics;

/// <summary>
/// Appends lines to a file, moving it to name.1 (name.1 to name.2, name.2 to name.3, the oldest dropped) before a write
/// would take it past <see cref="MaxBytes"/>. Not thread-safe: one writer owns it.
/// </summary>
public sealed class RotatingLog
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int Keep = 3;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public RotatingLog(string path, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Appends the lines (each gets a newline); throws on an I/O failure.</summary>
    public void Append(IReadOnlyList<string> lines)
    {
        if (lines.Count == 0)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }

        var bytes = Utf8.GetBytes(text.ToString());
        var length = File.Exists(Path) ? new FileInfo(Path).Length : 0L;
        if (length > 0 && length + bytes.Length > MaxBytes)
        {
            Rotate();
        }

        using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(bytes);
    }

    private void Rotate()
    {
        var oldest = Path + "." + Keep.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (File.Exists(oldest))
        {
            File.Delete(oldest);
        }

        for (var i = Keep - 1; i >= 1; i--)
        {
            var from = Path + "." + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (File.Exists(from))
            {
                File.Move(from, Path + "." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        File.Move(Path, Path + ".1");
    }
}
