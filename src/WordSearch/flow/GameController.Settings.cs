using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Reads the stored choices into the settings, each with its default when absent. A mode or a
    /// difficulty that is not one of the names (or numbers) of its members, and a letter font that is not one
    /// of the fonts, is reported on the console and replaced by its default.</summary>
    public void loadSettings()
    {
        var preferences = Application.preferences;
        if (string.IsNullOrEmpty(preferences.GetString("unique_uid", "")))
            preferences.SetString("unique_uid", leaderboardScoring.generateID());

        settings.language = preferences.GetString("language", "English");
        gameSettings.setCurrentLanguage();

        settings.difficulty = ReadMember("difficultyLevel", Constants.gameDifficulty.moderate);
        settings.gameMode = ReadMember("gameMode", WSLevel.gameModes.classic);
        settings.light = preferences.GetBool("lightToggle", true);
        settings.gridToggle = preferences.GetBool("gridToggle", true);
        settings.soundToggle = preferences.GetBool("soundToggle", false);
        settings.timerToggle = preferences.GetBool("timerToggle", true);
        gridController.showTimer = settings.timerToggle;
        settings.drawLineType = (WSSettings.lineType)preferences.GetInt("drawLineType", 0);
        settings.hintCount = preferences.GetInt("hintCount", 5);
        settings.fontIndex = ReadFontIndex();
        settings.colourBlindSafe = preferences.GetBool("colourBlindLines", false);
        settings.highContrast = preferences.GetBool("highContrast", false);
        settings.reducedMotion = preferences.GetBool("reducedMotion", false);
        settings.letterSize = Math.Clamp(preferences.GetInt("letterSize", 0), 0, WSRectGrid.letterScales.Length - 1);
    }

    T ReadMember<T>(string key, T fallback) where T : struct, Enum
    {
        string stored = Application.preferences.GetString(key, fallback.ToString());
        if (TryParseMember(stored, out T value)) return value;
        Console.WriteLine($"The stored {key} \"{stored}\" is none of {string.Join(", ", Enum.GetNames<T>())}; {fallback} is used.");
        return fallback;
    }

    /// <summary>A member's exact name (case counts), or its number written in decimal.</summary>
    static bool TryParseMember<T>(string text, out T value) where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
            if (member.ToString() == text || Convert.ToInt32(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) == text)
            {
                value = member;
                return true;
            }
        value = default;
        return false;
    }

    int ReadFontIndex()
    {
        const int regular = 1;
        int index = Application.preferences.GetInt("fontIndex", regular);
        if ((uint)index < (uint)gameSettings.letterFonts.Length) return index;
        Console.WriteLine($"The stored fontIndex {index} is not one of the {gameSettings.letterFonts.Length} letter fonts; {regular} is used.");
        return regular;
    }
}
