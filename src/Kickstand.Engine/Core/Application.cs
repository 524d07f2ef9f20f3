namespace Kickstand.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    /// <summary>Asks the host to end after the current frame; the frame's settings commit still runs.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();
}
