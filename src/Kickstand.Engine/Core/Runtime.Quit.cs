namespace Kickstand.Engine;

public sealed partial class Runtime
{
    /// <summary>The local wall clock that dates and weekdays read.</summary>
    public LocalClock Clock { get; } = new();

    /// <summary>Set by <see cref="Quit"/>; hosts end their loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        CommitSettings();
        Log.Write(LogLevel.Info, "quit requested");
    }
}
