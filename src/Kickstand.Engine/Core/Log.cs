/*
 * Filters log lines by level, remembers the newest ones and hands each to a replaceable sink. The
 * static facade forwards to the current runtime's book, or straight to standard error when no
 * runtime is current, in which case nothing is filtered or remembered. Writers and text searches
 * lock the same queue, so several threads can log at once.
 */
namespace Kickstand.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The runtime's log: lines go to a sink (standard error by default) and the newest are kept for tests.</summary>
public sealed class LogBook
{
    private readonly Queue<string> recent = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Where lines go; null keeps them only in <see cref="Recent"/>.</summary>
    public Action<LogLevel, string>? Sink { get; set; } = WriteToStandardError;

    /// <summary>
    /// Once the queue holds more than this, the oldest lines are dropped: at 256, the 257th line
    /// pushes out the first.
    /// </summary>
    public int RecentCapacity { get; set; } = 256;

    public IReadOnlyCollection<string> Recent => recent;

    public void Write(LogLevel level, string message)
    {
        // A line below the minimum is neither kept nor sent, so Contains cannot find it later.
        if (level < MinimumLevel)
        {
            return;
        }

        lock (recent)
        {
            recent.Enqueue(message);
            while (recent.Count > RecentCapacity)
            {
                recent.Dequeue();
            }
        }

        // Called after the lock is released, so a slow sink does not hold up other threads that
        // write or search.
        Sink?.Invoke(level, message);
    }

    public bool Contains(string fragment)
    {
        lock (recent)
        {
            foreach (var line in recent)
            {
                if (line.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public static void WriteToStandardError(LogLevel level, string message)
    {
        Console.Error.WriteLine(level switch
        {
            LogLevel.Debug => "[debug] ",
            LogLevel.Info => "[info] ",
            LogLevel.Warning => "[warn] ",
            _ => "[error] ",
        } + message);
    }
}

/// <summary>Facade over the current runtime's log; without a runtime lines go to standard error.</summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null)
        {
            LogBook.WriteToStandardError(level, message);
            return;
        }

        runtime.Log.Write(level, message);
    }
}
