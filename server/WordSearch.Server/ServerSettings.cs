namespace quendal.wordsearch.server;

/// <summary>The server's settings, section "Scores" of its configuration (appsettings.json, environment
/// variables such as Scores__Postgres, or the command line: --data-dir, --postgres, --Scores:NAME=VALUE).</summary>
public sealed class ServerSettings
{
    public const string Section = "Scores";
    public const string DefaultUrl = "http://127.0.0.1:5080";
    public const string PostgresEnvironmentVariable = "WORDSEARCH_POSTGRES";
    public const string DataDirEnvironmentVariable = "WORDSEARCH_SERVER_DATA_DIR";

    /// <summary>Where the SQLite file scores.db lives; else $WORDSEARCH_SERVER_DATA_DIR, else the user's data
    /// folder (~/.local/share/wordsearch-server on Linux).</summary>
    public string? DataDir { get; set; }

    /// <summary>A PostgreSQL connection string; when set, the scores live there instead of in SQLite.</summary>
    public string? Postgres { get; set; }

    /// <summary>Requests one client address may make per window; more are answered 429 with Retry-After.</summary>
    public int AddressPermits { get; set; } = 600;

    /// <summary>Writes (submits, unlocks, renames) one player may make per window, counted after the token
    /// checked out, so nobody can use up another player's writes.</summary>
    public int PlayerWritePermits { get; set; } = 120;

    /// <summary>Players one client address may register per window.</summary>
    public int AddressRegistrations { get; set; } = 10;

    public int RateWindowSeconds { get; set; } = 60;

    /// <summary>The largest request body accepted; the biggest real request is well under 200 bytes.</summary>
    public int MaxBodyBytes { get; set; } = 4096;

    /// <summary>Connections held open at once, by all clients together; 0 takes half of what the process may
    /// open (its file limit), so a flood of connections is turned away before the server runs out of files.</summary>
    public int MaxConnections { get; set; }

    /// <summary>Connections one client address may hold open at once (a trusted proxy holds as many as it needs).</summary>
    public int ConnectionsPerAddress { get; set; } = 64;

    /// <summary>Seconds a connection may stay silent, before its request or between requests, before it is closed.</summary>
    public int IdleSeconds { get; set; } = 10;

    /// <summary>Addresses of reverse proxies whose X-Forwarded-For names the client; the loopback always is one.</summary>
    public string[] TrustedProxies { get; set; } = [];

    /// <summary>Networks (address/prefix, such as 10.0.0.0/8) of trusted reverse proxies.</summary>
    public string[] TrustedNetworks { get; set; } = [];

    public const int DefaultExactRanks = 2000;
    public static readonly TimeSpan DefaultRankFreshness = TimeSpan.FromSeconds(5);

    /// <summary>Ranks down to this one are counted afresh on every read; deeper ranks come from a copy of the
    /// board no older than RankRefreshSeconds, since counting a million better values costs tens of milliseconds.</summary>
    public int ExactRanks { get; set; } = DefaultExactRanks;

    public int RankRefreshSeconds { get; set; } = (int)DefaultRankFreshness.TotalSeconds;

    public string ResolveDataDir()
    {
        string? dir = DataDir;
        if (string.IsNullOrWhiteSpace(dir)) dir = Environment.GetEnvironmentVariable(DataDirEnvironmentVariable);
        if (string.IsNullOrWhiteSpace(dir))
            dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "wordsearch-server");
        return Path.GetFullPath(dir);
    }

    public string? ResolvePostgres()
    {
        string? connection = Postgres;
        if (string.IsNullOrWhiteSpace(connection)) connection = Environment.GetEnvironmentVariable(PostgresEnvironmentVariable);
        return string.IsNullOrWhiteSpace(connection) ? null : connection;
    }
}
