using System.Globalization;
using quendal.wordsearch.platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch;

/// <summary>The local entries: under each leaderboard name the profile id, "#", and the score in plain
/// invariant decimal, so a score stored under another profile id counts as no score.</summary>
public partial class LeaderboardScoring
{
    const string uniqueIdKey = "unique_uid";
    const string notSet = "not_set";

    static string profileId => Application.preferences.GetString(uniqueIdKey, notSet);

    /// <summary>The board's score for the current profile; 0 when there is none, when it belongs to another
    /// profile id, or when the entry is damaged.</summary>
    public static long getScoreFromLocal(string leaderboardName)
    {
        string entry = Application.preferences.GetString(leaderboardName, notSet);
        int mark = entry.IndexOf('#');
        if (mark < 0 || !entry.AsSpan(0, mark).SequenceEqual(profileId)) return 0;
        return long.TryParse(entry.AsSpan(mark + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score) ? score : 0;
    }

    /// <summary>The best score of a mode, from its board.</summary>
    public static long getScoreFromLocalWithMode(gameModes gameMode) => getScoreFromLocal(getBoardID(gameMode));

    public static void setScoreToLocal(string leaderborardName, long score) =>
        Application.preferences.SetString(leaderborardName, profileId + "#" + score.ToString(CultureInfo.InvariantCulture));

    /// <summary>A finished level: a new best for its mode is kept, the best is reported while signed in, and
    /// the score goes on to the running total.</summary>
    public void submitScore(long score, gameModes gameMode) => submitScore(score, gameMode, score);

    /// <summary>A finished level of which only <paramref name="counted"/> goes on to the running total: a replay
    /// adds what it beats the level's best by.</summary>
    public void submitScore(long score, gameModes gameMode, long counted)
    {
        string board = getBoardID(gameMode);
        long best = getScoreFromLocal(board);
        if (best < score)
        {
            setScoreToLocal(board, score);
            best = score;
        }
        var games = Application.services.GameServices;
        if (games.IsSignedIn) games.ReportScore(best, board);
        submitTopScore(counted);
    }

    /// <summary>Adds the score to the running total, reports it while signed in and asks for the total's
    /// achievement. The sum stops at the ends of the 64-bit range rather than wrapping round to the other sign,
    /// which would turn a huge total into a negative one and write it over the real one.</summary>
    public void submitTopScore(long score)
    {
        long total = (long)Int128.Clamp((Int128)getScoreFromLocal(leaderboardTopScores) + score, long.MinValue, long.MaxValue);
        setScoreToLocal(leaderboardTopScores, total);
        var games = Application.services.GameServices;
        if (games.IsSignedIn) games.ReportScore(total, leaderboardTopScores);
        locateAchievementID(total);
    }
}
