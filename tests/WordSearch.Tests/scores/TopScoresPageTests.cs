/*
 * Drives a headless game through its top-scores page and checks the texts, panels and rows a
 * player would see. Scores reach the page through one temporary folder: OtherPlayers writes them
 * with local services before the game exists, and the game then reads the same folder. Start
 * therefore has to come after OtherPlayers; it steps the frames that sign-in needs and opens the
 * page. Answers arrive on later frames, so a tap is followed by host steps before its result is
 * checked. The small static helpers look the scene up afresh on every call.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

/// <summary>The top-scores page of the whole game on the local game services: the sign-in at start, the
/// list of the top 20, the notice when signing in fails, refresh and sign-out, as a player meets them.</summary>
[Collection(SceneCollection.Name)]
public class TopScoresPageTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Null until a test starts its game, so Dispose also copes with a test that fails before that.
    /// </summary>
    TestGame? started;

    public void Dispose()
    {
        // The game goes before the folder, because its services work on files in there.
        started?.Dispose();
        folder.Dispose();
    }

    /// <summary>Players of this computer who played before: "player 00" with 1000 on the running total up to
    /// "player NN" with (NN + 1) × 1000.</summary>
    void OtherPlayers(int count)
    {
        // No host is running yet, so these services get a queue of their own that is pumped by
        // hand.
        var frames = new FrameQueue();
        for (int i = 0; i < count; i++)
        {
            var services = new LocalGameServices(folder.path, new ServicesOptions { PlayerName = $"player {i:00}" }, frames);
            services.SignIn();
            // Delivers the queued answer to SignIn; the score is reported after it, as the
            // signed-in player.
            frames.RunPending();
            // The highest number ranks first: with a count of 25, i = 24 gives "player 24" 25,000
            // and i = 0 gives "player 00" 1,000.
            services.ReportScore(1000L * (i + 1), LeaderboardScoring.leaderboardTopScores);
        }
    }

    /// <summary>The game started, with its services answering every frame, given the frames that the sign-in,
    /// the list and the player lookup take, and the top-scores page opened from its tab.</summary>
    TestGame Start(bool signInFails = false, int autoSignInAttempts = 3)
    {
        started = new TestGame(folder.path, ads: AdTimings.Immediate,
            services: new ServicesOptions { SignInFails = signInFails, AutoSignInAttempts = autoSignInAttempts });
        // Sign-in, list and player lookup answer on successive frames, so the page is opened on a
        // finished load and not on the connecting notice.
        started.host.Step(4);
        OpenPage(started);
        return started;
    }

    /// <summary>
    /// Taps the second tab and lets half a second of game time pass, so the page has settled before
    /// a test reads or taps it.
    /// </summary>
    static void OpenPage(TestGame game)
    {
        game.host.Tap(Tab(game, 1));
        game.host.StepSeconds(0.5f);
    }

    /// <summary>
    /// The icon lies two levels below the object that takes the tap, hence the two steps up.
    /// </summary>
    static GameObject Tab(TestGame game, int index) => game.scene.menu.iconArray[index].transform.parent!.parent!.gameObject;

    static LeaderboardScoring Scoring(TestGame game) => game.game.leaderboardScoring;

    /// <summary>
    /// Queries the scene on each call: an array kept from before a reload still holds the old rows,
    /// which is how the reload test can examine them.
    /// </summary>
    static ScoreGUIItem[] Rows(TestGame game) => Scoring(game).scoreListPanel!.gameObject.GetComponentsInChildren<ScoreGUIItem>();

    /// <summary>
    /// Packs a row into a tuple so that one assertion compares rank, name and score by value.
    /// </summary>
    static (string rank, string name, string score) Texts(ScoreGUIItem row) => (row.playerRank.text, row.playerName.text, row.playerScore.text);

    static bool Shown(GameObject? panel) => panel!.activeSelf;

    /// <summary>Under the list the page says whose list it is and what waits to be sent; a list the scores
    /// server could not give says so, instead of reading as an empty one.</summary>
    [Theory]
    [InlineData("this computer")]
    [InlineData("an unreachable server")]
    public void The_page_says_where_its_list_comes_from_and_what_waits_to_be_sent(string source)
    {
        Uri? server = null;
        if (source == "an unreachable server")
        {
            // Port 0 lets the system pick a free port. The listener is closed at the end of this
            // block, before the game starts, so the address is well formed but nobody answers
            // there.
            using var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            closed.Start();
            server = new Uri($"http://127.0.0.1:{((System.Net.IPEndPoint)closed.LocalEndpoint).Port}/");
            const string id = "0123456789abcdef0123456789abcdef";
            // With two dollar signs a hole is written {{…}}, so the single braces stay plain JSON.
            // Server and id match those of the queue file below, so the waiting reports belong to
            // this player.
            File.WriteAllText(Path.Combine(folder.path, "online_player.json"),
                $$"""{"server":"{{server.AbsoluteUri}}","id":"{{id}}","token":"{{new string('A', 43)}}","name":"Ada"}""");
            // Two reports wait here, one for the Classic board and one for the total; they are the
            // 2 expected in the waiting text below.
            File.WriteAllText(Path.Combine(folder.path, "online_queue.json"),
                $$"""{"server":"{{server.AbsoluteUri}}","playerId":"{{id}}","reports":[{"kind":"score","board":"Classic","value":120},{"kind":"score","board":"Top Scores","value":120}]}""");
        }
        started = new TestGame(folder.path, ads: AdTimings.Immediate, services: new ServicesOptions { ScoresServer = server, Online = OnlineTimings.Quick });
        var game = started;
        game.host.Step(4);
        OpenPage(game);
        var language = game.scene.gameSettings.currentLanguage;
        var scoring = Scoring(game);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The server's refusal comes in real time and not by frame count, so the loop steps and
        // sleeps until the connecting panel is gone and the note no longer ends in "…". After ten
        // seconds it gives up and leaves the assertions to fail.
        while ((Shown(scoring.ConnPanel) || scoring.ownRow!.note!.text.EndsWith('…')) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.host.Step();
            Thread.Sleep(5);
        }
        Assert.False(Shown(scoring.ConnPanel));
        if (server == null)
        {
            Assert.Equal(language.topScores_fromComputer, scoring.listSource!.text);
            Assert.Equal(language.topScores_emptyListText, game.scene.gameSettings.topScores_emptyList!.text);
        }
        else
        {
            // Authority is host and port without the scheme; the source and the waiting count
            // stand on two lines of one label.
            Assert.Equal($"{string.Format(language.topScores_fromServer, server.Authority)}\n{string.Format(language.topScores_waiting, 2)}", scoring.listSource!.text);
            Assert.Equal(language.topScores_unreachable, game.scene.gameSettings.topScores_emptyList!.text);
        }
        Assert.True(Shown(scoring.emptyListNotice));
        // the player's own place: none yet on this computer's empty board, unknown while the server is away
        var own = scoring.ownRow!;
        Assert.Equal(server == null ? language.topScores_noScoreYet : language.topScores_placeOffline, own.note!.text);
        Assert.True(own.note.enabled);
        Assert.False(own.playerRank.enabled);
    }

    [Fact]
    public void The_players_own_place_shows_over_the_list_even_outside_the_top_20_and_each_board_is_a_tap_away()
    {
        // The lowest of the 25 has 1,000, so the 500 submitted below lands on place 26, outside
        // the 20 rows.
        OtherPlayers(25);
        var game = Start();
        var scoring = Scoring(game);
        var language = game.scene.gameSettings.currentLanguage;
        // A blitz score counts on two boards: it shows on the total here and on the blitz board
        // further down.
        scoring.submitScore(500, gameModes.blitz);
        // The list on the page was loaded before this score, so it has to be fetched again.
        game.host.Tap(scoring.refreshButton!);
        game.host.Step(3);

        Assert.Equal(LeaderboardScoring.leaderboardTopScores, scoring.shownBoard);
        Assert.Equal(("26", "tester", "500"), Texts(scoring.ownRow!));
        Assert.True(scoring.ownRow!.playerRank.enabled);
        Assert.Equal(20, Rows(game).Length);
        Assert.DoesNotContain(Rows(game), row => row.playerName.text == "tester");
        // The order of the labels gives the tab indexes used below: 3 is blitz, 0 is classic, 4 is
        // the total.
        Assert.Equal([language.topics_classic, language.topics_brain, language.topics_marathon, language.topics_timer, language.topScores_total],
            scoring.boardTabLabels.Select(t => t.text));

        game.host.Tap(scoring.boardTabs[3].gameObject);
        game.host.Step(3);
        Assert.Equal(LeaderboardScoring.leaderboardBlitz, scoring.shownBoard);
        Assert.Equal([("1", "tester", "500")], Rows(game).Select(Texts));
        Assert.Equal(("1", "tester", "500"), Texts(scoring.ownRow!));
        // Compares all five tabs, so a tab left highlighted from the board shown before would fail
        // too.
        Assert.Equal([false, false, false, true, false], scoring.boardTabs.Select(tab => tab.color == scoring.shownTabColor));

        // a board nobody has played: no rows of the board left, and the player's place says there is none yet
        game.host.Tap(scoring.boardTabs[0].gameObject);
        game.host.Step(3);
        Assert.Empty(Rows(game));
        Assert.True(Shown(scoring.emptyListNotice));
        Assert.Equal(language.topScores_noScoreYet, scoring.ownRow!.note!.text);
        Assert.False(scoring.ownRow.playerRank.enabled);
    }

    [Fact]
    public void Sign_in_at_start_fills_the_list_with_the_top_20_best_first_and_a_reload_replaces_the_rows()
    {
        // Five more than the list holds, so the cut shows: place r belongs to player 25 − r with
        // (26 − r) × 1,000, which makes place 20 "player 05" with 6,000.
        OtherPlayers(25);
        var game = Start();
        var scoring = Scoring(game);

        Assert.True(Application.services.GameServices.IsSignedIn);
        Assert.True(Shown(scoring.scoresPanel));
        Assert.False(Shown(scoring.ConnPanel));
        Assert.False(Shown(scoring.ConnFailedPanel));
        Assert.True(Shown(scoring.refreshButton));
        var rows = Rows(game);
        Assert.Equal(20, rows.Length);
        Assert.Equal(("1", "player 24", "25,000"), Texts(rows[0]));
        Assert.Equal(("20", "player 05", "6,000"), Texts(rows[19]));
        Assert.Equal("tester", scoring.profilePanel!.user_name!.text);

        game.host.Tap(scoring.refreshButton!);
        // Checked before any frame is stepped: the tap itself hides the button while the load is
        // under way.
        Assert.False(Shown(scoring.refreshButton));
        game.host.Step(3);

        var reloaded = Rows(game);
        Assert.Equal(20, reloaded.Length);
        // These are the rows read before the refresh; they must be destroyed, or old and new rows
        // would pile up in the list.
        Assert.All(rows, row => Assert.True(row.IsDestroyed));
        Assert.Equal(("1", "player 24", "25,000"), Texts(reloaded[0]));
    }

    [Fact]
    public void A_failed_sign_in_shows_the_notice_and_logs_it()
    {
        // Capturing starts before the game does, because the failure is logged during the sign-in
        // at start.
        using var log = HeadlessHost.CaptureLog();
        var game = Start(signInFails: true);
        var scoring = Scoring(game);

        Assert.Contains("*** User login failed.", log.lines);
        Assert.False(Shown(scoring.scoresPanel));
        Assert.False(Shown(scoring.ConnPanel));
        Assert.True(Shown(scoring.ConnFailedPanel));
        Assert.Equal("Sign in to see the top scores.", game.scene.gameSettings.topScores_connMessage!.text);
        Assert.Empty(Rows(game));
    }

    [Fact]
    public void An_empty_list_logs_it_offers_refresh_and_says_so()
    {
        using var log = HeadlessHost.CaptureLog();
        var game = Start();
        var scoring = Scoring(game);

        Assert.Contains("No score loaded.", log.lines);
        Assert.True(Shown(scoring.refreshButton));
        Assert.True(Shown(scoring.emptyListNotice));
        Assert.Empty(Rows(game));
    }

    [Fact]
    public void Refresh_after_the_automatic_attempts_are_used_up_still_signs_in_and_shows_the_failure()
    {
        using var log = HeadlessHost.CaptureLog();
        // The one automatic attempt is spent at start, so the single log line below is the
        // baseline for the refresh.
        var game = Start(signInFails: true, autoSignInAttempts: 1);
        var scoring = Scoring(game);
        Assert.Single(log.lines, "*** User login failed.");

        game.host.Tap(scoring.refreshButton!);
        game.host.Step(2);

        // One failure from the start and one from the tapped refresh, which shows that the limit
        // on automatic attempts does not stop a player's own request.
        Assert.Equal(2, log.lines.Count(l => l == "*** User login failed."));
        Assert.True(Shown(scoring.ConnFailedPanel));
        Assert.False(Shown(scoring.ConnPanel));
    }

    [Fact]
    public void Refresh_while_signed_out_signs_in_and_loads_the_list()
    {
        OtherPlayers(3);
        var game = Start();
        var scoring = Scoring(game);

        game.host.Tap(scoring.scoresPanel!.transform.Find("SignOutButton")!.gameObject);
        // Signing out takes effect within the tap, so no frame is stepped before these checks.
        Assert.False(Application.services.GameServices.IsSignedIn);
        Assert.True(Shown(scoring.ConnFailedPanel));
        Assert.False(Shown(scoring.scoresPanel));

        game.host.Tap(scoring.refreshButton!);
        // As many frames as at start, since the refresh has to sign in, load the list and look up
        // the players again.
        game.host.Step(4);

        Assert.True(Application.services.GameServices.IsSignedIn);
        Assert.True(Shown(scoring.scoresPanel));
        Assert.False(Shown(scoring.ConnFailedPanel));
        // the signed-in player has no score yet: the three others
        Assert.Equal(["player 02", "player 01", "player 00"], Rows(game).Select(r => r.playerName.text));
    }

    [Fact]
    public void Each_sign_in_loads_the_list_once_however_often_the_player_refreshed()
    {
        using var log = HeadlessHost.CaptureLog();
        var game = Start();
        var scoring = Scoring(game);
        // Start may already have logged loads of the empty list, so the test counts from here.
        int before = log.lines.Count(l => l == "No score loaded.");
        for (int i = 0; i < 3; i++)
        {
            // Repeated sign-outs would expose a load handler added anew at each sign-in: the
            // rounds would then log more than one load apiece.
            scoring.signOut();
            game.host.Tap(scoring.refreshButton!);
            game.host.Step(4);
        }

        // one load per refresh; an empty list logs each load
        Assert.Equal(before + 3, log.lines.Count(l => l == "No score loaded."));
    }

    [Fact]
    public void A_row_whose_player_the_lookup_did_not_return_keeps_the_template_texts()
    {
        OtherPlayers(1);
        var game = Start();
        var scoring = Scoring(game);
        // Read now, because the reload below replaces this row.
        string known = Rows(game)[0].playerName.text;

        // Hands the page a list of its own with an id the services do not know. The lookup returns
        // the local player alone, so the second row keeps its dashes even for the rank 2 and the
        // score 900 that its entry holds.
        scoring.RefreshLoadTopScores(LeaderboardScoring.leaderboardTopScores,
            [new ScoreEntry(Application.services.GameServices.LocalPlayer!.Id, 1, 5000), new ScoreEntry("someone gone", 2, 900)]);
        game.host.Step(2);

        var rows = Rows(game);
        Assert.Equal(2, rows.Length);
        Assert.Equal(("1", "tester", "5,000"), Texts(rows[0]));
        Assert.Equal(("–", "–", "–"), Texts(rows[1]));
        Assert.Equal("player 00", known);
    }

    [Fact]
    public void A_name_too_long_for_its_row_is_written_smaller_and_a_short_one_is_not()
    {
        var game = Start();
        var scoring = Scoring(game);
        string longName = new('W', 40);
        // Has to be set before OnUsersLoaded, which joins the profiles to these entries by id and
        // fills the rows without a frame in between.
        scoring.score_list = [new ScoreEntry("a", 1, 900), new ScoreEntry("b", 2, 800)];

        scoring.OnUsersLoaded([new PlayerProfile("a", longName), new PlayerProfile("b", "bob")]);

        var (wide, short_) = (Rows(game)[0].playerName, Rows(game)[1].playerName);
        Assert.Equal(longName, wide.text);
        // The lower bound rules out a text measured as empty; the 0.01 allows for rounding.
        Assert.InRange(wide.preferredWidth, 1f, wide.rectTransform.rect.width + 0.01f);
        Assert.True(wide.fontSize < short_.fontSize);
        Assert.True(short_.preferredWidth < short_.rectTransform.rect.width);
    }

    [Fact]
    public void Opening_the_page_after_a_level_shows_the_new_total_with_the_players_own_row_marked()
    {
        OtherPlayers(2);
        var game = Start();
        var scoring = Scoring(game);
        // Falls between the two others, 2,000 and 1,000, so the new row must appear in the middle.
        // No refresh is tapped: leaving the page and opening it again has to load the total.
        scoring.submitScore(1500, WSLevel.gameModes.classic);

        game.host.Tap(Tab(game, 0));
        game.host.StepSeconds(0.5f);
        OpenPage(game);

        var rows = Rows(game);
        Assert.Equal([("1", "player 01", "2,000"), ("2", "tester", "1,500"), ("3", "player 00", "1,000")], rows.Select(Texts));
        Assert.Equal(rows[1].ownColor, rows[1].background!.color);
        Assert.NotEqual(rows[0].ownColor, rows[0].background!.color);
    }
}
