using System.Collections;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Seconds per word below which a level earns a time bonus.</summary>
    public const float timeBonusThreshold = 60f;

    /// <summary>Points for every word found.</summary>
    public const int wordBonusMultiplier = 10;

    /// <summary>How long the board stays on view after the level ends, before the score panel comes in.</summary>
    const float scorePanelDelay = 0.4f;

    // Set with the screen layout.
    public LeaderboardScoring boardScore = null!;
    public ScorePanelScript scorePanel = null!;

    /// <summary>Ends and scores the level. A marathon scores the points its words collected; the other modes
    /// score 10 a word and, when the words took less than a minute each on average, the seconds under that
    /// minute for every word. Time is what the clock shows: the time taken, or in blitz the time left. Every
    /// word then earns the difficulty's bonus, which brain mode replaces with its own 10 a word. The time bonus
    /// is worked in 32-bit floats and truncated to whole points.</summary>
    public void finishLevel()
    {
        // a level scores once, however its end is reached (the last word, the clock, the debug control)
        if (!level.TryEnd()) return;
        endClockWarning();
        endLevelInPlay();
        bonusScore = 0;
        // a marathon word found just before the end brings no next word
        marathonWordFound = false;
        var mode = settings.gameMode;
        int words;
        if (mode == WSLevel.gameModes.marathon)
        {
            playMarathonFinish();
            words = marathonWordCount;
            marathonWordCount = 0;
            marathonCount.text = "0";
            finalScore = marathonScore;
            marathonScore = 0;
        }
        else
        {
            words = foundwords.Count;
            finalScore = words == 0 ? 0 : timeAndWordScore(levelTimer, words);
            if (daily.DailyPuzzle.IsDaily(currentTopic) && remainingwords.Count == 0)
                gameController.recordDaily(currentTopic!, levelTimer, hintHolder!.transform.childCount + botHolder!.transform.childCount);
        }

        bonusScore = settings.difficulty switch
        {
            Constants.gameDifficulty.moderate => 10L * words,
            Constants.gameDifficulty.hard => 20L * words,
            Constants.gameDifficulty.extreme => 30L * words,
            _ => 0,
        };
        if (mode == WSLevel.gameModes.brain) bonusScore = 10L * words;

        if (mode != WSLevel.gameModes.marathon) playLevelFinish();
        // a level played to its end, by its words or its clock, is got through: the topic goes on after it
        TopicProgress.Passed(gameSettings.currentLanguage.languageName, currentTopic!, currentLevel!);
        finalScore += bonusScore;
        boardScore.submitScore(finalScore, mode);
        startScorePanel();
    }

    static long timeAndWordScore(float seconds, int words)
    {
        float average = seconds / words;
        float timeBonus = average < timeBonusThreshold ? (timeBonusThreshold - average) * words : 0f;
        return (long)(timeBonus + words * wordBonusMultiplier);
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
