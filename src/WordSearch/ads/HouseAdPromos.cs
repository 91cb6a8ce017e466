using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The house advertisements promote the game itself: first its four modes, then the topics of the
/// language being played, in its own labels and topic names; a topic's line shows a few of its words. Each
/// offers what it shows: the mode or the topic.</summary>
public static class HouseAdPromos
{
    // the mode selector's icons, so an advertisement looks like the button it leads to
    static readonly string[] modeIcons = ["◷", "?", "∞", "⚡"];

    const int wordsShown = 3;

    public static int Count(WSGameLanguage language) => modeIcons.Length + language.gameTopics.Length;

    /// <summary>The promotion at a place in the rotation; an index past the end wraps round.</summary>
    public static HouseAdPromo At(WSGameLanguage language, int index)
    {
        int i = index % Count(language);
        if (i < modeIcons.Length)
            return new HouseAdPromo(modeIcons[i], ModeTitle(language, i), ModeLine(language, i), Constants.goldYellow, Constants.darkBrown,
                mode: (WSLevel.gameModes)i);
        var topic = language.gameTopics[i - modeIcons.Length];
        return new HouseAdPromo(topic.topicIcon, topic.topicName, SomeWords(topic), topic.topicColor, Color.white,
            topicIndex: i - modeIcons.Length);
    }

    static string ModeTitle(WSGameLanguage language, int mode) => mode switch
    {
        0 => language.topics_classic,
        1 => language.topics_brain,
        2 => language.topics_marathon,
        _ => language.topics_timer,
    };

    static string ModeLine(WSGameLanguage language, int mode) => mode switch
    {
        0 => language.ads_classicLine,
        1 => language.ads_brainLine,
        2 => language.ads_marathonLine,
        _ => language.ads_timerLine,
    };

    static string SomeWords(WSTopic topic)
    {
        if (topic.levels.Length == 0) return "";
        var words = topic.levels[0].levelData.Take(wordsShown).Select(w => w.ToUpper(CultureInfo.CurrentCulture));
        return string.Join("  ·  ", words);
    }
}
