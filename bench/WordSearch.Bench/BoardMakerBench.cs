using BenchmarkDotNet.Attributes;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.bench;

/// <summary>The board of a level on the largest board (16 × 17) with 40 words, in three steps: the placement
/// alone, the placement and the filler letters (the board as it was made before the second-reading pass), and
/// the whole board with the pass (and, when a reading runs through hidden cells only, the placements again).
/// The pass costs the difference of the last two.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardMakerBench
{
    LetterGrid grid = null!;
    List<GridWord> words = null!;
    List<GridWord> blocked = null!;
    Alphabet alphabet = null!;
    GameRandom random = null!;
    WordPlacement placement = null!;
    BoardMaker maker = null!;

    [GlobalSetup]
    public void Setup()
    {
        alphabet = Alphabet.Latin();
        grid = new LetterGrid(16, 17);
        var dictionary = new WordDictionary(alphabet);
        foreach (var w in PlacementRun.fortyWords) dictionary.Add(w);
        words = dictionary.words.ToList();
        blocked = ContentLibrary.Load().blockedWords.For("English").Select(alphabet.CreateWord).ToList();
        random = new GameRandom(2024);
        placement = new WordPlacement(random);
        maker = new BoardMaker(random);
    }

    [Benchmark(Baseline = true)]
    public int Placement()
    {
        grid.Fill(null);
        return placement.Place(grid, words, WSLevel.gameModes.classic).Count;
    }

    [Benchmark]
    public int PlacementAndFiller()
    {
        grid.Fill(null);
        int placed = placement.Place(grid, words, WSLevel.gameModes.classic).Count;
        grid.FillEmpty(alphabet, random);
        return placed;
    }

    [Benchmark]
    public int BoardWithoutAccidents() => maker.Make(grid, words, WSLevel.gameModes.classic, alphabet, blocked).Count;
}
