using System.Text.Json.Serialization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.content;

/// <summary>One topic of a language: its card on the topic list and its levels in play order.</summary>
public sealed class WSTopic
{
    public string version { get; set; } = "";

    /// <summary>The title on the topic list; identifies the topic in the save file, so unique within a language.</summary>
    public string topicName { get; set; } = "";

    public string topicType { get; set; } = "";
    public string topicDescription { get; set; } = "";

    /// <summary>One glyph drawn as the icon of the topic's card.</summary>
    public string topicIcon { get; set; } = "";

    public string topicImage { get; set; } = "";

    /// <summary>The tint of the topic's card; a file must give it, as no colour would otherwise stand out as missing.</summary>
    [JsonRequired]
    public Color topicColor { get; set; } = Color.white;

    /// <summary>The levelName that <see cref="getNextLevel"/> handed out last; null or empty for none yet. The game
    /// keeps it in the preference store, so the next run goes on from it.</summary>
    public string? lastLevel { get; set; } = "";

    public WSLevel[] levels { get; set; } = [];

    /// <summary>The level after the last one handed out, wrapping to the first: the level following the last
    /// level named lastLevel that is not the final one, else the first level.</summary>
    public WSLevel getNextLevel()
    {
        if (levels.Length == 0) throw new InvalidOperationException($"The topic \"{topicName}\" has no levels.");
        var level = levels[nextLevelIndex];
        lastLevel = level.levelName;
        return level;
    }

    /// <summary>The index of the level <see cref="getNextLevel"/> would hand out, without handing it out.</summary>
    public int nextLevelIndex
    {
        get
        {
            int next = 0;
            if (!string.IsNullOrEmpty(lastLevel))
                for (int i = 0; i < levels.Length - 1; i++)
                    if (string.Equals(levels[i].levelName, lastLevel, StringComparison.Ordinal)) next = i + 1;
            return next;
        }
    }
}
