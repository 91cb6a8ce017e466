using BenchmarkDotNet.Attributes;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.bench;

/// <summary>Hiding a level's 40 words (3 to 10 letters) on the board of each difficulty: one level per operation.
/// The allocated bytes are the result list alone; an attempt allocates nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordPlacementBench
{
    [Params("9x10", "11x12", "13x14", "16x17")]
    public string board = "9x10";

    LetterGrid grid = null!;
    List<GridWord> words = null!;
    WordPlacement placement = null!;

    [GlobalSetup]
    public void Setup()
    {
        var size = board.Split('x').Select(int.Parse).ToArray();
        grid = new LetterGrid(size[0], size[1]);
        var dictionary = new WordDictionary(Alphabet.Latin());
        foreach (var w in PlacementRun.fortyWords) dictionary.Add(w);
        words = dictionary.words.ToList();
        placement = new WordPlacement(new GameRandom(2024));
    }

    [Benchmark]
    public int PlaceLevel()
    {
        grid.Fill(null);
        return placement.Place(grid, words, WSLevel.gameModes.classic).Count;
    }
}
