using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;
using Xunit.Abstractions;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.generation;

public class BoardMakerTests(ITestOutputHelper output)
{
    static GridWord W(string text) => new(text.Select(c => c.ToString()));

    static string Rows(LetterGrid grid) => string.Join("/", Enumerable.Range(0, grid.height)
        .Select(y => string.Concat(Enumerable.Range(0, grid.width).Select(x => grid[new GridPoint(x, y)] ?? "."))));

    public static TheoryData<string, string[], int[], string> Redraws => new()
    {
        // "ab" from cell 0 to the right; the filler draws a, b for cells 2 and 3, which spell "ab" a second
        // time (and "ab" leftwards from cell 2 through b): both cells are drawn again as c, d
        { "a second reading through filler", [], [0, 0, 0, 1, 2, 3], "abcd" },
        // the filler spells the blocked "cd", then e, f
        { "a blocked word", ["cd"], [0, 0, 2, 3, 4, 5], "abef" },
        // "dc" reads backwards from cell 3
        { "a blocked word backwards", ["dc"], [0, 0, 2, 3, 4, 5], "abef" },
        // drawn again as the same letters, then as others
        { "a redraw that spells it again", [], [0, 0, 0, 1, 0, 1, 5, 6], "abfg" },
    };

    [Theory]
    [MemberData(nameof(Redraws))]
    public void The_filler_cells_of_an_accident_are_drawn_anew_and_the_placement_stays(string why, string[] blocked, int[] script, string rows)
    {
        using var _ = new CultureScope();
        var random = new ScriptedRandom(script);
        var grid = new LetterGrid(4, 1);
        var maker = new BoardMaker(random);
        var placed = maker.Make(grid, [W("ab")], gameModes.classic, Alphabet.Latin(), blocked.Select(W).ToList());
        Assert.True(rows == Rows(grid), $"{why}: {Rows(grid)}");
        Assert.Equal([W("ab")], placed);
        Assert.Equal([new WordLine(new GridPoint(0, 0), new GridPoint(1, 0), 2)], maker.wordLines);
        Assert.Equal((1, 0), (maker.placements, maker.readingsLeft));
    }

    [Fact]
    public void A_board_without_accidents_takes_the_same_draws_as_placement_and_filler_alone()
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.Latin();
        var words = new[] { "zebra", "quokka", "jackal" }.Select(W).ToList();
        var plain = new LetterGrid(9, 10);
        var random = new GameRandom(5);
        new WordPlacement(random).Place(plain, words, gameModes.classic);
        plain.FillEmpty(alphabet, random);

        var made = new LetterGrid(9, 10);
        var maker = new BoardMaker(new GameRandom(5));
        maker.Make(made, words, gameModes.classic, alphabet, []);
        Assert.Equal((1, 0), (maker.placements, maker.readingsLeft));
        Assert.Equal(Rows(plain), Rows(made));
    }

    [Fact]
    public void A_second_reading_on_hidden_cells_only_places_the_level_again_and_the_attempts_are_bounded()
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.Latin();
        // "ab" and "ba" mend each other only when they share their cells; otherwise each reads on the other's
        int mended = 0, kept = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            var grid = new LetterGrid(3, 3);
            var maker = new BoardMaker(new GameRandom(seed));
            var placed = maker.Make(grid, [W("ab"), W("ba")], gameModes.classic, alphabet, []);
            Assert.InRange(maker.placements, 1, BoardMaker.placementsPerLevel);
            if (maker.readingsLeft > 0)
            {
                kept++;
                Assert.Equal(BoardMaker.placementsPerLevel, maker.placements);
                continue;
            }
            if (placed.Count == 2) Assert.True(maker.wordLines[0].SameCells(maker.wordLines[1].start, maker.wordLines[1].direction, 2), $"seed {seed}");
            if (maker.placements > 1) mended++;
        }
        Assert.True(mended > 0 && kept < 200, $"mended {mended}, kept {kept}");
    }

    [Fact]
    public void A_board_that_no_placement_can_clear_is_kept_with_its_readings_counted()
    {
        using var _ = new CultureScope();
        // the second "a" of "aa" is always a second reading of "a", on hidden cells
        var grid = new LetterGrid(3, 3);
        var maker = new BoardMaker(new GameRandom(3));
        var placed = maker.Make(grid, [W("a"), W("aa")], gameModes.classic, Alphabet.Latin(), []);
        Assert.Equal([W("a"), W("aa")], placed);
        Assert.Equal(BoardMaker.placementsPerLevel, maker.placements);
        Assert.True(maker.readingsLeft > 0);
        Assert.DoesNotContain(grid.values, string.IsNullOrEmpty);
        // the kept board is one of the placements, whole: each word lies on its line
        for (int w = 0; w < placed.Count; w++)
            Assert.Equal(placed[w].text, Spell(grid, maker.wordLines[w]));
    }

    [Fact]
    public void No_word_placed_leaves_the_grid_unfilled()
    {
        using var _ = new CultureScope();
        var grid = new LetterGrid(3, 3);
        var maker = new BoardMaker(new GameRandom(1));
        Assert.Empty(maker.Make(grid, [W("abcd")], gameModes.classic, Alphabet.Latin(), []));
        Assert.All(grid.values, Assert.Null);
        Assert.Equal(1, maker.placements);
    }

    static string Spell(LetterGrid grid, WordLine line) =>
        string.Concat(Enumerable.Range(0, line.length).Select(k => grid[line.start + line.direction * k]));

    /// <summary>10,000 boards of the game's own levels, 500 for each board size in each language, checked by
    /// reading every hidden and every blocked word at every cell in every direction.</summary>
    [Fact]
    public void Over_ten_thousand_boards_no_hidden_word_reads_twice_through_filler_and_no_blocked_word_reads_at_all()
    {
        using var _ = new CultureScope();
        const int boardsPerSize = 500;
        (int w, int h)[] sizes = [(9, 10), (11, 12), (13, 14), (16, 17)];
        var library = ContentLibrary.Load(RepoPaths.contentFolder);
        int boards = 0, placedAgain = 0, keptReading = 0;
        var faults = new List<string>();
        foreach (var language in library.languages)
        {
            var alphabet = Alphabet.ForLanguage(language.languageName);
            var blocked = library.blockedWords.For(language.languageName).Select(alphabet.CreateWord).ToList();
            var levels = language.gameTopics.SelectMany(t => t.levels).ToArray();
            foreach (var (w, h) in sizes)
            {
                var random = new GameRandom(w * 1000 + language.languageName.Length);
                var maker = new BoardMaker(random);
                for (int b = 0; b < boardsPerSize; b++, boards++)
                {
                    var dictionary = new WordDictionary(alphabet);
                    foreach (string word in levels[b % levels.Length].getLevelData(40, random)) dictionary.Add(word);
                    var grid = new LetterGrid(w, h);
                    var placed = maker.Make(grid, dictionary.words, gameModes.classic, alphabet, blocked);
                    if (maker.placements > 1) placedAgain++;
                    if (maker.readingsLeft > 0) keptReading++;
                    string at = $"{language.languageName} {w}×{h} board {b}";
                    faults.AddRange(Check(grid, placed, maker.wordLines, blocked, kept: maker.readingsLeft > 0).Select(f => $"{at}: {f}"));
                    if (faults.Count > 20) break;
                }
            }
        }
        output.WriteLine($"{boards} boards: {placedAgain} placed again, {keptReading} kept with a second reading");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        Assert.Equal(10_000, boards);
    }

    /// <summary>What is wrong with a board, read letter by letter: every word along every line from every cell
    /// that holds its first letter.</summary>
    static IEnumerable<string> Check(LetterGrid grid, List<GridWord> placed, IReadOnlyList<WordLine> lines, List<GridWord> blocked, bool kept)
    {
        var board = new Board(grid);
        var hidden = new bool[grid.Count];
        for (int w = 0; w < placed.Count; w++)
        {
            if (Spell(grid, lines[w]) != placed[w].text) yield return $"\"{placed[w]}\" does not lie on its line";
            for (int k = 0; k < lines[w].length; k++) hidden[grid.IndexOf(lines[w].start + lines[w].direction * k)] = true;
        }
        foreach (var p in grid.points)
            if (string.IsNullOrEmpty(grid[p])) yield return $"{p} holds no letter";
        for (int w = 0; w < placed.Count; w++)
            foreach (var (start, d) in board.Readings(placed[w].text))
            {
                if (lines[w].SameCells(start, d, placed[w].Length)) continue;
                if (!kept) yield return $"\"{placed[w]}\" reads a second time at {start}";
                else if (Enumerable.Range(0, placed[w].Length).Any(k => !hidden[grid.IndexOf(start + d * k)]))
                    yield return $"\"{placed[w]}\" reads a second time through filler at {start}";
            }
        foreach (var word in blocked)
            foreach (var (start, _) in board.Readings(word.text))
                yield return $"the blocked \"{word}\" reads at {start}";
    }

    /// <summary>A board's letters as characters (every letter of the game is one), row by row.</summary>
    sealed class Board(LetterGrid grid)
    {
        readonly char[] letters = grid.values.Select(l => l is { Length: 1 } ? l[0] : '\0').ToArray();

        /// <summary>The first cell and direction of every reading of the text, in every direction (so backwards too).</summary>
        public List<(GridPoint start, GridPoint direction)> Readings(string text)
        {
            var found = new List<(GridPoint, GridPoint)>();
            for (int i = 0; i < letters.Length; i++)
            {
                if (letters[i] != text[0]) continue;
                var p = grid.PointAt(i);
                foreach (var d in GridPoint.directions)
                {
                    int k = 1;
                    for (var q = p + d; k < text.Length && grid.Contains(q) && letters[grid.IndexOf(q)] == text[k]; k++, q += d) { }
                    if (k == text.Length) found.Add((p, d));
                    if (text.Length == 1) break;
                }
            }
            return found;
        }
    }
}
