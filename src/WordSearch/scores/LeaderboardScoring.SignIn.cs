using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Signing in to the game services and the top list of the board on view (at first the running total,
/// "Top Scores"): its top 20, loaded after every sign-in, from the list's refresh button and from the board's tab.</summary>
public partial class LeaderboardScoring
{
    const int topListLength = 20;

    // Set with the screen layout.
    /// <summary>The top list; shown once signed in.</summary>
    public GameObject? scoresPanel;
    /// <summary>The indicator shown while a sign-in or a load is on its way.</summary>
    public GameObject? ConnPanel;
    /// <summary>The notice that the player is not signed in, with its sign-in control.</summary>
    public GameObject? ConnFailedPanel;
    public GameObject? refreshButton;
    public RectTransform? scoreListPanel;
    public GameObject? scoreItemTemplate;
    /// <summary>Said over an empty top list, so an empty page does not read as a broken one.</summary>
    public GameObject? emptyListNotice;

    /// <summary>Under the list: whose list it is (the scores server's or this computer's) and how many reports
    /// wait to be sent, so a list that does not move while the server is away does not read as lost scores.</summary>
    public Text? listSource;
    public GameSettings? labels;

    /// <summary>The entries of the last load.</summary>
    public ScoreEntry[]? score_list;

    // every sign-in (started here, by refresh or by the profile page) raises the same two events: handled
    // once each, however often the player asks
    bool loginHandlersSubscribed;

    static IGameServices games => Application.services.GameServices;

    /// <summary>The sign-in the game starts by itself; the kit gives up after its automatic attempts.</summary>
    public void signIn()
    {
        var games = Application.services.GameServices;
        if (games.IsSignedIn) return;
        SubscribeLoginHandlers();
        games.ManagedSignIn();
    }

    /// <summary>Signs out at the services; the stored scores stay. The page says the player is signed out.</summary>
    public void signOut()
    {
        Application.services.GameServices.SignOut();
        PlayerDisconnected();
    }

    protected override void OnDisable()
    {
        if (!loginHandlersSubscribed) return;
        var games = Application.services.GameServices;
        games.UserLoginSucceeded -= OnUserLoginSucceeded;
        games.UserLoginFailed -= OnUserLoginFailed;
        loginHandlersSubscribed = false;
    }

    void SubscribeLoginHandlers()
    {
        var games = Application.services.GameServices;
        if (loginHandlersSubscribed) return;
        games.UserLoginSucceeded += OnUserLoginSucceeded;
        games.UserLoginFailed += OnUserLoginFailed;
        loginHandlersSubscribed = true;
    }

    /// <summary>The list shows (loading), the signed-in player's name goes on the profile and the list loads.</summary>
    public void OnUserLoginSucceeded()
    {
        var games = Application.services.GameServices;
        SetActive(scoresPanel, true);
        SetActive(ConnFailedPanel, false);
        SetActive(ConnPanel, true);
        if (games.LocalPlayer is { } player)
        {
            if (profilePanel is { IsDestroyed: false }) profilePanel.showPlayerName(player.DisplayName);
            setUserNameToLocal(player.DisplayName);
            // the name on the profile may have changed with this sign-in
            if (profilePanel is { IsDestroyed: false }) profilePanel.updateScores();
        }
        if (profilePanel is { IsDestroyed: false }) profilePanel.setSignedIn(true);
        LoadGlobalScores();
    }

    public void OnUserLoginFailed()
    {
        Debug.Log("*** User login failed.");
        PlayerDisconnected();
    }

    void PlayerDisconnected()
    {
        SetActive(scoresPanel, false);
        SetActive(ConnFailedPanel, true);
        SetActive(ConnPanel, false);
        // the notice's way to try again
        SetActive(refreshButton, true);
        if (profilePanel is { IsDestroyed: false }) profilePanel.setSignedIn(false);
    }

    /// <summary>The refresh button's action. Signed out, it tries a sign-in the player asked for (which the
    /// kit makes even when its automatic attempts are used up; a failure shows the notice again), and the list
    /// loads when it succeeds. Signed in, it asks for the top 20 of the board on view and the player's own place.</summary>
    public void LoadGlobalScores()
    {
        var games = Application.services.GameServices;
        if (!games.IsSignedIn)
        {
            SubscribeLoginHandlers();
            SetActive(ConnFailedPanel, false);
            SetActive(ConnPanel, true);
            games.SignIn();
            return;
        }
        SetActive(refreshButton, false);
        SetActive(ConnPanel, true);
        showListSource();
        LoadOwnPlace();
        games.LoadScores(shownBoard, 0, topListLength, RefreshLoadTopScores);
    }

    /// <summary>The top list as it stands, when the page comes into view while signed in; signed out, the
    /// page keeps its notice and waits for the player to ask.</summary>
    public void showTopScoresPage()
    {
        var games = Application.services.GameServices;
        paintBoardTabs();
        if (games.IsSignedIn) LoadGlobalScores();
    }

    public void RefreshLoadTopScores(string board, ScoreEntry[]? scores)
    {
        // the answer for a board the player has already left
        if (board != shownBoard) return;
        var games = Application.services.GameServices;
        score_list = scores;
        ListAnswered(scores);
        SetActive(ConnPanel, false);
        showListSource();
        if (scores is { Length: > 0 })
        {
            // the names of a board the player has left meanwhile would fill the rows of the next one
            games.LoadPlayers(scores.Select(s => s.PlayerId).ToArray(), users =>
            {
                if (board == shownBoard) OnUsersLoaded(users);
            });
            return;
        }
        Debug.Log("No score loaded.");
        SetActive(refreshButton, true);
        // no answer is not an empty list: the notice says which it is
        if (labels?.topScores_emptyList is { } notice)
            notice.text = scores is null ? labels.currentLanguage.topScores_unreachable : labels.currentLanguage.topScores_emptyListText;
        SetActive(emptyListNotice, scoreListPanel is null || scoreListPanel.childCount == 0);
    }

    /// <summary>Builds the rows anew from the template, one per entry of the last load, in order; a row whose
    /// player was not found keeps the template's texts.</summary>
    public void OnUsersLoaded(PlayerProfile[] users)
    {
        var games = Application.services.GameServices;
        if (users is not { Length: > 0 }) Debug.Log("Couldn't find any user with the specified IDs.");
        else if (scoreListPanel is { IsDestroyed: false } list && scoreItemTemplate is not null && score_list is not null)
        {
            for (int i = list.childCount - 1; i >= 0; i--) DestroyImmediate(list.GetChild(i).gameObject);
            string? ownId = games.LocalPlayer?.Id;
            foreach (ScoreEntry entry in score_list) AddRow(list, entry, users, ownId);
            SetActive(emptyListNotice, score_list.Length == 0);
        }
        SetActive(refreshButton, true);
    }

    public void showListSource()
    {
        if (listSource is not { IsDestroyed: false } line || labels is null) return;
        var language = labels.currentLanguage;
        var culture = CultureInfo.CurrentCulture;
        string from = games.ScoresServerHost is { } host ? string.Format(culture, language.topScores_fromServer, host) : language.topScores_fromComputer;
        int waiting = games.WaitingReports;
        line.text = waiting > 0 ? $"{from}\n{string.Format(culture, language.topScores_waiting, waiting)}" : from;
    }

    void AddRow(RectTransform list, ScoreEntry entry, PlayerProfile[] users, string? ownId)
    {
        var row = Instantiate(scoreItemTemplate!, list).GetComponent<ScoreGUIItem>()!;
        PlayerProfile? user = Array.Find(users, u => u.Id == entry.PlayerId);
        if (user is null) return;
        row.showName(user.DisplayName);
        row.playerRank.text = entry.Rank.ToString(CultureInfo.InvariantCulture);
        row.playerScore.text = entry.Value.ToString("n0");
        if (user.Id == ownId) row.markOwn();
    }

    static void SetActive(GameObject? panel, bool active)
    {
        if (panel is { IsDestroyed: false }) panel.SetActive(active);
    }
}
