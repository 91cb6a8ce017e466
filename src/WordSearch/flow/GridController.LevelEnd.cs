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
        if (marathon)
        {
            playMarathonFinish();
            marathonWordCount = 0;
            marathonCount.text = "0";
            marathonScore = 0;
        }
        else
        {
            if (daily.DailyPuzzle.IsDaily(currentTopic) && remainingwords.Count == 0)
                gameController.recordDaily(currentTopic!, levelTimer, hintHolder!.transform.childCount + botHolder!.transform.childCount);
            playLevelFinish();
        }
        // a level played to its end, by its words or its clock, is got through: the topic goes on after it
        TopicProgress.Passed(gameSettings.currentLanguage.languageName, currentTopic!, currentLevel!);
        boardScore.submitScore(finalScore, mode);
        // the score is on the disk before the save goes, so a kill in between loses neither
        writeLevelEnd();
        startScorePanel();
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
