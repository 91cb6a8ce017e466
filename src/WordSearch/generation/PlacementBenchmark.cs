using System.Globalization;

namespace quendal.wordsearch.generation;

/// <summary>--bench-placement: what a player's first levels cost before the code is warm. A board of forty words
/// on the largest board is made as a level makes it: first with the start-up's warm-up done as the game does it
/// (unless told to leave it out), then the first twenty boards timed one by one and, after 3,000 more, two
/// hundred warm ones. From the published build (compiled ahead of time) and from `dotnet run` (compiled as it
/// goes), it shows what each choice saves the player's first level.</summary>
public static class PlacementBenchmark
{
    const int firstLevels = 20, warmUp = 3000, warmLevels = 200;

    public static void Run(bool withWarmUp, content.ContentLibrary content)
    {
        if (withWarmUp) PlacementWarmUp.Start(content).Wait();
        var run = new PlacementRun(new GameRandom(2024));
        var first = Enumerable.Range(0, firstLevels).Select(_ => run.Level()).ToList();
        for (int i = 0; i < warmUp; i++) run.Level();
        var warm = Enumerable.Range(0, warmLevels).Select(_ => run.Level()).Order().ToList();
        double steady = warm[warm.Count / 2];
        var later = first.Skip(1).Order().ToList();
        // boards differ in cost several times over: the first is set against the same board made warm
        var again = Enumerable.Range(0, 21).Select(_ => new PlacementRun(new GameRandom(2024)).Level()).Order().ToList();
        double sameWarm = again[again.Count / 2];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "boards of {0} words on 16 × 17 cells ({11}): the first {1:F0} µs, boards 2 to {2} " +
            "{3:F0}–{4:F0} µs (median {5:F0}), after {6} more a median of {7:F0} µs; the first board made again warm takes " +
            "{12:F0} µs, so the first took {8:F2} times its warm time; boards 2 to {2} took {9:F2} times the warm median; " +
            "{10} methods compiled at run time in all",
            run.wordCount, first[0], firstLevels, later[0], later[^1], later[later.Count / 2], warmUp, steady, first[0] / sameWarm,
            later[later.Count / 2] / steady, System.Runtime.JitInfo.GetCompiledMethodCount(),
            withWarmUp ? "after the start-up's warm-up" : "cold, without the warm-up", sameWarm));
    }
}
