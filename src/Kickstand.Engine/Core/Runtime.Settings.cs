namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private SettingsStore? settings;

    /// <summary>The settings store; an in-memory one until a host gives the runtime its file store.</summary>
    public SettingsStore Settings => settings ??= SettingsStore.InMemory();

    public RandomSource Random { get; } = new();

    private readonly HashSet<string> secretKeys = new(StringComparer.Ordinal);

    /// <summary>Marks a settings key as a secret: reports and other tools show that it is set, never its value.</summary>
    public void MarkSecretSetting(string key) => secretKeys.Add(key);

    public bool IsSecretSetting(string key) => secretKeys.Contains(key);

    /// <summary>Gives the runtime its store; the caller keeps ownership and disposes it.</summary>
    public void UseSettings(SettingsStore store) => settings = store;

    partial void CommitSettings() => settings?.Commit();

    partial void DisposeSettings() => settings?.Commit();
}
