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
    }

    /// <summary>Switches the game to another language: a game saved in the old one is dropped, and labels,
    /// alphabet and topic list follow the new one. The choice is stored when the next topic starts.</summary>
    public void setLanguage(string language)
    {
        if (language != settings.language) gridController.endLevelForLanguageChange();
        gameController.setSelectTopicPanel();
        settings.language = language;
        setCurrentLanguage();
        gameController.populateTopicPanel();
    }
}
