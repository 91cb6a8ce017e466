using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>A clock that counts down warns for its last ten seconds: red, pulsing, a tick each second.</summary>
    public const float warningSeconds = 10f;

    /// <summary>How long a level that ran out stays on view with its time's-up note and its missed words before
    /// the score panel comes in.</summary>
    public const float timesUpSeconds = 2f;

    public static readonly Color warningColor = new(0.93f, 0.22f, 0.2f);

    // Set with the screen layout.
    /// <summary>The "time's up" note over the board, switched off until a level runs out.</summary>
    public GameObject timesUpNote = null!;
    public Text timesUpText = null!;

    /// <summary>The red capsules behind the level timer and the marathon seconds, shown while they warn.</summary>
    public Image timerFace = null!, marathonTimerFace = null!;

    /// <summary>The clock face now warning and the second last ticked.</summary>
    Image? warningFace;
    int tickedSecond;

    /// <summary>The level on view ran out of time (rather than being finished), until the score panel comes.</summary>
    public bool ranOutOfTime { get; private set; }

    /// <summary>Each frame of a countdown: in the last ten seconds the clock in use (the marathon seconds or the
    /// level timer) turns red, swells at the start of every second and shrinks back, and ticks once a second.</summary>
    void followLastSeconds()
    {
        Image face = currentGameMode == WSLevel.gameModes.marathon ? marathonTimerFace : timerFace;
        if (levelTimer > warningSeconds)
        {
            endClockWarning();
            return;
        }
        if (warningFace != face)
        {
            endClockWarning();
            warningFace = face;
            face.enabled = true;
        }
        int second = (int)MathF.Ceiling(levelTimer);
        if (second != tickedSecond)
        {
            tickedSecond = second;
            gameAudio.PlayOneShot(tick, soundVolume);
        }
        float left = levelTimer - MathF.Floor(levelTimer);
        float swell = 1f + 0.2f * left * left;
        face.transform.localScale = new Vector3(swell, swell, 1f);
    }

    /// <summary>The warning clock back to its plain look.</summary>
    void endClockWarning()
    {
        if (warningFace is null) return;
        warningFace.enabled = false;
        warningFace.transform.localScale = Vector3.One;
        warningFace = null;
        tickedSecond = 0;
    }

    /// <summary>The level ran out: the time's-up note shows over the board and every word not found is ringed
    /// where it hides, in the hint colour, until the score panel comes.</summary>
    void showTimesUp()
    {
        timesUpText.text = gameSettings.currentLanguage.game_timesUp;
        timesUpNote.SetActive(true);
        var drawLine = gameObject.GetComponentInChildren<DrawLine>();
        if (drawLine is null || stringGrid is null) return;
        foreach (var word in remainingwords)
            if (LocateOnBoard(word) is { Count: > 0 } cells) drawLine.drawAnswerSheetLine(cells[0], cells[^1]);
    }

    void hideTimesUp()
    {
        ranOutOfTime = false;
        timesUpNote.SetActive(false);
    }
}
