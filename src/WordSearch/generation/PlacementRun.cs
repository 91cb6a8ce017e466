using System.Diagnostics;
using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>A level's board as a level makes it, on the largest board (16 × 17) with forty words: placed, filled
/// and cleared of accidental words. The start-up warm-up makes one, and --bench-placement times many.</summary>
internal sealed class PlacementRun
{
    /// <summary>Forty animals of 3 to 9 letters.</summary>
    public static readonly string[] fortyWords =
    [
        "cat", "dog", "cow", "hen", "pig", "fox", "owl", "bee", "lion", "bear",
        "wolf", "deer", "duck", "goat", "mouse", "horse", "sheep", "tiger", "zebra", "camel",
        "llama", "eagle", "shark", "whale", "rabbit", "monkey", "donkey", "turtle", "parrot", "salmon",
        "giraffe", "dolphin", "penguin", "ostrich", "hamster", "kangaroo", "elephant", "squirrel", "flamingo", "crocodile",
    ];

    readonly Alphabet alphabet = Alphabet.Latin();
    readonly LetterGrid grid = new(16, 17);
    readonly BoardMaker maker;
    readonly List<GridWord> words;

    /// <param name="random">a source of its own, so the game's seeded boards stay as they are</param>
    public PlacementRun(GameRandom random)
    {
        maker = new BoardMaker(random);
        var dictionary = new WordDictionary(alphabet);
        foreach (string word in fortyWords) dictionary.Add(word);
        words = dictionary.words.ToList();
    }

    public int wordCount => words.Count;

    /// <summary>Makes one board; returns how long it took, in microseconds.</summary>
    public double Level()
    {
        long start = Stopwatch.GetTimestamp();
        maker.Make(grid, words, WSLevel.gameModes.classic, alphabet, []);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}
