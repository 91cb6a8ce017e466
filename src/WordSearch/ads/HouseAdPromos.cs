using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The house advertisements promote the game itself: first its four modes, then the topics of the
/// language being played. Titles are the language's own labels and topic names; the mode lines are short
/// neutral texts, and a topic's line shows a few of its words.</summary>
public static class HouseAdPromos
{
    // the mode selector's icons, so an advertisement looks like the button it leads to
    static readonly (string icon, string line)[] modes =
    [
        ("◷", "No hurry: the clock counts up"),
        ("?", "Only the letter boxes are shown"),
        ("∞", "One word at a time, against the clock"),
        ("⚡", "15 seconds, +15 per word"),
    ];

    const int wordsShown = 3;

    public static int Count(WSGameLanguage language) => modes.Length + language.gameTopics.Length;

    /// <summary>The promotion at a place in the rotation; an index past the end wraps round.</summary>
    public static HouseAdPromo At(WSGameLanguage language, int index)
    {
        int i = index % Count(language);
        if (i < modes.Length) return new HouseAdPromo(modes[i].icon, ModeTitle(language, i), modes[i].line, Constants.goldYellow, Constants.darkBrown);
        var topic = language.gameTopics[i - modes.Length];
        return new HouseAdPromo(topic.topicIcon, topic.topicName, SomeWords(topic), topic.topicColor, Color.white);
    }

    static string ModeTitle(WSGameLanguage language, int mode) => mode switch
    {
        0 => language.topics_classic,
        1 => language.topics_brain,
        2 => language.topics_marathon,
        _ => language.topics_timer,
    };

    static string SomeWords(WSTopic topic)
    {
        if (topic.levels.Length == 0) return "";
        var words = topic.levels[0].levelData.Take(wordsShown).Select(w => w.ToUpper(CultureInfo.CurrentCulture));
        return string.Join("  ·  ", words);
    }
}
