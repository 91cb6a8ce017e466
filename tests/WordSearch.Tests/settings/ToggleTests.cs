/*
 * Runs one scenario over a table of toggles: tap the shown button in the game's panel, check
 * setting, stored key, buttons and board, restart, check again, then switch back from the menu's
 * page. A toggle is a pair of buttons of which one shows at a time, and tapping it brings up the
 * other. The remaining tests cover the timer alone, whose text a running clock must rewrite and
 * whose buttons blitz mode disables.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The five toggles of the settings page, tapped during a level: the setting, the stored key, the
/// button of the pair that shows, what the running board does, and all of it again after a restart.</summary>
[Collection(SceneCollection.Name)]
public class ToggleTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>One toggle: its buttons (first is the fresh state), its key and value once switched, whether the
    /// setting is in the fresh state, and what a board shows after the switch.</summary>
    public sealed record Toggle(string first, string second, string key, int switchedValue, Func<WSSettings, bool> fresh,
        Func<GameSettings, ShownTogether> firstSet, Func<GameSettings, ShownTogether> secondSet, Action<TestGame> switchedBoard);

    /// <summary>
    /// The delegates receive the game or settings as an argument and capture nothing, so one entry
    /// serves the game before and after a restart. The sound entry runs against the others: its
    /// stored 1 means muted, so its fresh state is false.
    /// </summary>
    static readonly Dictionary<string, Toggle> toggles = new()
    {
        ["sound"] = new("SoundOnButton", "SoundOffButton", "soundToggle", 1, s => !s.soundToggle, g => g.soundOnButton, g => g.soundOffButton,
            game => Assert.True(game.grid.gameAudio.mute)),
        ["theme"] = new("LightOnButton", "LightOffButton", "lightToggle", 0, s => s.light, g => g.lightOnButton, g => g.lightOffButton,
            game =>
            {
                Assert.Equal((Color)Constants.darkBrown, game.grid.gridPanel.color);
                Assert.All(game.board.grid!.values, cell => Assert.Equal((Color)Constants.light, cell.textColor));
            }),
        ["grid lines"] = new("GridOnButton", "GridOffButton", "gridToggle", 0, s => s.gridToggle, g => g.gridOnButton, g => g.gridOffButton,
            game => Assert.All(game.board.grid!.values, cell => Assert.False(cell.currentGridLine!.activeSelf))),
        ["marker"] = new("MarkerFilledButton", "MarkerEmptyButton", "drawLineType", 1, s => s.drawLineType == WSSettings.lineType.circle,
            g => g.markerFilledButton, g => g.markerEmptyButton,
            game => Assert.All(game.grid.answerLineHolder!.GetComponentsInChildren<AnswerLine>(), line =>
                Assert.Equal((false, true), (line.circleImage.enabled, line.ringImage.enabled)))),
        ["timer"] = new("TimerOnButton", "TimerOffButton", "timerToggle", 0, s => s.timerToggle, g => g.timerOnButton, g => g.timerOffButton,
            game =>
            {
                // Runs past a full second, so a clock that still wrote its time would have
                // replaced the dashes.
                game.host.StepSeconds(1.5f);
                Assert.Equal("--:--", game.grid.timer.text);
            }),
    };

    /// <summary>
    /// Hands xunit the keys alone, plain strings it can list as separate cases; the test looks the
    /// record up by name. A new table entry thus becomes a case without further code.
    /// </summary>
    public static TheoryData<string> Names => new(toggles.Keys);

    /// <summary>A level with one word found, so a marker change has a line to restyle.</summary>
    static TestGame Playing(string folder)
    {
        // Ownership passes to the caller, which must dispose the game.
        var game = new TestGame(folder);
        game.PlayTopic(0);
        var script = new BoardScript(game);
        // Lays the word from (1, 1) in steps of (1, 0), so its three letters end at (3, 1), where
        // the drag below ends.
        script.Hide("cat", "dog").Write("cat", new GridPoint(1, 1), new GridPoint(1, 0));
        script.Drag(new GridPoint(1, 1), new GridPoint(3, 1));
        // Makes sure the drag counted. Without a found word there would be no answer line, and the
        // marker check, an Assert.All, would pass on an empty list.
        Assert.Single(game.grid.foundwords);
        return game;
    }

    static void ShowsOnly(TestGame game, Toggle toggle, bool firstShows)
    {
        // both copies, the page's and the panel's, show the same button of the pair
        Assert.All(toggle.firstSet(game.scene.gameSettings).objects, o => Assert.Equal(firstShows, o.activeSelf));
        Assert.All(toggle.secondSet(game.scene.gameSettings).objects, o => Assert.Equal(!firstShows, o.activeSelf));
        // Assert.All accepts an empty list, so the count makes sure that there were two buttons to
        // look at.
        Assert.Equal(2, toggle.firstSet(game.scene.gameSettings).objects.Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_toggle_switches_stores_and_acts_on_the_running_board_and_holds_after_a_restart(string name)
    {
        var toggle = toggles[name];
        // Reassigned after the restart, so a finally block disposes it instead of a using
        // declaration.
        var game = Playing(folder.path);
        try
        {
            Assert.True(toggle.fresh(game.settings));
            ShowsOnly(game, toggle, firstShows: true);

            game.OpenInGameSettings();
            game.TapControl(game.panel(), toggle.first);

            Assert.False(toggle.fresh(game.settings));
            // The default of -1 is neither stored value, so a key that was not written fails the
            // check.
            Assert.Equal(toggle.switchedValue, Application.preferences.GetInt(toggle.key, -1));
            ShowsOnly(game, toggle, firstShows: false);
            game.game.hideInGameSettings();
            toggle.switchedBoard(game);

            game = game.Restart();
            Assert.False(toggle.fresh(game.settings));
            ShowsOnly(game, toggle, firstShows: false);
            // The marker check needs an answer line, and a newly started level has no found word,
            // so this entry is left out.
            if (name != "marker")
            {
                // the level left behind was saved when the game closed: a new one is started instead
                game.NewGame();
                game.PlayTopic(0);
                toggle.switchedBoard(game);
                // Needed only inside this branch, since the marker case has not left the menu.
                game.BackToMenu();
            }

            // and back from the menu's page
            game.OpenSettingsPage();
            game.TapControl(game.page(), toggle.second);
            Assert.True(toggle.fresh(game.settings));
            // Switching back stores the other of the two values: sound goes from 1 to 0, theme
            // from 0 to 1.
            Assert.Equal(1 - toggle.switchedValue, Application.preferences.GetInt(toggle.key, -1));
            ShowsOnly(game, toggle, firstShows: true);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Showing_the_timer_again_lets_the_clock_write_it()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        // The handler flips the setting on each call, so this first one hides the timer and the
        // second shows it again.
        game.scene.gameSettings.timerToggled();
        game.host.StepSeconds(2f);
        Assert.Equal("--:--", game.grid.timer.text);
        game.scene.gameSettings.timerToggled();
        // A single frame must be enough for the clock to replace the dashes.
        game.host.Step();
        Assert.Matches(@"^\d\d:\d\d$", game.grid.timer.text);
    }

    [Fact]
    public void In_blitz_the_timer_buttons_are_disabled_and_do_nothing_following_the_mode_selector()
    {
        using var game = new TestGame(folder.path);
        game.OpenSettingsPage();
        var gameSettings = game.scene.gameSettings;
        var setter = game.scene.root.GetComponentInChildren<GameModeSetter>()!;

        setter.updateGameMode((int)WSLevel.gameModes.blitz);
        var timerOn = SettingsScreen.Control(game.page(), "TimerOnButton");
        Assert.False(timerOn.GetComponent<platform.ui.Button>()!.interactable);
        game.TapControl(game.page(), "TimerOnButton");
        Assert.True(game.settings.timerToggle);
        // The folder is fresh, so the missing key shows that the tap stored nothing, not even the
        // unchanged value.
        Assert.False(Application.preferences.HasKey("timerToggle"));
        Assert.True(timerOn.activeSelf);

        setter.updateGameMode((int)WSLevel.gameModes.classic);
        // Leaving blitz must enable both copies of the button, the page's and the panel's; the
        // same tap as before then takes effect.
        Assert.All(gameSettings.timerOnButton.objects, o => Assert.True(o.GetComponent<platform.ui.Button>()!.interactable));
        game.TapControl(game.page(), "TimerOnButton");
        Assert.False(game.settings.timerToggle);
    }

    [Fact]
    public void A_stored_blitz_mode_disables_the_timer_buttons_from_the_start()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "blitz" }""");
        using var game = new TestGame(folder.path);
        // Covers both buttons of the pair in each place, although the mode selector was not
        // touched in this run.
        Assert.All(game.scene.gameSettings.timerOnButton.objects.Concat(game.scene.gameSettings.timerOffButton.objects),
            o => Assert.False(o.GetComponent<platform.ui.Button>()!.interactable));
    }
}
