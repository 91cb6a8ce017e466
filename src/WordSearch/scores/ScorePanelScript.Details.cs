using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The level's details on the score panel: its stars and what earns each, its words found of all, its
/// time and hints, the words missed, the points counted up once, the burst of a perfect level, and the text a
/// player shares.</summary>
public partial class ScorePanelScript
{
    /// <summary>Seconds the points take to count up to the level's score.</summary>
    const float countSeconds = 0.8f;

    /// <summary>The smallest size the missed words shrink to before their list is cut short.</summary>
    const float missedMinSize = 20f;

    // Set with the layout.
    public Image[] stars = [];
    public Text starRules = null!, missedWords = null!;
    public Text wordsLabel = null!, wordsValue = null!, timeLabel = null!, timeValue = null!, hintsLabel = null!, hintsValue = null!;
    public Image[] detailBoxes = [];
    public Celebration? celebration;

    // the size the layout gave the missed words, which a long list of the last level may have shrunk
    [NotCopied] float missedSize;
    [NotCopied] long countTarget;
    [NotCopied] float countTime = -1f;

    /// <summary>The earned stars are gold, the others a faint mark of the panel's text colour.</summary>
    Color starOff => (gridController.settings.light ? (Color)Constants.scorePanelTextBlue : Color.white).WithAlpha(0.2f);

    void ShowDetails(WSGameLanguage language, CultureInfo culture)
    {
        var grid = gridController;
        bool marathon = grid.settings.gameMode == WSLevel.gameModes.marathon;
        int rating = grid.levelStars;
        for (int i = 0; i < stars.Length; i++) stars[i].color = i < rating ? Constants.goldYellow : starOff;
        starRules.text = marathon ? language.scorePanel_marathonStarRules : language.scorePanel_starRules;

        int found = grid.levelWordsFound;
        wordsLabel.text = language.scorePanel_wordsLabel;
        wordsValue.text = marathon ? found.ToString(culture) : $"{found.ToString(culture)}/{grid.insertedwords.Count.ToString(culture)}";
        timeLabel.text = language.scorePanel_timeLabel;
        timeValue.text = daily.DailyResults.Clock((int)grid.levelTimer);
        hintsLabel.text = language.scorePanel_hintsLabel;
        hintsValue.text = grid.levelHints.ToString(culture);

        // the words the clock took away, as the word list writes them
        var missed = marathon ? [] : grid.remainingwords.Select(w => w.ToUpper(culture).written).ToList();
        ShowMissed(language, culture, missed);

        if (!marathon && rating == LevelStars.most && celebration && !grid.settings.reducedMotion) celebration!.Play();
        Debug.Log($"score panel: {wordsValue.text} words, {timeValue.text}, {hintsValue.text} hints, {rating} stars, "
            + $"{grid.finalScore.ToString(CultureInfo.InvariantCulture)} points{(missed.Count > 0 ? ", missed " + string.Join(" ", missed) : "")}");
    }

    /// <summary>The words the clock took away, in their box: the list of a big board shrinks until it fits, and
    /// what still does not fit at the smallest size ends in "…" (the log line keeps every word).</summary>
    void ShowMissed(WSGameLanguage language, CultureInfo culture, List<string> missed)
    {
        if (missedSize == 0f) missedSize = missedWords.fontSize;
        missedWords.fontSize = missedSize;
        string Written(int count) => count == 0 ? ""
            : string.Format(culture, language.scorePanel_missedWords, string.Join(", ", missed.Take(count)) + (count < missed.Count ? ", …" : ""));
        missedWords.text = Written(missed.Count);
        float room = missedWords.transform.rect.height;
        while (missedWords.preferredHeight > room && missedWords.fontSize > missedMinSize)
            missedWords.fontSize = Math.Max(missedMinSize, missedWords.fontSize - 2f);
        for (int count = missed.Count - 1; count > 0 && missedWords.preferredHeight > room; count--)
            missedWords.text = Written(count);
    }

    /// <summary>The points count up from nothing each time the panel opens, or stand at once with reduced motion.</summary>
    void CountUp(long target)
    {
        countTarget = target;
        countTime = gridController.settings.reducedMotion ? countSeconds : 0f;
        score.text = Counted();
    }

    string Counted()
    {
        long shown = countTime >= countSeconds ? countTarget : (long)(countTarget * (double)(countTime / countSeconds));
        return shown.ToString("n0", CultureInfo.CurrentCulture);
    }

    protected override void Update()
    {
        if (countTime < 0f || countTime >= countSeconds) return;
        countTime += Time.unscaledDeltaTime;
        string text = Counted();
        if (text != score.text) score.text = text;
    }

    /// <summary>The shared line: the points grouped as the player's language writes them, the mode, the stars and
    /// the streak of daily puzzles.</summary>
    string shareText()
    {
        var grid = gridController;
        var language = grid.gameSettings.currentLanguage;
        var culture = CultureInfo.CurrentCulture;
        string mode = grid.settings.gameMode switch
        {
            WSLevel.gameModes.brain => language.profile_brainLabel,
            WSLevel.gameModes.marathon => language.profile_marathonLabel,
            WSLevel.gameModes.blitz => language.profile_timerLabel,
            _ => language.profile_classicLabel,
        };
        int streak = new daily.DailyResults(Application.preferences, language.languageName).Streak(daily.DailyPuzzle.today);
        return string.Format(culture, language.scorePanel_shareText, grid.finalScore.ToString("n0", culture), mode,
            LevelStars.Written(grid.levelStars), streak.ToString(culture));
    }

    void ColorDetails(Color text, Color box)
    {
        foreach (var label in new[] { starRules, wordsLabel, wordsValue, timeLabel, timeValue, hintsLabel, hintsValue, missedWords })
            label.color = text;
        foreach (var back in detailBoxes) back.color = box;
    }
}
