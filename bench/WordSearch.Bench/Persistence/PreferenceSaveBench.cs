using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.bench.Persistence;

/// <summary>What the end-of-frame Save costs: nothing when no key changed, one atomic flushed write of a
/// full-sized preferences file when one did. On the memory disk the flush costs nothing, which leaves the
/// store's own work and the system calls of the write.</summary>
[MemoryDiagnoser]
public class PreferenceSaveBench
{
    [Params("disk", "memory")]
    public string On = "disk";

    string folder = "";
    PreferenceStore prefs = null!;
    int hints;

    [GlobalSetup]
    public void Setup()
    {
        string root = On == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        folder = Path.Combine(root, "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        prefs = new PreferenceStore(folder);
        string id = Guid.NewGuid().ToString("N");
        prefs.SetString("unique_uid", id);
        prefs.SetString(id, "Ada");
        foreach (string board in new[] { "Top Scores", "Classic", "Blitz", "Marathon", "Hidden" }) prefs.SetString(board, id + "#1250000");
        foreach (string key in new[] { "lightToggle", "gridToggle", "soundToggle", "timerToggle", "drawLineType", "fontIndex", "lastBadgeIndex" })
            prefs.SetInt(key, 1);
        prefs.SetString("language", "English");
        prefs.SetString("difficultyLevel", "moderate");
        prefs.SetString("gameMode", "classic");
        for (int i = 0; i < 40; i++) prefs.SetInt($"Level {i}_marathonIndex", i);
        prefs.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SaveUnchanged() => prefs.Save();

    [Benchmark]
    public void SetIntThenSave()
    {
        prefs.SetInt("hintCount", ++hints);
        prefs.Save();
    }

    /// <summary>The store's own work of a save after a level (the end of a level changes a few keys), without
    /// the write itself: what the frame pays in CPU beyond the system's write and flush.</summary>
    [Benchmark]
    public int LevelEndKeysToJson()
    {
        prefs.SetInt("hintCount", ++hints);
        prefs.SetString("Classic", "0123abcd#" + hints);
        prefs.SetString("Top Scores", "0123abcd#" + (hints * 7));
        return prefs.ToJson().Length;
    }

    /// <summary>The write without the flush to the disk and the rename, for comparison.</summary>
    [Benchmark]
    public void PlainFileWrite() => File.WriteAllText(Path.Combine(folder, "plain.json"), "{\"hintCount\":" + ++hints + "}");
}
