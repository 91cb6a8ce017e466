using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.bench.Services;

/// <summary>What the services kit costs the frame: an idle frame of the kit and of the rating policy (the host
/// runs both every frame), a score report (one atomic write of services.json) and a top-list load of twenty
/// local players answered on the next frame.</summary>
[MemoryDiagnoser]
public class ServicesFrameBench
{
    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    string folder = "";
    double now;
    MobileServicesKit kit = null!;
    RatingKit rating = null!;
    long score;
    int loaded;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        for (int i = 0; i < 20; i++)
        {
            MobileServicesKit other = Make($"player {i}");
            other.GameServices.SignIn();
            other.Update();
            other.GameServices.ReportScore(1000 * i, "Top Scores");
        }
        kit = Make("ada");
        kit.Initialize();
        kit.GameServices.SignIn();
        kit.Update();
        kit.Ads.ShowBanner();
        var prefs = new PreferenceStore(folder);
        rating = new RatingKit(prefs, new RatingSettings { UsesUntilPrompt = 99 }, () => DateOnly.FromDateTime(DateTime.Now), AppServices.Version, _ => true);
        rating.RegisterUse();
    }

    MobileServicesKit Make(string player) =>
        new(folder, new ServicesOptions { PlayerName = player }, () => now, new NoClipboard());

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void IdleFrame()
    {
        now += 1 / 60.0;
        kit.Update();
        rating.Update();
    }

    [Benchmark]
    public void ReportNewBest() => kit.GameServices.ReportScore(++score, "Classic");

    [Benchmark]
    public int LoadTopTwenty()
    {
        kit.GameServices.LoadScores("Top Scores", 0, 20, (_, entries) => loaded = entries!.Length);
        kit.Update();
        return loaded;
    }
}
