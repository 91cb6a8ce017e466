using System.Reflection;
using Xunit.Sdk;

namespace quendal.wordsearch.server.tests;

/// <summary>The storage engines a server test runs on: put both on a theory whose first parameter is the
/// engine, and it runs once on each; the PostgreSQL case skips, with its reason, where none is reachable.</summary>
public static class Engines
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
}

public sealed class OnSqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engines.Sqlite]];
}

public sealed class OnPostgresAttribute : DataAttribute
{
    public OnPostgresAttribute()
    {
        if (TestPostgres.WhyNotAvailable is string reason) Skip = reason;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engines.Postgres]];
}

/// <summary>PostgreSQL and nginx both there, for the tests of several instances behind a balancer.</summary>
public sealed class OnPostgresBehindNginxAttribute : DataAttribute
{
    public OnPostgresBehindNginxAttribute()
    {
        if ((TestPostgres.WhyNotAvailable ?? Nginx.WhyNotAvailable) is string reason) Skip = reason;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engines.Postgres]];
}
