using System.Globalization;

namespace quendal.wordsearch.load;

/// <summary>What one run of the load tool does; every count is bounded and the run stops by itself.</summary>
sealed record LoadOptions
{
    public string Engine { get; init; } = "sqlite";
    /// <summary>A PostgreSQL connection string (else $WORDSEARCH_TEST_POSTGRES); the run works in a schema of its own and drops it.</summary>
    public string? Postgres { get; init; }
    public int Clients { get; init; } = 64;
    public int Submitters { get; init; } = 2000;
    public int Submits { get; init; } = 60_000;
    public int BoardPlayers { get; init; } = 100_000;
    public int TopReads { get; init; } = 30_000;
    /// <summary>0 runs the server in this process; N runs N server processes behind nginx (PostgreSQL only).</summary>
    public int Instances { get; init; }
    public TimeSpan Deadline { get; init; } = TimeSpan.FromMinutes(4);

    public const string Usage = "usage: WordSearch.Load [--engine sqlite|postgres] [--postgres CONNECTION] [--clients N] [--submitters N] [--submits N] [--board-players N] [--top-reads N] [--instances N]";

    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Count() => int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 1_000_000
                ? n : throw new ArgumentException($"{args[i]} needs a whole number from 1 to 1000000");
            options = args[i] switch
            {
                "--engine" => options with { Engine = Value() is "sqlite" or "postgres" ? args[i] : throw new ArgumentException("--engine is sqlite or postgres") },
                "--postgres" => options with { Postgres = Value() },
                "--clients" => options with { Clients = Math.Min(Count(), 512) },
                "--submitters" => options with { Submitters = Count() },
                "--submits" => options with { Submits = Count() },
                "--board-players" => options with { BoardPlayers = Count() },
                "--top-reads" => options with { TopReads = Count() },
                "--instances" => options with { Instances = Math.Min(Count(), 8) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        if (options.Instances > 0 && options.Engine != "postgres") throw new ArgumentException("--instances needs --engine postgres: instances share one database");
        return options;
    }
}
