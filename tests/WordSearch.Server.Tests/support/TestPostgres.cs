using Npgsql;

namespace quendal.wordsearch.server.tests;

/// <summary>The PostgreSQL the tests may use: the connection string in WORDSEARCH_TEST_POSTGRES (.ci/run
/// starts a throwaway cluster and sets it). Each test gets a schema of its own and drops it at the end.
/// Without the variable, or when the server does not answer, the PostgreSQL cases skip and say why.</summary>
static class TestPostgres
{
    public const string EnvironmentVariable = "WORDSEARCH_TEST_POSTGRES";

    static readonly Lazy<string?> whyNot = new(Probe);

    public static string ConnectionString => Environment.GetEnvironmentVariable(EnvironmentVariable)!;

    /// <summary>Null when PostgreSQL is reachable, else the reason the cases skip.</summary>
    public static string? WhyNotAvailable => whyNot.Value;

    /// <summary>The reason in a few words, short enough for the test run to show whole in a row's name.</summary>
    public static string? WhyNotInShort => WhyNotAvailable is null ? null
        : string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(EnvironmentVariable)) ? EnvironmentVariable + " unset"
        : "its server does not answer";

    static string? Probe()
    {
        string? connection = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(connection))
            return $"no PostgreSQL to test on: set {EnvironmentVariable} to a connection string (.ci/run starts a throwaway cluster)";
        try
        {
            var quick = new NpgsqlConnectionStringBuilder(connection) { Timeout = 5 };
            using var probe = new NpgsqlConnection(quick.ConnectionString);
            probe.Open();
            return null;
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException or TimeoutException)
        {
            return $"PostgreSQL from {EnvironmentVariable} does not answer: {e.Message}";
        }
    }

    /// <summary>A fresh schema; the connection string returned works inside it.</summary>
    public static async Task<(string connection, Func<Task> drop)> NewSchemaAsync()
    {
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var admin = new NpgsqlConnection(ConnectionString))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", admin);
            await create.ExecuteNonQueryAsync();
        }
        string inside = new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = schema }.ConnectionString;
        return (inside, async () =>
        {
            NpgsqlConnection.ClearAllPools();
            await using var admin = new NpgsqlConnection(ConnectionString);
            await admin.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", admin);
            await drop.ExecuteNonQueryAsync();
        });
    }
}
