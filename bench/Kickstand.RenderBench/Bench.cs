namespace Kickstand.RenderBench;

public static class Bench
{
    public static int Run(Kickstand.Engine.Runtime runtime, Kickstand.Desktop.DesktopOptions options) => 0;
}
