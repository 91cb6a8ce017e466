using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.print;

/// <summary>A level made for paper: its title, the board's letters (y = 0 the bottom row, as the game keeps
/// them), the hidden words as written, in ordinal order and where each lies.</summary>
public sealed record PrintedPuzzle(string title, LetterGrid letters, IReadOnlyList<string> words, IReadOnlyList<WordLine> lines)
{
    /// <summary>The board cells of each size, as the game screen gives them.</summary>
    public static (int width, int height) BoardOf(Constants.gameDifficulty size) => size switch
    {
        Constants.gameDifficulty.easy => (9, 10),
        Constants.gameDifficulty.moderate => (11, 12),
        Constants.gameDifficulty.hard => (13, 14),
        _ => (16, 17),
    };

    /// <summary>Makes a level's board in classic rules with a generator of the given seed, as a seeded run of the
    /// game draws its words and letters.</summary>
    public static PrintedPuzzle Make(string title, WSLevel level, Alphabet alphabet, IReadOnlyList<GridWord> blocked,
        Constants.gameDifficulty size, GameRandom random)
    {
        var (width, height) = BoardOf(size);
        var dictionary = new WordDictionary(alphabet);
        foreach (string text in level.getLevelData(40, random))
            if (alphabet.CreateWord(text) is var word && word.Length <= Math.Max(width, height)) dictionary.Add(word);
        var grid = new LetterGrid(width, height);
        var maker = new BoardMaker(random);
        var placed = maker.Make(grid, dictionary.words, WSLevel.gameModes.classic, alphabet, blocked);
        if (placed.Count == 0) throw new InvalidOperationException($"no word of the level \"{level.levelName}\" fits a board of {width} × {height}");
        return new PrintedPuzzle(title, grid, [.. placed.Select(w => w.written).Order(StringComparer.Ordinal)], [.. maker.wordLines]);
    }
}
