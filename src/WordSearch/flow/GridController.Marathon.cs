using System.Collections;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The marathon panel stands in the word list's place.</summary>
    public bool isMarathonPanelActive;

    /// <summary>A new marathon level: the marathon panel in place of the word list, and the word's time.</summary>
    public void resetMarathonVariables()
    {
        if (!isMarathonPanelActive) showMarathonPanel(true);
        setMarathonTimer();
    }

    /// <summary>The word's full time and its points per second, by the words found so far in the run
    /// (<see cref="MarathonClock.WordTime"/>).</summary>
    public void setMarathonTimer()
    {
        (marathonTimeLimit, marathonScoreMultiplier) = MarathonClock.WordTime(marathonWordCount);
        levelTimer = marathonTimeLimit;
    }

    /// <summary>Brings the marathon panel in (true) or out (false) by exchanging its place with the word list's;
    /// callers bring it in only when it is out and out only when it is in. The level timer has nothing to show
    /// beside the marathon panel's own seconds.</summary>
    public void showMarathonPanel(bool flag)
    {
        wordListExpander?.Close();
        isMarathonPanelActive = flag;
        if (flag) timer.text = "--:--";
        if (marathonScoreCaption) marathonScoreCaption!.enabled = flag;
        var panel = marathonPanel.transform;
        var list = wordList.transform;
        (panel.localPosition, list.localPosition) = (list.localPosition, panel.localPosition);
    }

    /// <summary>The pause after a marathon word is found: then the word leaves the found words, the next word's
    /// time is set and the topic's next level brings the next word. What held the clock (the pause, the menu)
    /// still holds it for the new word, so it cannot run out behind a panel. A find that is gone
    /// by then (the run ended, another topic or mode was started) makes no level.</summary>
    public IEnumerator waitNewMarathonWordForGivenTime(float duration)
    {
        yield return new WaitForSeconds(duration);
        if (!marathonWordFound || currentGameMode != WSLevel.gameModes.marathon) yield break;
        if (foundwords.Count > 0) foundwords.RemoveAt(0);
        TopicProgress.Passed(gameSettings.currentLanguage.languageName, currentTopic!, currentLevel!);
        setMarathonTimer();
        initiateLevel(false);
    }
}
