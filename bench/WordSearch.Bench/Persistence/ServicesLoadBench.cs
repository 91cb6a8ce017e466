using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.bench.Persistence;

/// <summary>Reading services.json at start-up with many local players, each with a score on every board and
/// a few achievements: ten times the players should take about ten times as long.</summary>
[MemoryDiagnoser]
public class ServicesLoadBench
{
    [Params(10_000, 100_000)]
    public int Players;

    string folder = "";
    ServicesFile file = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var record = new ServicesRecord();
        string[] boards = ["Top Scores", "Classic", "Blitz", "Marathon", "Hidden"];
        for (int i = 0; i < Players; i++)
        {
            var player = new PlayerRecord { id = Guid.NewGuid().ToString("N"), name = $"player {i}" };
            foreach (string board in boards) player.scores.Add(new BoardScore { board = board, value = 1000L * i });
            player.achievements.Add(new AchievementRecord { name = "5000 points", progress = 100, unlocked = true });
            player.achievements.Add(new AchievementRecord { name = "10.000 points", progress = 42.5 });
            record.players.Add(player);
        }
        file = new ServicesFile(folder);
        file.Save(record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int Load() => file.Load().players.Count;
}
