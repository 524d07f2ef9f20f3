namespace Kickstand.Engine;

/// <summary>
/// The runtime's wall clock in local time. <see cref="Set"/> moves it to a given moment, from where it runs on; tests
/// and the executable's --now use it.
/// </summary>
public sealed class LocalClock
{
    private TimeSpan offset;

    public DateTime Now => DateTime.Now + offset;

    public DateTime UtcNow => Now.ToUniversalTime();

    public bool IsSet => offset != TimeSpan.Zero;

    /// <summary>Makes <see cref="Now"/> read <paramref name="local"/> at this moment.</summary>
    public void Set(DateTime local) => offset = DateTime.SpecifyKind(local, DateTimeKind.Local) - DateTime.Now;

    public void Reset() => offset = TimeSpan.Zero;
}
