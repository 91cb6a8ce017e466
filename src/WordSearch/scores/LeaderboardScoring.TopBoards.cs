using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The boards of the top-scores page a tap away (each mode's best and the running total), and the
/// player's own place on the board on view, which the game services give even outside the top 20.</summary>
public partial class LeaderboardScoring
{
    /// <summary>The boards in the order of their tabs: the modes as the mode selector orders them, then the total.</summary>
    public static readonly string[] shownBoards = [leaderboardClassic, leaderboardHidden, leaderboardMarathon, leaderboardBlitz, leaderboardTopScores];

    // Set with the screen layout, one per board of shownBoards.
    public Image[] boardTabs = [];
    public Text[] boardTabLabels = [];
    public Color tabColor, tabTextColor, shownTabColor, shownTabTextColor;
    /// <summary>The player's own place, over the list.</summary>
    public ScoreGUIItem? ownRow;
    public ScrollRect? scoreListScroll;

    /// <summary>The board the page shows; the running total until the player picks another.</summary>
    public string shownBoard { get; private set; } = leaderboardTopScores;

    // what the last loads of the board on view answered, so the own place can say why it is missing
    bool ownAnswered, listAnswered, listUnreachable;
    ScoreEntry? ownEntry;

    /// <summary>A tab's action: the board comes into view, from its top, and loads.</summary>
    public void showBoard(string board)
    {
        if (Array.IndexOf(shownBoards, board) < 0) return;
        if (board != shownBoard && scoreListPanel is { IsDestroyed: false } list)
        {
            // the rows of the board left are not this board's, even for the moment its own take to come
            for (int i = list.childCount - 1; i >= 0; i--) DestroyImmediate(list.GetChild(i).gameObject);
            score_list = null;
        }
        shownBoard = board;
        paintBoardTabs();
        if (scoreListScroll is { IsDestroyed: false } scroll) scroll.verticalNormalizedPosition = 1f;
        LoadGlobalScores();
    }

    public void paintBoardTabs()
    {
        for (int i = 0; i < boardTabs.Length && i < shownBoards.Length; i++)
        {
            bool shown = shownBoards[i] == shownBoard;
            boardTabs[i].color = shown ? shownTabColor : tabColor;
            if (i < boardTabLabels.Length) boardTabLabels[i].color = shown ? shownTabTextColor : tabTextColor;
        }
    }

    /// <summary>Asks for the player's place on the board on view, beside its top list.</summary>
    void LoadOwnPlace()
    {
        ownAnswered = listAnswered = false;
        ownEntry = null;
        showOwnPlace();
        games.LoadOwnScore(shownBoard, OnOwnScoreLoaded);
    }

    public void OnOwnScoreLoaded(string board, ScoreEntry? entry)
    {
        if (board != shownBoard) return;
        ownAnswered = true;
        ownEntry = entry;
        showOwnPlace();
    }

    /// <summary>The top list of the board on view has answered (null: the scores server did not).</summary>
    void ListAnswered(ScoreEntry[]? entries)
    {
        listAnswered = true;
        listUnreachable = entries is null;
        showOwnPlace();
    }

    /// <summary>The own place as far as the answers go: the place, name and score; or, with no entry, that the
    /// service could not be asked (offline) or that the player has no score on this board yet.</summary>
    void showOwnPlace()
    {
        if (ownRow is not { IsDestroyed: false } row || labels is null) return;
        var language = labels.currentLanguage;
        if (ownEntry is { } mine)
        {
            string name = games.LocalPlayer?.DisplayName ?? "";
            row.showEntry(mine.Rank, name, mine.Value.ToString("n0"));
            return;
        }
        string note = !(ownAnswered && listAnswered) ? language.topScores_yourPlace + " …"
            : listUnreachable ? language.topScores_placeOffline
            : language.topScores_noScoreYet;
        row.showEntry(null, "", "", note);
    }
}
