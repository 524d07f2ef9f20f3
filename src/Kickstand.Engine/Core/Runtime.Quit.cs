namespace Kickstand.Engine;

public sealed partial class Runtime
{
    /// <summary>Set by <see cref="Application.Quit"/>: the window and the headless runner stop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal void RequestQuit()
    {
        if (!QuitRequested)
        {
            Log.Write(LogLevel.Info, "quit requested");
            QuitRequested = true;
        }
    }
}
