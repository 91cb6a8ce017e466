using quendal.wordsearch.content;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>The badges of how the game is played, beside those of the running total: every word of a level in
/// each mode (a marathon: ten words in a run), a level without hints, a quick level, streaks of daily puzzles,
/// every level of a topic and every topic of a language. An earned badge is kept in the preference store under
/// "badge.KIND", written at once, and never taken back.</summary>
public static class PlayBadges
{
    public enum Kind { classic, brain, blitz, marathon, noHints, speed, streak3, streak7, streak30, topic, language }

    public static readonly Kind[] all = Enum.GetValues<Kind>();

    /// <summary>Seconds a word under which a level whose every word was found earns the speed badge; blitz's
    /// clock counts down, so only the modes that count up can earn it.</summary>
    public const float quickSecondsPerWord = 8f;

    /// <summary>The daily streak each streak badge needs.</summary>
    public static int StreakOf(Kind kind) => kind switch { Kind.streak3 => 3, Kind.streak7 => 7, Kind.streak30 => 30, _ => 0 };

    /// <summary>What a level that ended earns by itself: its mode's badge for every word (a marathon's for ten
    /// words), no hints, speed.</summary>
    public static IEnumerable<Kind> ForLevel(WSLevel.gameModes mode, int stars, int words, float seconds)
    {
        if (stars >= 2)
            yield return mode switch
            {
                WSLevel.gameModes.brain => Kind.brain,
                WSLevel.gameModes.blitz => Kind.blitz,
                WSLevel.gameModes.marathon => Kind.marathon,
                _ => Kind.classic,
            };
        if (mode == WSLevel.gameModes.marathon) yield break;
        if (stars == LevelStars.most) yield return Kind.noHints;
        bool countsUp = mode is not WSLevel.gameModes.blitz;
        if (stars >= 2 && countsUp && words > 0 && seconds / words < quickSecondsPerWord) yield return Kind.speed;
    }

    /// <summary>The streak badges a daily streak of this many days reaches.</summary>
    public static IEnumerable<Kind> ForStreak(int streak) => all.Where(k => StreakOf(k) > 0 && streak >= StreakOf(k));

    static string Key(Kind kind) => "badge." + kind;

    public static bool Earned(PreferenceStore preferences, Kind kind) => preferences.GetInt(Key(kind), 0) == 1;

    /// <summary>Keeps the badges; returns those new to the player.</summary>
    public static List<Kind> Earn(PreferenceStore preferences, IEnumerable<Kind> kinds)
    {
        var fresh = kinds.Distinct().Where(k => !Earned(preferences, k)).ToList();
        if (fresh.Count == 0) return fresh;
        foreach (var kind in fresh) preferences.SetInt(Key(kind), 1);
        preferences.Save();
        return fresh;
    }

    /// <summary>The topic and language badges: every level of the topic has a record, and every level of every
    /// topic of the language.</summary>
    public static IEnumerable<Kind> ForProgress(LevelRecord records, WSGameLanguage language, WSTopic topic)
    {
        bool Done(WSTopic t) => t.levels.All(l => records.Of(language.languageName, t.topicName, l.levelName) is not null);
        if (!Done(topic)) yield break;
        yield return Kind.topic;
        if (language.gameTopics.All(Done)) yield return Kind.language;
    }
}
