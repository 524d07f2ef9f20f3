namespace Kickstand.Engine;

/// <summary>The game's own exit: settings committed, then the host closes the window or ends the headless run.</summary>
public static class Application
{
    public static void Quit() => Runtime.Current.Quit();
}
