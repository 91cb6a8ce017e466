using System.Globalization;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.print;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The pause panel's print control: the level on the board, as it was made, goes to a PDF in
    /// "prints/" of the data folder, named by the time, and a notice says where.</summary>
    public void printLevel()
    {
        if (stringGrid is null || insertedwords.Count == 0) return;
        var alphabet = gameSettings.gameAlphabet;
        var lines = new List<WordLine>();
        foreach (var word in insertedwords)
        {
            var one = new WordDictionary(alphabet);
            one.Add(word);
            for (int i = 0; i < stringGrid.Count; i++)
                if (one.CheckWordAt(stringGrid, stringGrid.PointAt(i)) is { Count: > 1 } cells)
                {
                    lines.Add(new WordLine(cells[0], new GridPoint(cells[1].x - cells[0].x, cells[1].y - cells[0].y), cells.Count));
                    break;
                }
        }
        var puzzle = new PrintedPuzzle(currentTopic?.topicName + ": " + levelName.text, stringGrid,
            [.. insertedwords.Select(w => w.text).Order(StringComparer.Ordinal)], lines);
        var language = gameSettings.currentLanguage;
        string folder = Path.Combine(Application.files.persistentDataPath, "prints");
        string path = Path.Combine(folder, "puzzle-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".pdf");
        try
        {
            Directory.CreateDirectory(folder);
            PuzzlePdf.Write(puzzle, path);
            Debug.LogNotice($"The level \"{levelName.text}\" is printed to {path}");
            // the path on a line of its own, the home folder written ~, so the notice fits the window
            gameController.notice.show(string.Format(CultureInfo.CurrentCulture, language.pausePanel_printedNotice, "\n" + HomeAsTilde(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or platform.desktop.StartupProblem)
        {
            Debug.LogWarning($"The level \"{levelName.text}\" could not be printed to {path}: {e.Message}");
            gameController.notice.show(language.pausePanel_printFailedNotice);
        }
    }

    static string HomeAsTilde(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(Path.TrimEndingDirectorySeparator(home) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[Path.TrimEndingDirectorySeparator(home).Length..]
            : path;
    }
}
