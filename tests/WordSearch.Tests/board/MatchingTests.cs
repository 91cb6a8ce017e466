/*
 * Checks what follows when a word is found, in classic, blitz and marathon, and that the logged
 * answers match the board. Most tests hide words of their own, write them at known cells through
 * the script of ClassicBoardTest, drag across them and then read the grid, the settings and the
 * recorded sounds. The game mode is set before the words are hidden, and the clock or score just
 * before the drag, so the expected numbers can be worked out by hand. The last test instead lets
 * the game build a level and reads its log.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>What a found word does in each mode: the records, the counter, the clock, the sounds, the level's end.</summary>
[Collection(SceneCollection.Name)]
public partial class MatchingTests : ClassicBoardTest
{
    /// <summary>
    /// Lists the clips played since the last audio.Clear, in order, so a test clears the record
    /// just before the action it wants to hear.
    /// </summary>
    string[] Sounds() => game.host.audio.sounds.Select(s => s.clip).ToArray();

    [Fact]
    public void A_word_found_before_the_last_plays_the_found_sound_and_the_last_ends_the_level_with_two_credits_and_the_finish_sound()
    {
        script.Hide("tops", "cat").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0)).Write("cat", new GridPoint(0, 3), new GridPoint(1, 0));
        // Read before the first find, so the same baseline shows that the first word earns nothing
        // and the last one two credits.
        int credits = game.settings.hintCount;
        game.host.audio.Clear();

        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        Assert.Equal(["found"], Sounds());
        Assert.Equal(credits, game.settings.hintCount);
        Assert.Equal("TOPS", Assert.Single(game.grid.GetComponentsInChildren<AnimScript>()).text.text);

        game.host.audio.Clear();
        script.Drag(new GridPoint(0, 3), new GridPoint(2, 3));
        Assert.DoesNotContain("found", Sounds());
        Assert.Contains("finish", Sounds());
        Assert.Equal(credits + 2, game.settings.hintCount);
        Assert.Equal("2/2", game.grid.wordCount.text);
        Assert.Empty(game.grid.remainingwords);
        // the level is over: the clock stops and the score panel follows
        Assert.False(GridController.timeStarted);
        // The panel opens some frames after the last word, so the test steps up to one second for
        // it.
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
    }

    [Fact]
    public void In_blitz_every_word_adds_fifteen_seconds()
    {
        game.settings.gameMode = WSLevel.gameModes.blitz;
        script.Hide("tops", "cat").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0));
        // 2 seconds left plus 15 for the word gives 17, compared to one decimal place.
        game.grid.levelTimer = 2f;
        GridController.timeStarted = false; // the clock stands still: only the word's seconds count
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        Assert.Equal(17f, game.grid.levelTimer, 1);
    }

    [Fact]
    public void A_marathon_word_scores_the_whole_seconds_left_times_the_multiplier_and_keeps_the_strip()
    {
        game.settings.gameMode = WSLevel.gameModes.marathon;
        script.Hide("sun").Write("sun", new GridPoint(2, 2), new GridPoint(0, 1));
        // Only whole seconds count: 12.7 becomes 12, times 5 is 60, and 1000 + 60 gives the 1060
        // expected below. Rounding up would give 1065.
        game.grid.levelTimer = 12.7f;
        game.grid.marathonScoreMultiplier = 5;
        game.grid.marathonScore = 1000;
        game.host.audio.Clear();

        script.Drag(new GridPoint(2, 4), new GridPoint(2, 2)); // backwards: the drag's reading is kept
        Assert.Equal(1060, game.grid.marathonScore);
        // The counter groups digits by the current culture, so the expected text is built the same
        // way and the test passes under any regional setting.
        Assert.Equal(1060.ToString("n0", CultureInfo.CurrentCulture), game.grid.wordCount.text);
        Assert.Equal("1", game.grid.marathonCount.text);
        Assert.Equal(["NUS"], script.found);
        Assert.True(game.grid.marathonWordFound);
        Assert.Equal(["found"], Sounds());
        // The word stays among the inserted ones after it is found, while the remaining list is
        // emptied; the two lists must not be confused.
        Assert.Equal(["sun"], game.grid.insertedwords.Select(w => w.text));
        Assert.Empty(game.grid.remainingwords); // found, though dragged backwards
        var note = Assert.Single(game.grid.addTimeAnimRefPointMararthon.gameObject.GetComponentsInChildren<AddTimeAnimScript>());
        Assert.Equal("x 5", note.text.text);
        Assert.Empty(game.grid.GetComponentsInChildren<AnimScript>());
    }

    [Fact]
    public void A_found_word_abandons_a_half_revealed_hint_word()
    {
        script.Hide("tops", "cat").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0));
        // Sets up a hint for cat stopped after two of its three letters, without playing hints.
        // Finding the other word, tops, must clear both the cells and the index, or a later hint
        // would go on from a stale position.
        game.grid.botWord = [new GridPoint(0, 3), new GridPoint(1, 3), new GridPoint(2, 3)];
        game.grid.botWordIndex = 2;
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        Assert.Equal((0, 0), (game.grid.botWord.Count, game.grid.botWordIndex));
    }

    /// <summary>
    /// Group 1 is the word, groups 2 and 3 the column and row of its first cell, 4 and 5 those of
    /// its last. The anchors make a line with anything extra fail to match.
    /// </summary>
    [GeneratedRegex(@"^answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)$")]
    private static partial Regex AnswerLine();

    [Fact]
    public void With_answers_logged_every_hidden_word_is_written_with_cells_that_spell_it()
    {
        // Switched on before initiateLevel, since the answers are written while the level is set
        // up; the capture has to be open by then too.
        game.grid.logAnswers = true;
        using var log = HeadlessHost.CaptureLog();
        game.grid.initiateLevel(false);

        var lines = log.lines.Where(l => l.StartsWith("answer ", StringComparison.Ordinal)).ToList();
        // Compares the words in order, so a missing, doubled or misplaced line fails here before
        // the cells are read.
        Assert.Equal(game.grid.insertedwords.Select(w => w.text.ToUpperInvariant()), lines.Select(l => l.Split(' ')[1]));
        var cells = game.board.grid!;
        foreach (string line in lines)
        {
            var m = AnswerLine().Match(line);
            Assert.True(m.Success, line);
            var from = new GridPoint(int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value));
            var to = new GridPoint(int.Parse(m.Groups[4].Value), int.Parse(m.Groups[5].Value));
            // On a row or column each point of the line is a cell of the word. On a diagonal only
            // every second point is, so a three-letter word is read from points 0, 2 and 4. The
            // letters joined must give the logged word.
            var spelled = string.Concat(GridLine.Between(from, to).Where((_, i) => from.x == to.x || from.y == to.y || i % 2 == 0).Select(p => cells[p].text));
            Assert.Equal(m.Groups[1].Value, spelled);
        }
    }
}
