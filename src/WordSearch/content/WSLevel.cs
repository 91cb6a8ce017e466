using quendal.wordsearch.generation;

namespace quendal.wordsearch.content;

/// <summary>One level of a topic: a named pool of words in the letters of the topic's language.</summary>
public sealed class WSLevel
{
    /// <summary>The game modes; the preference store keeps the member's name, the save file its number.</summary>
    public enum gameModes { classic = 0, brain = 1, marathon = 2, blitz = 3 }

    public string version { get; set; } = "";

    /// <summary>The title shown while the level runs; also the prefix of its marathon rotation key, so it is
    /// unique within a language.</summary>
    public string levelName { get; set; } = "";

    /// <summary>The word pool, reordered in place by <see cref="shuffleLevelData"/>.</summary>
    public string[] levelData { get; set; } = [];

    /// <summary>Draws maxWords times from the pool (with repetition) and keeps each word once, in the order it
    /// was first drawn: between 1 and maxWords words, fewer whenever a word comes up twice.</summary>
    public string[] getLevelData(int maxWords, GameRandom random) => getLevelData(maxWords, random, levelData);

    /// <summary>The same draws from a part of the pool: the words that fit the board.</summary>
    public string[] getLevelData(int maxWords, GameRandom random, string[] pool)
    {
        if (pool.Length == 0) throw new InvalidOperationException($"The level \"{levelName}\" has no words.");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var drawn = new List<string>(Math.Min(Math.Max(maxWords, 0), pool.Length));
        for (int i = 0; i < maxWords; i++)
        {
            string word = pool[random.Range(0, pool.Length)];
            if (seen.Add(word)) drawn.Add(word);
        }
        return drawn.ToArray();
    }

    /// <summary>Shuffles the pool in place (Fisher–Yates); the new order stays for the rest of the run.</summary>
    public void shuffleLevelData(GameRandom random)
    {
        for (int i = 0; i < levelData.Length; i++)
        {
            int r = random.Range(i, levelData.Length);
            (levelData[i], levelData[r]) = (levelData[r], levelData[i]);
        }
    }
}
