namespace Kickstand.Services.Analytics;

/// <summary>One custom event as queued: when it was sent (UTC), its name and its values.</summary>
public readonly record struct AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyDictionary<string, object> Parameters);
