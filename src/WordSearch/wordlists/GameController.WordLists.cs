using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.wordlists;

namespace quendal.wordsearch;

public partial class GameController
{
    // Set with the settings page.
    public InputField wordListField = null!;
    public Text wordListReport = null!, wordListProblem = null!;

    /// <summary>The settings page's import control: the file named in the field becomes a topic of the current
    /// language, listed after the authored ones; the page tells what was kept and the first word left out, or,
    /// in the player's language, why nothing could be (the file, its size, the disk).</summary>
    public void importWordList()
    {
        gridController.playMenuSound();
        wordListField.DeactivateInputField();
        string path = wordListField.text.Trim().Trim('"');
        if (path.Length == 0) return;
        var result = ImportedWordLists.Import(path, Application.files.persistentDataPath, gameSettings.currentLanguage, gridController.blockedWords);
        foreach (string line in result.report) Debug.Log("Word list import: " + line);
        var language = gameSettings.currentLanguage;
        wordListReport.text = result.problem switch
        {
            WordListProblem.Missing => language.settings_wordListMissing,
            WordListProblem.Unreadable => string.Format(CultureInfo.CurrentCulture, language.settings_wordListUnreadable, result.problemDetail),
            WordListProblem.TooLarge => string.Format(CultureInfo.CurrentCulture, language.settings_wordListTooLarge, result.problemDetail),
            WordListProblem.NotKept => string.Format(CultureInfo.CurrentCulture, language.settings_wordListNotKept, result.problemDetail),
            _ => result.report[^1],
        };
        int problems = result.report.Count - (result.topic is null ? 0 : 1);
        wordListProblem.text = result.topic is null || problems == 0 ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{result.report[0]}{(problems > 1 ? $" (+{problems - 1})" : "")}");
        if (result.topic is not null) populateTopicPanel();
    }
}
