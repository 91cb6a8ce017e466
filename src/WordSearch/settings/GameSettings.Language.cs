using quendal.wordsearch.platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GameSettings
{
    /// <summary>Takes the record named by the settings' language (a name that matches none keeps the record in
    /// use), then writes its labels and makes its alphabet.</summary>
    public void setCurrentLanguage()
    {
        foreach (var language in languageArray)
            if (language.languageName == settings.language) currentLanguage = language;
        setGameAlphabet();
    }

    /// <summary>Writes the labels of the record in use and makes the alphabet of the settings' language (Latin
    /// for a name it does not know), which also switches the culture numbers and comparisons follow.</summary>
    public void setGameAlphabet()
    {
        WriteLabels();
        gameAlphabet = Alphabet.ForLanguage(settings.language);
        markLanguageChoice();
    }

    /// <summary>The language choice: another language drops the level in progress and the saved game, so it
    /// asks first when there is one; the language in use changes nothing.</summary>
    public void setLanguage(string language)
    {
        if (language == settings.language) return;
        gameController.confirmDiscard(() => switchLanguage(language));
    }

    /// <summary>Switches the game to another language: a game saved in the old one is dropped, and labels,
    /// alphabet and topic list follow the new one. The choice is stored at once, so a game closed before its
    /// next topic starts comes back in it; the level in memory keeps its own letters.</summary>
    public void switchLanguage(string language)
    {
        if (language != settings.language) gridController.dropLevel();
        gameController.setSelectTopicPanel();
        settings.language = language;
        Application.preferences.SetString("language", language);
        setCurrentLanguage();
        gameController.populateTopicPanel();
    }

    /// <summary>The check marks of the language choices, one per record of <see cref="languageArray"/>.</summary>
    public GameObject[] languageChecks = [];

    void markLanguageChoice()
    {
        for (int i = 0; i < languageChecks.Length && i < languageArray.Length; i++)
            languageChecks[i].SetActive(languageArray[i] == currentLanguage);
    }
}
