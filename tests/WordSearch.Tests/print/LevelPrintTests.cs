/*
 * Plays the first topic in a test game, prints the level and compares the text that pdftotext
 * extracts from the PDF with the grid in memory. Single also requires that exactly one PDF was
 * written.
 */
using System.Diagnostics;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.print;

/// <summary>The pause panel's print control writes the board on screen, letter for letter, with its words.</summary>
[Collection(SceneCollection.Name)]
public class LevelPrintTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_level_on_screen_prints_with_its_letters_and_words()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        game.grid.printLevel();
        string pdf = Assert.Single(Directory.GetFiles(Path.Combine(folder.path, "prints"), "*.pdf"));

        var start = new ProcessStartInfo("pdftotext") { RedirectStandardOutput = true, ArgumentList = { "-layout", pdf, "-" } };
        using var process = Process.Start(start)!;
        // The output is read to its end before the wait, since a full pipe would otherwise stop
        // the tool from finishing.
        string text = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));
        // A form feed ends each page, so only the first is searched for rows; spaces go because
        // the layout mode pads letters apart.
        var lines = text.Split('\f')[0].Split('\n').Select(l => l.Replace(" ", "")).ToList();
        var culture = game.game.gameSettings.gameAlphabet.culture;
        var rows = daily.DailyBoardPrinter.Rows(game.grid.stringGrid!).Select(r => r.Replace(" ", "").ToUpper(culture)).ToList();
        int at = lines.IndexOf(rows[0]);
        Assert.True(at >= 0, "the board's top row is not on the page");
        Assert.Equal(rows, lines.Skip(at).Take(rows.Count));
        foreach (var word in game.grid.insertedwords) Assert.Contains(word.text.ToUpper(culture), text);
    }
}
