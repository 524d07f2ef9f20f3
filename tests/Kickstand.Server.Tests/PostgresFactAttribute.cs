namespace Kickstand.Server.Tests;

/// <summary>
/// A test on the PostgreSQL of KICKSTAND_TEST_POSTGRES: skipped with a reason without one, except under
/// KICKSTAND_REQUIRE_POSTGRES=1, where it runs and fails.
/// </summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (Postgres.ConnectionString is null && !Postgres.Required)
        {
            Skip = "no PostgreSQL: set KICKSTAND_TEST_POSTGRES to a connection string (.ci/run starts one)";
        }
    }
}

public static class Postgres
{
    public static string? ConnectionString => Environment.GetEnvironmentVariable("KICKSTAND_TEST_POSTGRES") is { Length: > 0 } cs ? cs : null;

    public static bool Required => Environment.GetEnvironmentVariable("KICKSTAND_REQUIRE_POSTGRES") == "1";

    public static string Need() => ConnectionString ?? throw new InvalidOperationException("KICKSTAND_REQUIRE_POSTGRES=1 but KICKSTAND_TEST_POSTGRES is not set");
}
