using System.Reflection;
using quendal.wordsearch.load;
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

    /// <summary>The row's engine; a skipped row carries its reason there too, in short, since the test run names
    /// rows by their data (cut at 50 characters) and leaves the reasons out.</summary>
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        [[Skip is null ? Engines.Postgres : $"{Engines.Postgres}: skipped, {TestPostgres.WhyNotInShort}"]];
}

/// <summary>PostgreSQL and nginx both there, for the tests of several instances behind a balancer.</summary>
public sealed class OnPostgresBehindNginxAttribute : DataAttribute
{
    public OnPostgresBehindNginxAttribute()
    {
        if ((TestPostgres.WhyNotAvailable ?? NginxFront.WhyNotAvailable) is string reason) Skip = reason;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engines.Postgres]];
}
