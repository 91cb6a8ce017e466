/*
 * Drives whole games through simulated drags, taps and clock steps, and checks how a level ends
 * and how the next one begins. Each test starts a game in its own temporary folder, then asks Find
 * where a word lies and lets DragWord pull the pointer from its first cell to its last. When the
 * level is over, GoOn waits for the score panel, taps its next button and checks the fresh state.
 * The level in play must be read before that tap, because GoOn knows the new level only by its
 * difference from the old one.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>Whole levels played as a player plays them, by dragging across the words the board hides, in every
/// mode, to the score panel and on to the next level.</summary>
[Collection(SceneCollection.Name)]
public class WholeLevelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each mode of the theory runs in a folder of
    /// its own, deleted when the case ends.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Where a hidden word first reads on the board, first letter to last.</summary>
    internal static (GridPoint first, GridPoint last) Find(TestGame game, GridWord word)
    {
        // A dictionary holding just this word makes any match at a point a match of this word.
        // Points are tried in the grid's own order, so a word that reads in two places gives the
        // first one met.
        var one = new WordDictionary(game.game.gameSettings.gameAlphabet);
        one.Add(word);
        var letters = game.grid.stringGrid!;
        foreach (var p in game.board.grid!.points)
            if (one.CheckWordAt(letters, p) is { Count: > 0 } cells) return (cells[0], cells[^1]);
        throw new InvalidOperationException($"{word} is not on the board");
    }

    static void DragWord(TestGame game, GridWord word)
    {
        var (first, last) = Find(game, word);
        new BoardScript(game).Drag(first, last);
    }

    /// <summary>
    /// Both waits are bounded at two seconds of stepped time, so a panel or level that never comes
    /// fails with its message instead of hanging.
    /// </summary>
    static void GoOn(TestGame game, WSLevel previous)
    {
        var panel = game.grid.scorePanel;
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 2f), "the score panel opens");
        game.host.StepSeconds(0.5f);
        game.host.Tap(panel.nextButton.gameObject);
        Assert.True(game.host.StepUntil(() => game.grid.currentLevel != previous, 2f), "the next level starts");
        game.host.StepSeconds(0.5f);
        Assert.False(panel.isScorePanelOpened);
        Assert.True(GridController.timeStarted);
        Assert.Empty(game.grid.foundwords);
    }

    [Theory]
    [InlineData(WSLevel.gameModes.classic)]
    [InlineData(WSLevel.gameModes.brain)]
    [InlineData(WSLevel.gameModes.blitz)]
    public void Finding_every_word_ends_the_level_with_its_score_and_next_goes_on(WSLevel.gameModes mode)
    {
        using var game = ModeGame.Start(folder.path, mode);
        var level = game.grid.currentLevel!;
        // Counted before any drag, so the final comparison with the found words does not depend on
        // what play does to the lists.
        int words = game.grid.insertedwords.Count;
        // each word is dragged once, from a copy of the list: a drag that finds nothing fails at that word
        foreach (var word in game.grid.insertedwords.ToList())
        {
            DragWord(game, word);
            Assert.False(game.grid.remainingwords.Contains(word), $"dragging across {word} found it");
        }

        Assert.Equal(words, game.grid.foundwords.Count);
        Assert.False(GridController.timeStarted);
        // A lower bound only: ten points a word, so 8 words need at least 80, and whatever else
        // the score holds is left open.
        Assert.True(game.grid.finalScore >= 10 * words, $"{game.grid.finalScore} for {words} words");
        Assert.Equal(game.grid.finalScore, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.getBoardID(mode)));
        GoOn(game, level);
    }

    [Fact]
    public void A_marathon_run_takes_a_word_at_a_time_until_the_clock_runs_out_then_next_starts_a_new_run()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.marathon);
        for (int found = 1; found <= 3; found++)
        {
            var word = game.grid.insertedwords[0];
            DragWord(game, word);
            Assert.Equal(found, game.grid.marathonWordCount);
            // The next pass reads the first inserted word again, so it must not start before the
            // word has changed, or it would drag the same one twice.
            Assert.True(game.host.StepUntil(() => game.grid.insertedwords[0] != word, 2f), "the next word comes a second later");
        }
        // Read while the run is still going, to be compared with the final score once the clock
        // has stopped it.
        long run = game.grid.marathonScore;
        Assert.True(run > 0);

        var level = game.grid.currentLevel!;
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 45f), "the clock runs out");
        // three words at moderate difficulty: the run's points and 10 a word
        Assert.Equal(run + 30, game.grid.finalScore);
        Assert.True(game.game.gameOverFlag);
        GoOn(game, level);
        Assert.Equal((0, 0L), (game.grid.marathonWordCount, game.grid.marathonScore));
    }
}
