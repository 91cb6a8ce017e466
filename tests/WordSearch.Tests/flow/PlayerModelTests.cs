using CsCheck;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.tests.Save;

namespace quendal.wordsearch.tests.Rules;

/// <summary>Random sequences of what a player does (taps on topics, the daily tile, modes and sizes, the gear,
/// pause, Escape, hints, finds, the score panel's buttons, the continue card, restarts of the game, a change of
/// language, waits)
/// through the whole headless game, with the game's rules checked after every step: a level in progress is on
/// the disk and comes back the same after a restart; each level is scored once and the total is what the score
/// panels showed; the selector and the size boxes show what is in force; the clock runs only while the level can
/// be played; no dialog waits under a panel that is on its way. A failure names its seed and its shortest steps.</summary>
[Collection(SceneCollection.Name)]
public class PlayerModelTests
{
    enum Act { topic, mode, size, gear, pause, resume, escape, letterHint, wordHint, find, next, scoreMenu, continueCard, newGame, restartGame, language, answer, wait, gameMenu, restartLevel, findAll, daily }

    static readonly Gen<(Act act, int arg)> step = Gen.Select(Gen.Enum<Act>(), Gen.Int[0, 3]);

    // the same sequences every run, so the suite never turns red by chance; CsCheck_Seed in the environment
    // replays another (a failure prints its own), and more iterations search further by hand
    const string seed = "8vTap8H3KrN1";

    [Fact]
    public void Any_order_of_player_actions_keeps_the_levels_rules() =>
        step.Array[4, 28].Sample(Play, seed: Environment.GetEnvironmentVariable("CsCheck_Seed") ?? seed, iter: 120, threads: 1,
            print: steps => string.Join(", ", steps.Select(s => $"{s.act}({s.arg})")));

    static void Play((Act act, int arg)[] steps)
    {
        using var folder = new TempFolder();
        var model = new Model(new TestGame(folder.path));
        try
        {
            foreach (var (act, arg) in steps)
            {
                model.Do(act, arg);
                model.Check($"after {act}({arg})");
            }
        }
        finally
        {
            model.game.Dispose();
        }
    }

    sealed class Model(TestGame start)
    {
        public TestGame game = start;
        Player player = new(start);
        // what the score panels showed since the game first started, and the total before any
        long shown, startTotal = Player.Total;
        bool panelWasUp;

        GridController grid => game.grid;
        MenuController menu => game.scene.menu;
        bool onMenu => !menu.gamePanelOpen && menu.welcomeScreen.transform.localPosition.X == 0f && menu.currentIndex == 0;
        bool onGame => menu.gamePanelOpen && menu.gameScreen.transform.localPosition.X == 0f;
        bool dialog => Player.alerts.IsShowing;

        public void Do(Act act, int arg)
        {
            var panel = grid.scorePanel;
            switch (act)
            {
                case Act.topic when onMenu && !dialog && game.game.selectTopicPanel.activeSelf:
                    player.Tap(game.topicItems[arg % 2].button.gameObject);
                    break;
                case Act.mode when onMenu && !dialog:
                    player.Tap(game.scene.root.GetComponentInChildren<GameModeSetter>(includeInactive: true)!.gameModes[arg].gameObject);
                    break;
                case Act.size when onMenu && !dialog:
                    // the board-size box of the settings page, on the menu
                    game.scene.root.GetComponentInChildren<GridSizeScript>(includeInactive: true)!.setGridSizeIndex(50 + 10 * arg);
                    break;
                case Act.gear when onGame && !dialog:
                    player.Tap("SettingsButton");
                    break;
                case Act.pause when onGame && !dialog:
                    player.Tap(player.Control("PauseButton"));
                    break;
                case Act.resume when grid.pausePanel.gameObject.activeInHierarchy && !dialog:
                    player.Tap(grid.pausePanel.transform.Find("ContinueButton")!.gameObject);
                    break;
                case Act.escape:
                    player.Back();
                    break;
                case Act.letterHint when onGame && !dialog:
                    player.Tap("LetterHintButton");
                    break;
                case Act.wordHint when onGame && !dialog:
                    player.Tap("WordHintButton");
                    break;
                case Act.find when onGame && !dialog && !GridController.disableSelection && !grid.pausePanel.gameObject.activeInHierarchy:
                    player.FindNext();
                    break;
                case Act.next when panel.isScorePanelOpened && panel.transform.localPosition.X == 0f && !dialog:
                    player.Tap(panel.nextButton.gameObject);
                    break;
                case Act.scoreMenu when panel.isScorePanelOpened && panel.transform.localPosition.X == 0f && !dialog:
                    player.Tap(panel.menuButton.gameObject);
                    break;
                case Act.continueCard when onMenu && !dialog && game.game.continuePanel.activeSelf:
                    player.Tap(game.game.playButton!);
                    break;
                case Act.newGame when onMenu && !dialog && game.game.continuePanel.activeSelf:
                    player.Tap(player.Control("NewGameButton"));
                    break;
                case Act.restartGame:
                    RestartGame();
                    break;
                case Act.language when onMenu && !dialog:
                    game.scene.gameSettings.setLanguage(arg % 2 == 0 ? "English" : "German");
                    game.host.Step();
                    break;
                case Act.answer when dialog:
                    Player.alerts.Current!.Press(arg % 2);
                    game.host.Step();
                    break;
                case Act.wait:
                    game.host.StepSeconds(arg switch { 0 => 0.2f, 1 => 0.5f, 2 => 2f, _ => 6f });
                    break;
                case Act.gameMenu when onGame && !dialog:
                    player.Tap("MenuButton");
                    break;
                case Act.restartLevel when GameController.inGameSettingsOpened && !dialog:
                    player.Tap("RestartButton");
                    break;
                case Act.findAll when onGame && !dialog && !GridController.disableSelection && !grid.pausePanel.gameObject.activeInHierarchy:
                    player.FindAll();
                    break;
                case Act.daily when onMenu && !dialog && game.game.selectTopicPanel.activeSelf && game.game.dailyTile is { } tile:
                    player.Tap(tile.button.gameObject);
                    break;
            }
            // every step ends with the screen at rest, as a player sees it before acting again
            game.host.StepSeconds(0.5f);
            CountPanel();
        }

        void CountPanel()
        {
            bool up = grid.scorePanel.isScorePanelOpened;
            if (up && !panelWasUp) shown += grid.finalScore;
            panelWasUp = up;
        }

        /// <summary>The game is closed and started again; a level in progress comes back the same from the
        /// continue card.</summary>
        void RestartGame()
        {
            bool inProgress = grid.levelInProgress;
            var before = inProgress ? Level(game) : null;
            // a score still on its way to its panel counts as shown: the new run has no panel for it
            if (GridController.level.awaitingScorePanel) shown += grid.finalScore;
            game = game.Restart();
            player = new Player(game);
            panelWasUp = false;
            Assert.True(inProgress == game.game.continuePanel.activeSelf, "the continue card shows exactly when a level was in progress");
            if (before is null) return;
            player.Tap(game.game.playButton!);
            game.host.StepSeconds(0.5f);
            Assert.True(game.grid.levelInPlay, "the saved level is restored");
            SavePlay.AssertSame(before, Level(game));
        }

        /// <summary>The level as a restore must bring it back; the settings then take the level's mode and size
        /// (whatever was chosen for the next level), so only the level's own are compared. A marathon's word strip
        /// lies hidden behind the marathon panel, and a restore colours its found word as any mode's; its seconds
        /// shown move on as soon as the restored level runs.</summary>
        static List<string> Level(TestGame game)
        {
            bool marathon = game.grid.currentGameMode == WSLevel.gameModes.marathon;
            return [$"{game.settings.language}, {game.grid.currentGameMode}, {game.grid.gameDifficulty}",
                .. SavePlay.Describe(game).Skip(1)
                    .Where(f => !f.StartsWith("in play", StringComparison.Ordinal) && !(marathon && f.StartsWith("item ", StringComparison.Ordinal)))
                    .Select(f => f.StartsWith("marathon ", StringComparison.Ordinal) ? string.Join(' ', f.Split(' ').Where((_, i) => i != 6)) : f)];
        }

        public void Check(string when)
        {
            var state = GridController.level;
            // a level in progress is on the disk as it stands
            if (grid.levelInProgress)
            {
                string? saved = player.SavedText();
                Assert.True(saved is not null, $"{when}: a level in progress is not saved");
                Assert.Contains($"\"foundwords\":[{string.Join(",", grid.foundwords.Select(w => $"\"{w.text}\""))}]", saved);
                Assert.Contains($"\"gameMode\":{(int)grid.currentGameMode},", saved);
            }
            // scored once: the total is what the panels showed, and what waits for its panel
            long waiting = state.awaitingScorePanel ? grid.finalScore : 0;
            Assert.True(Player.Total == startTotal + shown + waiting, $"{when}: total {Player.Total}, panels showed {shown} over {startTotal}, waiting {waiting}");
            // the selector shows what is in force
            var sizes = Enum.GetValues<Constants.gameDifficulty>().Order().ToArray();
            Assert.True(((int)game.settings.gameMode, Array.IndexOf(sizes, game.settings.difficulty)) == player.SelectorShows(), $"{when}: the selector shows {player.SelectorShows()} for {game.settings.gameMode} {game.settings.difficulty}");
            // the clock runs only while the level can be played
            if (state.clock.runs)
                Assert.True(state.inPlay && menu.gamePanelOpen && !grid.scorePanel.isScorePanelOpened && !grid.pausePanel.gameObject.activeSelf
                    && !GameController.inGameSettingsOpened && !menu.isRewardedAdsPanelOpen, $"{when}: the clock runs behind a panel or off screen");
            // no dialog waits under a panel on its way
            Assert.False(dialog && state.awaitingScorePanel, $"{when}: a dialog is open while the score panel comes");
        }
    }
}
