using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The marathon word's full time; every word sets it to 40 or 20 before it is used.</summary>
    public float marathonTimeLimit = 60f;

    /// <summary>The full width of the marathon time bar, measured when the controller starts.</summary>
    public float timePanelLength;

    /// <summary>The time bar's right-edge offset: 0 with the word's full time left, −timePanelLength at none.</summary>
    public float tickdiff;

    // The timer texts are written again only when the whole seconds they show change, or when something else
    // wrote the text meanwhile ("--:--" from the settings or the marathon panel), so the interface pass does
    // not make a new string every frame.
    int shownTimerSeconds;
    string? shownTimerText;
    int shownMarathonSeconds;
    string? shownMarathonText;

    protected override void Start()
    {
        timePanelLength = timeShowPanel.rect.width;
        prepareBoardMaker();
    }

    /// <summary>The level clock: up in classic and brain, down in marathon and blitz, where running out ends the
    /// level. It moves only while the level's clock runs (<see cref="LevelClock"/>), and stands still while a found
    /// marathon word waits for the next one (that word's time is set anew, so the wait must not end the run).</summary>
    protected override void Update()
    {
        var clock = level.clock;
        if (clock.waitingForBoard && boardCanBePlayed) clock.BoardReady();
        if (!clock.runs || (currentGameMode == WSLevel.gameModes.marathon && marathonWordFound)) return;
        var rule = ModeClock.For(currentGameMode);
        levelPlayedSeconds += Time.deltaTime;
        if (rule.Tick(ref levelTimer, Time.deltaTime)) runOutOfTime();
        else if (rule.countsDown) followLastSeconds();
    }

    void runOutOfTime()
    {
        ranOutOfTime = true;
        finishLevel();
        showTimesUp();
    }

    /// <summary>The timer texts: the marathon seconds and time bar until the word is found, the level timer in
    /// the other modes while it is shown. The blitz countdown always shows: the timer toggle cannot hide it.</summary>
    protected override void OnGUI()
    {
        if (currentGameMode == WSLevel.gameModes.marathon)
        {
            if (marathonWordFound) return;
            refreshMarathonTimerText();
            tickdiff = -(timePanelLength - timePanelLength * levelTimer / marathonTimeLimit);
            timeShowPanel.offsetMax = new Vector2(tickdiff, 0f);
        }
        else if (showTimer || currentGameMode == WSLevel.gameModes.blitz)
        {
            refreshTimerText();
        }
    }

    void refreshTimerText()
    {
        int whole = (int)MathF.Floor(levelTimer);
        if (whole == shownTimerSeconds && ReferenceEquals(timer.text, shownTimerText)) return;
        shownTimerSeconds = whole;
        timer.text = shownTimerText = makeTimerText(levelTimer);
    }

    void refreshMarathonTimerText()
    {
        int seconds = marathonSeconds(levelTimer);
        if (seconds == shownMarathonSeconds && ReferenceEquals(marathonTimerText.text, shownMarathonText)) return;
        shownMarathonSeconds = seconds;
        marathonTimerText.text = shownMarathonText = makeMarathonTimerText(levelTimer);
    }

    /// <summary>Minutes and seconds, each of at least two digits: 75.4 s reads 01:15.</summary>
    public static string makeTimerText(float timer)
    {
        // from the whole seconds, so a time just short of a minute never reads as the next minute
        int whole = (int)MathF.Floor(timer);
        int minutes = whole / 60, seconds = whole % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");
    }

    /// <summary>The seconds within the minute, to the nearest whole second, of at least two digits: 39.6 reads 40.</summary>
    public static string makeMarathonTimerText(float timer) =>
        marathonSeconds(timer).ToString("00", CultureInfo.InvariantCulture);

    static int marathonSeconds(float timer) => (int)MathF.Round(timer % 60f, MidpointRounding.AwayFromZero);
}
