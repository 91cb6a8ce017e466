using System.Numerics;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    const string marathonIndexSuffix = "_marathonIndex";

    /// <summary>For every new level: shuffles the level's pool, keeps the words no longer than the board is
    /// wide (in their new order), and reads how many marathon words the level has handed out so far.</summary>
    public void filterCurrentLevelData(Vector2 gridSize)
    {
        var level = currentLevel!;
        level.shuffleLevelData(random);
        int width = (int)gridSize.X;
        // counted in board letters: fußball takes eight cells
        var alphabet = gameSettings.gameAlphabet;
        filteredLevelData = Array.FindAll(level.levelData, word => BoardLength(alphabet, word) <= width);
        marathonIndex = Application.preferences.GetInt(level.levelName + marathonIndexSuffix, 0);
    }

    static int BoardLength(toolkit.Alphabet alphabet, string word)
    {
        try
        {
            return alphabet.CreateWord(word).Length;
        }
        catch (ArgumentException)
        {
            // the content check names it; on the board it is never placed
            return int.MaxValue;
        }
    }

    /// <summary>The level's next marathon word: the marathon count, taken round the filtered words, picks it,
    /// and the count goes up and is stored, so the rotation carries on in the next run of the app.</summary>
    public string[] getMarathonData()
    {
        var words = filteredLevelData!;
        // a count edited into the preferences may be negative; it still picks a word
        int i = (marathonIndex % words.Length + words.Length) % words.Length;
        marathonIndex++;
        Application.preferences.SetInt(currentLevel!.levelName + marathonIndexSuffix, marathonIndex);
        return [words[i]];
    }
}
