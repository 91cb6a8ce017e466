/*
 * Drives the game through simulated key presses on a headless host and checks which control holds
 * the focus, where the ring is drawn and how the game answers. xUnit builds a new instance of the
 * class for each test, so each starts from its own TestGame over its own temporary folder. The
 * tests read the expected sequence from FocusRing.Order, walk it with Tab, press Enter, Space or a
 * letter, and then look at the grid, the settings and the static flags of GridController and
 * GameController. Those flags are shared by the whole process, so the class joins the scene
 * collection, whose tests xUnit runs one after another.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

/// <summary>The game without a mouse: Tab and the focus ring on every screen, Enter on the focused control, and a
/// whole level played from the menu to the next level with keys alone.</summary>
[Collection(SceneCollection.Name)]
public class KeyboardPlayTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestGame game;

    public KeyboardPlayTests() => game = new TestGame(folder.path);

    public void Dispose()
    {
        // The game goes first because it was started on the folder's path; the folder is removed
        // only once the game is done with it.
        game.Dispose();
        folder.Dispose();
    }

    string[] Order() => FocusRing.Order(game.scene.root).Select(g => g.name).ToArray();

    /// <summary>
    /// Looked up again on each read, so a test sees the scene as it is at that moment. The
    /// exclamation marks only quiet the compiler: a missing object fails the test with a null
    /// reference.
    /// </summary>
    Image ring => game.scene.root.transform.Find("FocusRing/Top")!.gameObject.GetComponent<Image>()!;
    RectTransform ringFrame => game.scene.root.transform.Find("FocusRing")!;

    /// <summary>Tab until <paramref name="target"/> has the focus, one press a frame, at most once round.</summary>
    void TabTo(GameObject target)
    {
        // The limit of 40 presses turns an unreachable target into a failed assertion instead of
        // an endless loop. A target that already has the focus costs no press.
        for (int i = 0; i < 40 && !FocusRing.IsFocused(target); i++) game.host.Key(KeyCode.Tab);
        Assert.True(FocusRing.IsFocused(target), $"Tab reaches {target.name}");
    }

    [Fact]
    public void Each_screen_orders_its_controls_for_Tab_top_to_bottom_and_only_what_is_on_top()
    {
        var menu = Order();
        Assert.Equal(["Mode0", "Mode1", "Mode2", "Mode3"], menu[..4]);
        // the daily tile and every topic of the list, each with its map control (the daily's calendar), scrolled
        // out of view or not, come before the tab row, in list order
        var cards = game.topicItems.Prepend(game.game.dailyTile!).SelectMany(t => new[] { t.gameObject, t.mapButton!.gameObject }).ToList();
        // Compares the objects themselves, not their names, and takes as many as there are cards,
        // so the check follows the length of the topic list.
        Assert.Equal(cards, FocusRing.Order(game.scene.root).Skip(4).Take(cards.Count));
        // Each card adds two entries, itself and its map control. With ten topics and the daily
        // tile that makes 22, so the tabs would have to start at index 26 and be the last four
        // entries.
        Assert.Equal(["Tab0", "Tab1", "Tab2", "Tab3"], menu[(4 + cards.Count)..]);

        // the quit dialog over the menu takes the focus to its own two buttons
        game.host.Key(KeyCode.Escape);
        Assert.NotNull(Application.services.Alerts.Current);
        Assert.Equal(2, Order().Length);
        Assert.All(FocusRing.Order(game.scene.root), g => Assert.True(g.transform.IsChildOf(game.scene.alertDialog.transform)));
        game.host.Key(KeyCode.Escape);
        Assert.Null(Application.services.Alerts.Current);

        game.PlayTopic(0);
        Assert.Equal(["MenuButton", "SettingsButton", "WordCounter", "BoardPanel", "PauseButton", "LetterHintButton", "WordHintButton"], Order());

        // The grid is paused directly, so a frame is stepped before the order is read again; the
        // same holds after continueGame.
        game.grid.pauseGame();
        game.host.Step();
        Assert.Equal(["ContinueButton", "PrintButton"], Order());
        game.grid.continueGame();
        game.host.Step();

        game.game.showInGameSettings();
        game.host.StepSeconds(0.5f);
        var settings = Order();
        Assert.Equal("CloseButton", settings[0]);
        // Only the first entry and the last two are pinned, so controls may be added between them
        // without breaking the test. The board must not be reachable behind the panel.
        Assert.Equal(["MainMenuButton", "RestartButton"], settings[^2..]);
        Assert.DoesNotContain("BoardPanel", settings);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_the_controls_with_the_ring_round_each_and_none_round_the_board()
    {
        game.PlayTopic(0);
        // Taken once before any key is pressed; the later steps index into this list, with
        // MenuButton at 0, SettingsButton at 1, WordCounter at 2 and BoardPanel at 3.
        var order = FocusRing.Order(game.scene.root);
        game.host.Key(KeyCode.Tab);
        Assert.Same(order[0], FocusRing.focused);
        Assert.True(ring.enabled);
        var menuButton = HeadlessHostCentre(order[0]);
        var ringAt = ringFrame.position;
        // The last argument is a tolerance: the ring's centre may be up to one unit away from the
        // button's on each axis.
        Assert.Equal(menuButton.X, ringAt.X, 1f);
        Assert.Equal(menuButton.Y, ringAt.Y, 1f);

        // The first Tab landed on index 0, so three more reach index 3, the board.
        game.host.Key(KeyCode.Tab);
        game.host.Key(KeyCode.Tab);
        game.host.Key(KeyCode.Tab);
        Assert.Equal("BoardPanel", FocusRing.focused!.name);
        Assert.False(ring.enabled, "the board shows its cursor instead of the ring");
        game.host.Key(KeyCode.Tab, KeyCode.LeftShift);
        Assert.Equal("WordCounter", FocusRing.focused!.name);
        // From WordCounter at index 2, three steps back go to 1, to 0 and then round to the last
        // control, which proves the wrap in the backward direction.
        game.host.Key(KeyCode.Tab, KeyCode.LeftShift);
        game.host.Key(KeyCode.Tab, KeyCode.LeftShift);
        game.host.Key(KeyCode.Tab, KeyCode.LeftShift);
        Assert.Same(order[^1], FocusRing.focused);

        // Enter presses the focused control: the settings panel opens, and its controls take the focus
        TabTo(order[1]);
        game.host.Key(KeyCode.Return);
        game.host.StepSeconds(0.5f);
        Assert.True(GameController.inGameSettingsOpened);
        // Opening the panel leaves nothing focused, so the next Tab starts at the first control of
        // the panel and not somewhere in its middle.
        Assert.Null(FocusRing.focused);
        game.host.Key(KeyCode.Tab);
        Assert.Equal("CloseButton", FocusRing.focused!.name);
        // Space must press a focused control just as Enter did above; here it closes the panel.
        game.host.Key(KeyCode.Space);
        game.host.StepSeconds(0.5f);
        Assert.False(GameController.inGameSettingsOpened);
    }

    static System.Numerics.Vector2 HeadlessHostCentre(GameObject g) => platform.headless.HeadlessHost.CentreOf(g);

    [Fact]
    public void H_W_and_P_press_the_hints_and_pause_which_show_their_keys()
    {
        game.PlayTopic(0);
        // Reads the text of the button's child named Key, the label that tells the player which
        // key presses it.
        string Chip(Button b) => b.transform.Find("Key")!.gameObject.GetComponent<Text>()!.text;
        Assert.Equal("H", Chip(game.grid.hintButton));
        Assert.Equal("W", Chip(game.grid.wordHintButton));

        // Gives the hints credits to spend, so that neither key is turned down for want of them.
        game.grid.addHintCredit(10);
        game.host.Key(KeyCode.W);
        game.host.StepSeconds(1f);
        Assert.Single(game.grid.foundwords);
        game.host.Key(KeyCode.H);
        game.host.StepSeconds(0.5f);
        // A letter hint does not find a word, it picks one and begins to reveal it; a filled
        // botWord is the sign that the key arrived.
        Assert.NotEmpty(game.grid.botWord);
        game.host.Key(KeyCode.P);
        Assert.False(GridController.timeStarted);
        Assert.True(game.grid.pausePanel.gameObject.activeSelf);
        // paused, the hint keys press nothing under the panel, and P goes on
        int credits = game.settings.hintCount;
        game.host.Key(KeyCode.W);
        Assert.Equal(credits, game.settings.hintCount);
        game.host.Key(KeyCode.P);
        Assert.True(GridController.timeStarted);
        Assert.False(game.grid.pausePanel.gameObject.activeSelf);
    }

    [Fact]
    public void A_whole_level_is_played_from_the_menu_to_the_next_level_with_keys_alone()
    {
        TabTo(game.topicItems[0].gameObject);
        Assert.True(ring.enabled);
        game.host.Key(KeyCode.Return);
        game.host.StepSeconds(0.5f);
        Assert.True(GridController.timeStarted);
        // Kept so that the end of the test can tell the next level from this one.
        var level = game.grid.currentLevel;

        var script = new BoardScript(game);
        // A copy, so the loop walks a fixed list whatever the finds do to the game's own.
        var words = game.grid.insertedwords.ToList();
        for (int i = 0; i < words.Count; i++)
        {
            var word = words[i];
            var (first, last) = WholeLevelTests.Find(game, word);
            // Space on the word's first cell opens the selection and Enter on its last cell closes
            // it. The count is checked after each word, so a failure points at the word that was
            // not accepted.
            script.CursorTo(first);
            game.host.Key(KeyCode.Space);
            script.CursorTo(last);
            game.host.Key(KeyCode.Return);
            Assert.Equal(i + 1, game.grid.foundwords.Count);
        }

        var panel = game.grid.scorePanel;
        // StepUntil runs frames until the condition holds and returns false when the time is up,
        // so the wait is no longer than needed and a panel that stays shut fails here with a
        // message.
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 3f), "the score panel opens");
        game.host.StepSeconds(0.6f);
        TabTo(panel.nextButton.gameObject);
        game.host.Key(KeyCode.Return);
        Assert.True(game.host.StepUntil(() => game.grid.currentLevel != level, 2f), "the next level starts");
        game.host.StepSeconds(0.5f);
        Assert.True(GridController.timeStarted);
    }
}
