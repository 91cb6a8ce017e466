using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The statistics over the profile page, drawn as three charts from <see cref="PlayStats"/>: the points
/// of each of the last 30 days, the levels played in each mode and the seconds a word took on each board size.
/// It waits switched off and reads the store each time it opens.</summary>
public class PlayStatsPanel : Component
{
    /// <summary>The modes and board sizes in the order of their bars.</summary>
    public static readonly WSLevel.gameModes[] modes = [WSLevel.gameModes.classic, WSLevel.gameModes.brain, WSLevel.gameModes.marathon, WSLevel.gameModes.blitz];
    public static readonly Constants.gameDifficulty[] sizes = [Constants.gameDifficulty.easy, Constants.gameDifficulty.moderate, Constants.gameDifficulty.hard, Constants.gameDifficulty.extreme];

    // Set with the layout.
    public GameSettings gameSettings = null!;
    public Text title = null!;
    public Text pointsCaption = null!, pointsMost = null!, firstDay = null!, lastDay = null!, noPoints = null!;
    public BarChart pointsChart = null!;
    public Text levelsCaption = null!;
    public BarChart levelsChart = null!;
    public Text[] modeNames = [], levelCounts = [];
    public Text timeCaption = null!;
    public BarChart timeChart = null!;
    public Text[] sizeNames = [], wordTimes = [];

    public bool isOpen => gameObject.activeSelf;

    public void Show()
    {
        var language = gameSettings.currentLanguage;
        var culture = CultureInfo.CurrentCulture;
        var stats = new PlayStats(Application.preferences);
        var today = PlayStats.today;
        title.text = language.stats_title;

        pointsCaption.text = language.stats_points;
        long[] points = stats.PointsByDay(today);
        pointsChart.values = points.Select(p => (float)p).ToArray();
        long most = points.Max();
        pointsMost.text = most > 0 ? most.ToString("n0", culture) : "";
        noPoints.text = most > 0 ? "" : language.stats_noPoints;
        firstDay.text = Day(today.AddDays(1 - PlayStats.days), culture);
        lastDay.text = Day(today, culture);

        levelsCaption.text = language.stats_levels;
        int[] levels = modes.Select(stats.LevelsOf).ToArray();
        levelsChart.values = levels.Select(l => (float)l).ToArray();
        for (int i = 0; i < modes.Length && i < modeNames.Length; i++)
        {
            modeNames[i].text = ModeName(language, modes[i]);
            levelCounts[i].text = levels[i].ToString("n0", culture);
        }

        timeCaption.text = language.stats_wordTime;
        double?[] times = sizes.Select(stats.SecondsPerWord).ToArray();
        timeChart.values = times.Select(t => (float)(t ?? 0d)).ToArray();
        for (int i = 0; i < sizes.Length && i < sizeNames.Length; i++)
        {
            sizeNames[i].text = SizeName(language, sizes[i]);
            // a board size never played says so with a dash, not a time of nothing
            wordTimes[i].text = times[i] is { } t ? string.Format(culture, language.stats_seconds, t.ToString("0.0", culture)) : "–";
        }
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>A day as the chart's ends name it: its day of the month and its month, shortened.</summary>
    static string Day(DateOnly day, CultureInfo culture) =>
        $"{day.Day.ToString(culture)} {culture.DateTimeFormat.GetAbbreviatedMonthName(day.Month)}";

    static string ModeName(WSGameLanguage language, WSLevel.gameModes mode) => mode switch
    {
        WSLevel.gameModes.brain => language.topics_brain,
        WSLevel.gameModes.marathon => language.topics_marathon,
        WSLevel.gameModes.blitz => language.topics_timer,
        _ => language.topics_classic,
    };

    static string SizeName(WSGameLanguage language, Constants.gameDifficulty size) => size switch
    {
        Constants.gameDifficulty.easy => language.settings_puzzle_small,
        Constants.gameDifficulty.moderate => language.settings_puzzle_medium,
        Constants.gameDifficulty.hard => language.settings_puzzle_large,
        _ => language.settings_puzzle_xlarge,
    };
}
