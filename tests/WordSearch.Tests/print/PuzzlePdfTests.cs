/*
 * Makes puzzles from the repository's content with a fixed random seed, writes them as PDFs and
 * inspects the result with outside tools, which must be installed. pdftotext supplies the text for
 * the title, words and rows, while pdftoppm renders the pages so that their shape and the answer
 * lines can be checked in pixels. Tool runs each program and fails the test on an error. The
 * command line test goes through the game's executable instead and compares two runs.
 */
using System.Diagnostics;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.print;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.tests.Window;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.print;

/// <summary>A puzzle on paper: the PDF opens (both pages render), its text holds the title, every word and the
/// board's letters row by row, and the command line writes the same puzzle for the same seed.</summary>
public class PuzzlePdfTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly support.CultureScope culture = new();

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    static string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading up to the end of the output comes before the wait; a tool blocked on a full
        // output pipe would never exit.
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), name + " did not end");
        Assert.True(process.ExitCode == 0, name + ": " + process.StandardError.ReadToEnd());
        return output;
    }

    /// <summary>The board's rows top down, as the page shows them.</summary>
    static List<string> RowsTopDown(LetterGrid letters, System.Globalization.CultureInfo culture) =>
        [.. DailyBoardRows(letters).Select(r => r.Replace(" ", "").ToUpper(culture))];

    static IEnumerable<string> DailyBoardRows(LetterGrid letters) => daily.DailyBoardPrinter.Rows(letters);

    [Theory]
    [InlineData("English", false)]
    [InlineData("German", true)]
    [InlineData("French", false)]
    public void The_pdf_holds_the_title_every_word_and_the_boards_letters_on_two_pages(string languageName, bool letterPaper)
    {
        var content = ContentLibrary.Load(RepoPaths.contentFolder);
        var language = content.Language(languageName)!;
        var alphabet = Alphabet.ForLanguage(languageName);
        var level = language.gameTopics[0].levels[0];
        // The fixed seed gives the same board on each run, so a failure can be repeated.
        var puzzle = PrintedPuzzle.Make(level.levelName, level, alphabet, [], Constants.gameDifficulty.hard, new GameRandom(3));
        string pdf = Path.Combine(folder.path, "puzzle.pdf");
        PuzzlePdf.Write(puzzle, pdf, letterPaper);

        var pages = Tool("pdftotext", "-layout", pdf, "-").Split('\f');
        // Splitting at form feeds can leave an empty piece after the last page, so the count is
        // only a lower bound and the second page must hold text.
        Assert.True(pages.Length >= 2 && pages[1].Trim().Length > 0, "the answer key page is missing");
        foreach (string page in pages[..2])
        {
            var lines = page.Split('\n').Select(l => l.Replace(" ", "")).ToList();
            // The first three lines are joined without spaces, so the title is found even if it is
            // broken over lines or set below another line.
            Assert.Contains(level.levelName.Replace(" ", ""), lines[0..3].Aggregate("", (a, b) => a + b));
            foreach (string word in puzzle.words) Assert.Contains(word.ToUpper(alphabet.culture), page);
            // every row of the board stands on its own line, in order
            var rows = RowsTopDown(puzzle.letters, alphabet.culture);
            // The top row fixes where the board starts; the rows after it must follow on
            // consecutive lines, which an extra or missing line would break.
            int at = lines.IndexOf(rows[0]);
            Assert.True(at >= 0, $"the first row {rows[0]} is not on the page");
            Assert.Equal(rows, lines.Skip(at).Take(rows.Count));
        }

        // both pages render, in the paper's shape
        Tool("pdftoppm", "-r", "30", "-png", pdf, Path.Combine(folder.path, "page"));
        var rendered = Directory.GetFiles(folder.path, "page*.png").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(2, rendered.Length);
        var size = Tool("identify", "-format", "%w %h", rendered[0]).Split(' ').Select(int.Parse).ToArray();
        // The ratio is height to width: letter paper gives 11 / 8.5 = 1.29, the A series about
        // 1.41. The margins absorb the rounding to whole pixels at 30 dots per inch, and the
        // ranges do not overlap.
        Assert.InRange(size[1] / (double)size[0], letterPaper ? 1.27 : 1.40, letterPaper ? 1.30 : 1.43);
    }

    [Fact]
    public void The_command_line_prints_the_same_puzzle_for_the_same_seed()
    {
        string Print(string name)
        {
            string pdf = Path.Combine(folder.path, name);
            // Both runs use the same data folder, topic, level, size and seed and differ only in
            // the output name, so a difference in the text has to come from the puzzle.
            var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", Path.Combine(folder.path, "data"), "--print", "Animals", "--level", "2",
                "--size", "small", "--seed", "12", "--out", pdf]);
            Assert.True(exitCode == 0, stderr);
            return Tool("pdftotext", "-layout", pdf, "-");
        }
        // The extracted text is compared rather than the bytes of the files.
        Assert.Equal(Print("one.pdf"), Print("two.pdf"));
        var (code, _, problem) = GameExecutable.Run(["--data-dir", Path.Combine(folder.path, "data"), "--print", "Nothing", "--out", Path.Combine(folder.path, "x.pdf")]);
        Assert.Equal(1, code);
        Assert.Contains("no topic is named \"Nothing\"", problem);
        // the message lists the topics there are, each language on a line of its own
        Assert.Matches(@"\n  English: [^\n]*\bAnimals\b", problem);
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("German", true)]
    public void The_answer_key_page_marks_each_word_with_its_line_and_the_puzzle_page_marks_none(string languageName, bool letterPaper)
    {
        var content = ContentLibrary.Load(RepoPaths.contentFolder);
        var language = content.Language(languageName)!;
        var level = language.gameTopics[0].levels[0];
        var puzzle = PrintedPuzzle.Make(level.levelName, level, Alphabet.ForLanguage(languageName), [], Constants.gameDifficulty.hard, new GameRandom(3));
        string pdf = Path.Combine(folder.path, "puzzle.pdf");
        PuzzlePdf.Write(puzzle, pdf, letterPaper);
        // one pixel to a point
        Tool("pdftoppm", "-r", "72", pdf, Path.Combine(folder.path, "page"));
        // Ordering by name puts the puzzle page first and the answer key second, which the indexes
        // below rely on.
        var pages = Directory.GetFiles(folder.path, "page*.ppm").Order(StringComparer.Ordinal).Select(f => Screenshot.FromPpm(File.ReadAllBytes(f))).ToArray();
        Assert.Equal(2, pages.Length);

        // the board is where the puzzle page's frame runs across most of the page
        var (left, top, right, bottom) = Frame(pages[0]);
        // Cell sizes stay fractional so that rounding does not add up across the board. Grid rows
        // count from the bottom but pixels from the top, so Centre flips y: on a board 10 high, y
        // = 0 lies 9.5 cells below the top edge and y = 9 half a cell.
        double cellWidth = (right - left) / (double)puzzle.letters.width, cellHeight = (bottom - top) / (double)puzzle.letters.height;
        (double x, double y) Centre(GridPoint p) => (left + (p.x + 0.5) * cellWidth, top + (puzzle.letters.height - 1 - p.y + 0.5) * cellHeight);

        // the line is sampled inside each cell of the word, off its letter and off the grid's lines
        var unmarked = new List<string>();
        // Samples lie between neighbouring letters, so a word of 5 letters gives 4 of them and its
        // last cell has none.
        foreach (var line in puzzle.lines)
            for (int i = 0; i < line.length - 1; i++)
            {
                var (ax, ay) = Centre(line.start + line.direction * i);
                var (bx, by) = Centre(line.start + line.direction * (i + 1));
                // At 0.38 of the way to the next centre the point is still inside the cell, whose
                // border comes at 0.5: with centres 20 pixels apart it is 7.6 pixels out.
                int x = (int)Math.Round(ax + (bx - ax) * 0.38), y = (int)Math.Round(ay + (by - ay) * 0.38);
                // Gaps in the key are collected so that one failure names them all, while a line
                // on the puzzle page fails at once.
                if (!Orange(pages[1], x, y)) unmarked.Add($"the word from ({line.start.x},{line.start.y}) after its letter {i + 1}");
                Assert.False(Orange(pages[0], x, y), $"the puzzle page shows a line at ({x}, {y})");
            }
        Assert.True(unmarked.Count == 0, "the answer key shows no line over " + string.Join(", ", unmarked));
    }

    /// <summary>The outer box of the longest dark lines of a page, across and down.</summary>
    static (int left, int top, int right, int bottom) Frame(Screenshot page)
    {
        bool Dark(int x, int y) => page.Pixel(x, y) is var p && p.r < 150 && p.g < 150 && p.b < 150;
        // Finds the longest unbroken stretch of dark pixels: dark, dark, light, dark gives 2,
        // because a light pixel sets the count back to 0.
        int Run(int length, Func<int, bool> dark)
        {
            int best = 0, run = 0;
            for (int i = 0; i < length; i++) best = Math.Max(best, run = dark(i) ? run + 1 : 0);
            return best;
        }
        // A stretch over a quarter of the page is taken for a board line, which single letters are
        // too small to reach. Inner grid lines may qualify too, but the smallest and largest
        // positions still give the outer box.
        var rows = Enumerable.Range(0, page.height).Where(y => Run(page.width, x => Dark(x, y)) > page.width / 4).ToList();
        var columns = Enumerable.Range(0, page.width).Where(x => Run(page.height, y => Dark(x, y)) > page.height / 4).ToList();
        Assert.True(rows.Count > 0 && columns.Count > 0, "no board frame on the puzzle page");
        return (columns.Min(), rows.Min(), columns.Max(), rows.Max());
    }

    /// <summary>The key's translucent orange, over the paper, somewhere in the 3 × 3 pixels around a point.</summary>
    static bool Orange(Screenshot page, int x, int y) =>
        Enumerable.Range(-1, 3).Any(dy => Enumerable.Range(-1, 3).Any(dx =>
            page.Pixel(x + dx, y + dy) is var p && p.r > 220 && p.b < 200 && p.r - p.b > 50 && p.g > p.b));
}
