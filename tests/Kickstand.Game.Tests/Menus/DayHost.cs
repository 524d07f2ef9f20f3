using Kickstand.Engine;
using Kickstand.Game.Tests.Garage;
using Kickstand.Services.Calendar;

namespace Kickstand.Game.Tests.Menus;

/// <summary>The real garage at a set local clock, optionally with a date source put in place first.</summary>
internal static class DayHost
{
    public static GarageHost At(DateTime local, Action<SettingsStore>? preset = null, IDateHeader? source = null, int seed = 1) =>
        new(s =>
        {
            Runtime.Current.Clock.Set(local);
            if (source is not null)
            {
                CalendarServices.Use(Runtime.Current, source);
            }

            preset?.Invoke(s);
        }, seed);

    public static bool Child(string name, int index) => SceneObject.Find(name)!.Transform.GetChild(index).SceneObject.ActiveSelf;

    public static dailybonus Bonus => SceneObject.Find(dailybonus.ObjectName)!.GetComponent<dailybonus>()!;

    /// <summary>Steps until the weekday answer has come, at most <paramref name="frames"/>.</summary>
    public static void UntilAnswered(GarageHost host, int frames = 2000)
    {
        for (var i = 0; i < frames && Bonus.paivanumero == 0; i++)
        {
            host.Steps(1);
            if (Bonus.paivanumero == 0)
            {
                Thread.Sleep(2);
            }
        }
    }
}

/// <summary>A date source that answers a fixed raw value through the runtime's dispatch.</summary>
internal sealed class FixedDateHeader(string? value) : IDateHeader
{
    public void Fetch(Action<string?> answer) => Runtime.Current.Dispatch.Post(() => answer(value));
}

/// <summary>A date source that never answers, like a page that holds its reply.</summary>
internal sealed class SilentDateHeader : IDateHeader
{
    public void Fetch(Action<string?> answer)
    {
    }
}
