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
    /// <summary>Processors per instance: instance i runs on processors i×N to i×N+N-1 (0 leaves them unpinned).</summary>
    public int PinEach { get; init; }
    /// <summary>One server process of its own reached straight, with no balancer before it (on either engine).</summary>
    public bool Apart { get; init; }
    /// <summary>nginx's worker processes before the instances.</summary>
    public int FrontWorkers { get; init; } = 2;
    /// <summary>Instead of the load run: the CPU time per request of the server's cheapest reads against a bare
    /// minimal API's, this many requests of each.</summary>
    public int CpuRequests { get; init; }
    /// <summary>Another build of the server to start instead of the one beside this tool (to set two builds side by side).</summary>
    public string? Server { get; init; }

    /// <summary>The processors of each instance, as taskset lists, or null when they are not pinned.</summary>
    public IReadOnlyList<string>? Pins()
    {
        if (PinEach == 0) return null;
        int each = PinEach;
        return [.. Enumerable.Range(0, Math.Max(1, Instances)).Select(i => $"{i * each}-{i * each + each - 1}")];
    }

    public const string Usage = "usage: WordSearch.Load [--engine sqlite|postgres] [--postgres CONNECTION] [--clients N] [--submitters N] [--submits N] [--board-players N] [--top-reads N] [--instances N | --apart] [--pin-each N] [--front-workers N] [--cpu-requests N] [--server PATH]";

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
                "--apart" => options with { Apart = true },
                "--pin-each" => options with { PinEach = Math.Min(Count(), 64) },
                "--front-workers" => options with { FrontWorkers = Math.Min(Count(), 16) },
                "--cpu-requests" => options with { CpuRequests = Count() },
                "--server" => options with { Server = File.Exists(Value()) ? Path.GetFullPath(args[i]) : throw new ArgumentException($"no server program at {args[i]}") },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        if (options.Apart && options.Instances > 0) throw new ArgumentException("--apart is one instance without a balancer; --instances puts nginx before them");
        if (options.Instances > 0 && options.Engine != "postgres") throw new ArgumentException("--instances needs --engine postgres: instances share one database");
        return options;
    }
}
