using System.Collections;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Seconds per word below which a level earns a time bonus.</summary>
    public const float timeBonusThreshold = LevelScore.timeBonusThreshold;

    /// <summary>Points for every word found.</summary>
    public const int wordBonusMultiplier = LevelScore.wordBonusMultiplier;

    /// <summary>How long the board stays on view after the level ends, before the score panel comes in.</summary>
    const float scorePanelDelay = 0.4f;

    // Set with the screen layout.
    public LeaderboardScoring boardScore = null!;
    public ScorePanelScript scorePanel = null!;

    /// <summary>Ends and scores the level (<see cref="LevelScore"/>), once: the last word, the clock and the debug
    /// control may each reach the end, and only the first scores.</summary>
    public void finishLevel()
    {
        if (!level.TryEnd()) return;
        endClockWarning();
        // a marathon word found just before the end brings no next word
        marathonWordFound = false;
        var mode = settings.gameMode;
        bool marathon = mode == WSLevel.gameModes.marathon;
        int words = marathon ? marathonWordCount : foundwords.Count;
        (finalScore, bonusScore) = LevelScore.Of(mode, settings.difficulty, words, levelTimer, marathonScore);
        levelWordsFound = words;
        // counted before a time-out rings the words left, whose marks are no hints
        levelHints = hintsUsed;
        levelStars = LevelStars.Of(mode, words, insertedwords.Count, levelHints);
        if (marathon)
        {
            playMarathonFinish();
            marathonWordCount = 0;
            marathonCount.text = "0";
            marathonScore = 0;
        }
        else
        {
            // an earlier board played from the calendar does not count for the streak
            if (daily.DailyPuzzle.IsDaily(currentTopic) && remainingwords.Count == 0 && !dailyPractice)
                gameController.recordDaily(currentTopic!, levelTimer, levelHints);
            playLevelFinish();
        }
        // a level played to its end, by its words or its clock, is got through: the topic goes on after it
        TopicProgress.Passed(gameSettings.currentLanguage.languageName, currentTopic!, currentLevel!);
        long counted = keepRecord();
        boardScore.submitScore(finalScore, mode, counted);
        new PlayStats(Application.preferences).Record(PlayStats.today, mode, settings.difficulty, counted, levelPlayedSeconds, words);
        // the score is on the disk before the save goes, so a kill in between loses neither
        writeLevelEnd();
        startScorePanel();
    }

    /// <summary>The daily board on the screen is an earlier day's, played from the calendar: it counts for
    /// neither the streak nor the scores.</summary>
    public bool dailyPractice;

    /// <summary>The stars of the level that ended last (<see cref="LevelStars"/>), the words it found (a
    /// marathon: the run's words, whose counter starts again at the end) and the hints it used.</summary>
    public int levelStars, levelWordsFound, levelHints;

    /// <summary>Letter and word hints used in the level on the board, counted by their marks.</summary>
    public int hintsUsed => (hintHolder?.transform.childCount ?? 0) + (botHolder?.transform.childCount ?? 0);

    /// <summary>Keeps the level's stars and best score and the badges it earns, and returns what goes on to the
    /// running total: a replay adds only what it beats the level's best by. The daily board is played once and
    /// keeps no record.</summary>
    long keepRecord()
    {
        var preferences = Application.preferences;
        var badges = PlayBadges.ForLevel(settings.gameMode, levelStars, levelWordsFound, levelTimer).ToList();
        if (daily.DailyPuzzle.IsDaily(currentTopic))
        {
            PlayBadges.Earn(preferences, badges);
            // one scored attempt a board; an earlier board played from the calendar is practice
            bool scored = !dailyPractice && new daily.DailyResults(preferences, gameSettings.currentLanguage.languageName)
                .TakeScoredAttempt(daily.DailyPuzzle.DateOf(currentTopic!));
            return scored ? finalScore : 0;
        }
        var records = new LevelRecord(preferences);
        var language = gameSettings.currentLanguage;
        long counted = records.Keep(language.languageName, currentTopic!.topicName, currentLevel!.levelName, levelStars, finalScore);
        PlayBadges.Earn(preferences, badges.Concat(PlayBadges.ForProgress(records, language, currentTopic)));
        return counted;
    }

    public void startScorePanel() => StartCoroutine(scorePanelRoutine());

    IEnumerator scorePanelRoutine()
    {
        yield return new WaitForSeconds(ranOutOfTime ? timesUpSeconds : scorePanelDelay);
        hideTimesUp();
        level.ScorePanelShown();
        scorePanel.showScorePanel();
        marathonWordCount = 0;
        marathonCount.text = "0";
    }

    public void playMarathonFinish() => gameAudio.PlayOneShot(buzz, soundVolume);

    /// <summary>Stops the clock under the pause panel; a level that has ended has nothing to pause.</summary>
    public void pauseGame()
    {
        if (!level.inPlay) return;
        timeStarted = false;
        pausePanel.gameObject.SetActive(true);
    }

    public void continueGame()
    {
        timeStarted = true;
        pausePanel.gameObject.SetActive(false);
    }
}
