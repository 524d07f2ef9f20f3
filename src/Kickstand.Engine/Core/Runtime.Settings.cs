namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private SettingsStore? settings;

    /// <summary>The settings store; an in-memory one until a host gives the runtime its file store.</summary>
    public SettingsStore Settings => settings ??= SettingsStore.InMemory();

    public RandomSource Random { get; } = new();

    /// <summary>Gives the runtime its store; the caller keeps ownership and disposes it.</summary>
    public void UseSettings(SettingsStore store) => settings = store;

    partial void CommitSettings() => settings?.Commit();

    partial void DisposeSettings() => settings?.Commit();
}
