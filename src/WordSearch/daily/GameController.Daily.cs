using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>The daily tile at the top of the topic list; null when the language has no daily puzzle.</summary>
    [NotCopied] public TopicGUIItem? dailyTile;

    DailyResults dailyResults => new(Application.preferences, gameSettings.currentLanguage.languageName);

    /// <summary>Puts the daily tile first in the topic list.</summary>
    void addDailyTile()
    {
        dailyTile = null;
        if (DailyPuzzle.TopicFor(DailyPuzzle.today, gameSettings.currentLanguage) is not { } topic) return;
        var item = Instantiate(topicItemTemplate, topicItemListPanel).GetComponent<TopicGUIItem>()!;
        item.topicIcon.glyph = topic.topicIcon;
        item.topicImage.color = Constants.goldYellow;
        item.topicName.color = item.levelText.color = Constants.darkBrown;
        // the share chip in the corner, dark on the gold tile
        if (item.continuePanel.GetComponent<platform.ui.Image>() is { } chipBack) chipBack.color = Constants.darkBrown;
        if (item.continuePanel.GetComponentInChildren<platform.ui.Text>(includeInactive: true) is { } chipText) chipText.color = Constants.light;
        // one board a day: no levels to mark; its map is the calendar
        foreach (var mark in item.levelMarks) mark.gameObject.SetActive(false);
        item.mapButton?.onClick.AddListener(() =>
        {
            gridController.playMenuSound();
            dailyCalendar?.Show();
        });
        item.doneText?.gameObject.SetActive(false);
        // the tile's line (the date, or the time, hints and streak) takes the whole width the count leaves
        var line = item.levelText.transform;
        float width = item.transform.sizeDelta.X - 2f * (line.anchoredPosition.X - line.sizeDelta.X / 2f);
        line.sizeDelta = new System.Numerics.Vector2(width, line.sizeDelta.Y);
        line.anchoredPosition = new System.Numerics.Vector2(item.transform.sizeDelta.X / 2f, line.anchoredPosition.Y);
        item.levelText.alignment = platform.rendering.TextAlign.MiddleCenter;
        item.button.onClick.AddListener(playDaily);
        dailyTile = item;
        refreshDailyTile();
    }

    /// <summary>Before today's puzzle is solved the tile names it; afterwards it shows the time, the hints and
    /// the streak, and a tap shares them.</summary>
    public void refreshDailyTile()
    {
        if (dailyTile is not { } tile) return;
        var language = gameSettings.currentLanguage;
        var today = DailyPuzzle.today;
        var results = dailyResults;
        var culture = CultureInfo.CurrentCulture;
        tile.topicName.text = language.daily_title;
        var result = results.Of(today);
        tile.levelText.text = result is { } solved
            ? string.Format(culture, language.daily_solved, DailyResults.Clock(solved.seconds), solved.hints, results.Streak(today))
            : string.Format(culture, language.daily_today, today.ToString("d", culture));
        tile.continuePanel.SetActive(result is not null);
        if (result is not null && tile.continuePanel.GetComponentInChildren<platform.ui.Text>(includeInactive: true) is { } chip)
            chip.text = language.daily_share_button;
        if (result is not null) showDailyRank(tile, today, language);
    }

    /// <summary>With a scores server, the solved tile also says the player's rank of the day; the answer is
    /// dropped when the tile has changed meanwhile (another language, another day).</summary>
    void showDailyRank(TopicGUIItem tile, DateOnly day, WSGameLanguage language)
    {
        var games = Application.services.GameServices;
        if (!games.IsSignedIn)
        {
            // the tile is made before the sign-in at start: it asks again once the player is signed in
            if (!dailyRankAwaitsSignIn)
            {
                dailyRankAwaitsSignIn = true;
                games.UserLoginSucceeded += refreshDailyTileOnSignIn;
            }
            return;
        }
        string shown = tile.levelText.text;
        games.LoadDailyRank(day, language.languageName, rank =>
        {
            if (rank is not long place || dailyTile != tile || tile.levelText.text != shown) return;
            tile.levelText.text = $"{shown} · {string.Format(CultureInfo.CurrentCulture, language.daily_rank, place)}";
        });
    }

    bool dailyRankAwaitsSignIn;

    void refreshDailyTileOnSignIn()
    {
        Application.services.GameServices.UserLoginSucceeded -= refreshDailyTileOnSignIn;
        dailyRankAwaitsSignIn = false;
        refreshDailyTile();
    }

    /// <summary>The daily tile was tapped: today's puzzle opens in classic rules on the medium board, or, once
    /// solved, its result goes to the clipboard.</summary>
    public void playDaily()
    {
        var today = DailyPuzzle.today;
        if (dailyResults.Of(today) is not null)
        {
            shareDaily(today);
            return;
        }
        if (DailyPuzzle.TopicFor(today, gameSettings.currentLanguage) is not { } topic) return;
        gridController.playMenuSound();
        // the daily in memory goes on; any other level in progress is given up only once the player agrees
        if (currentTopicName == topic.topicName && !gameOverFlag && topicInMemoryIsOfTheLanguage)
        {
            chooseDailyRules();
            openTopic(-1);
        }
        else confirmDiscard(() =>
        {
            chooseDailyRules();
            gridController.dailyPractice = false;
            startTopic(topic, -1);
        });
    }

    /// <summary>A day picked on the calendar: today's board as the tile plays it; an earlier day's board for
    /// practice, counting for neither the streak nor the scores.</summary>
    public void playDailyOf(DateOnly date)
    {
        var today = DailyPuzzle.today;
        if (date > today || DailyPuzzle.TopicFor(date, gameSettings.currentLanguage) is not { } topic) return;
        if (date == today && dailyResults.Of(today) is null)
        {
            playDaily();
            return;
        }
        gridController.playMenuSound();
        confirmDiscard(() =>
        {
            chooseDailyRules();
            gridController.dailyPractice = true;
            startTopic(topic, -1);
        });
    }

    /// <summary>The daily's rules, chosen as a restored game chooses its own.</summary>
    void chooseDailyRules()
    {
        var preferences = Application.preferences;
        settings.gameMode = DailyPuzzle.mode;
        preferences.SetString("gameMode", settings.gameMode.ToString());
        settings.difficulty = DailyPuzzle.difficulty;
        preferences.SetString("difficultyLevel", settings.difficulty.ToString());
    }

    /// <summary>The daily level ends: a level whose every word was found is today's result, kept for its own
    /// date (the one it was made for, not the clock's now).</summary>
    public void recordDaily(WSTopic topic, float seconds, int hints)
    {
        var date = DailyPuzzle.DateOf(topic);
        // the first solve of a date is the day's result, here and at the scores server
        if (dailyResults.Record(date, (int)seconds, hints))
            Application.services.GameServices.ReportDaily(date, gameSettings.currentLanguage.languageName, (int)seconds, hints, topic.levels[0].levelData.Length);
        PlayBadges.Earn(Application.preferences, PlayBadges.ForStreak(dailyResults.Streak(DailyPuzzle.today)));
        refreshDailyTile();
    }

    /// <summary>The day's result, in the player's language, on the clipboard.</summary>
    public void shareDaily(DateOnly date)
    {
        if (dailyResults.Of(date) is not { } result) return;
        var culture = CultureInfo.CurrentCulture;
        string text = string.Format(culture, gameSettings.currentLanguage.daily_share_text,
            date.ToString("d", culture), DailyResults.Clock(result.seconds), result.hints);
        showShareNotice(Application.services.Sharing.Share(text, null));
    }
}
