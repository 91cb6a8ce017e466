/*
 * Taps the hint buttons on a board of known letters, then reads the marks, the found words and the
 * credits. A hint runs over two frames: the tap reveals, and the next step takes the credit and
 * frees the buttons, so some tests look between the two. Progress through a word lives in the
 * controller's botWord and botWordIndex, which a found word resets. Further tests switch to the
 * brain, marathon and blitz modes, where the hints act on the letter strip or run against the
 * clock, and the last adds credits directly.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>The letter and word hints, through their controls, on a board of known letters.</summary>
[Collection(SceneCollection.Name)]
public class HintTests : ClassicBoardTest
{
    GridController grid => game.grid;

    /// <summary>
    /// One complete letter hint: the tap reveals and the step charges. Without the step the button
    /// would still be locked for the next tap.
    /// </summary>
    void LetterHint()
    {
        game.host.Tap(grid.hintButton.gameObject);
        game.host.Step();
    }

    /// <summary>
    /// Turns each mark's position back into its cell, in child order, so the list also tells in
    /// which order the letters were marked.
    /// </summary>
    List<GridPoint> Marks() =>
        Enumerable.Range(0, grid.hintHolder!.transform.childCount)
            .Select(i => game.board.map!.PositionToPoint(grid.hintHolder.transform.GetChild(i).localPosition)).ToList();

    int BotLines => grid.botHolder!.transform.childCount;

    [Fact]
    public void A_four_letter_word_takes_four_letter_hints_each_marking_the_next_letter_and_the_last_accepting_the_word()
    {
        // the word reads backwards on the board, so its first letter is the rightmost cell
        script.Hide("tops", "cat").Write("spot", new GridPoint(1, 2), new GridPoint(1, 0));
        game.settings.hintCount = 9;
        // "spot" starts at column 1, so the T that begins "tops" is at column 4 and the marks run
        // leftwards.
        GridPoint[] cells = [new(4, 2), new(3, 2), new(2, 2), new(1, 2)];

        // The first three hints only mark; the word is accepted with the fourth letter.
        for (int hint = 1; hint <= 3; hint++)
        {
            LetterHint();
            Assert.Equal(cells.Take(hint), Marks());
            Assert.Empty(script.found);
            Assert.Equal(0, BotLines);
        }
        LetterHint();
        Assert.Equal(cells, Marks());
        Assert.Equal(["TOPS"], script.found);
        Assert.Equal(1, BotLines);
        // Accepting the word clears the progress, so the next hint starts on a new word.
        Assert.Equal((0, 0), (grid.botWord.Count, grid.botWordIndex));
        // Four hints at one credit each: 9 - 4 = 5. Finding the word earns nothing here, as "cat"
        // is still hidden.
        Assert.Equal(5, game.settings.hintCount);
        Assert.True(grid.hintButton.interactable);
    }

    [Fact]
    public void A_credit_goes_in_the_frame_after_the_reveal_and_with_none_left_the_free_hints_panel_opens_and_nothing_is_revealed()
    {
        script.Hide("tops", "cat").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0));
        game.settings.hintCount = 1;
        game.host.Tap(grid.hintButton.gameObject);
        // Between tap and step the letter is already marked, while the credit is still there and
        // the button locked.
        Assert.Single(Marks());
        Assert.Equal(1, game.settings.hintCount);
        Assert.False(grid.hintButton.interactable);
        game.host.Step();
        Assert.Equal(0, game.settings.hintCount);
        Assert.Equal("0", grid.hintCounterText.text);

        // The clock is set running by hand, so that finding it stopped below shows that the panel
        // opened.
        GridController.timeStarted = true;
        LetterHint();
        Assert.Single(Marks());
        Assert.Equal(0, game.settings.hintCount);
        Assert.False(GridController.timeStarted); // the free-hints panel stops the clock as it slides in
    }

    [Fact]
    public void Finding_another_word_drops_the_hint_in_progress_and_the_next_hint_starts_again_at_the_first_letter()
    {
        script.Hide("tops", "cat").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0)).Write("cat", new GridPoint(1, 5), new GridPoint(1, 0));
        game.settings.hintCount = 9;
        LetterHint();
        LetterHint();
        script.Drag(new GridPoint(1, 5), new GridPoint(3, 5));
        LetterHint();
        // The two old marks stay on the board, and the third is the first letter again.
        Assert.Equal([new GridPoint(1, 2), new GridPoint(2, 2), new GridPoint(1, 2)], Marks());
        Assert.Equal(1, grid.botWordIndex);
    }

    [Fact]
    public void A_hint_word_nowhere_on_the_board_marks_nothing_but_costs_its_credit_and_frees_the_control()
    {
        // Nothing is written, so the board holds only filler letters.
        script.Hide("tops", "cat");
        game.settings.hintCount = 3;
        LetterHint();
        Assert.Empty(Marks());
        Assert.Empty(script.found);
        Assert.Equal(2, game.settings.hintCount);
        Assert.True(grid.hintButton.interactable);
    }

    [Fact]
    public void A_saved_count_beyond_the_word_accepts_the_word_without_reading_past_its_end()
    {
        script.Hide("tops", "cat").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0));
        game.settings.hintCount = 3;
        // Beyond the four letters of "tops", so there is no letter left to mark and the hint goes
        // straight to accepting the word.
        grid.botWordIndex = 7;
        LetterHint();
        Assert.Equal(["TOPS"], script.found);
        Assert.Empty(Marks());
        Assert.True(grid.hintButton.interactable);
    }

    [Fact]
    public void With_no_word_left_to_find_a_hint_does_nothing_and_costs_nothing()
    {
        script.Hide("tops").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0));
        script.Drag(new GridPoint(1, 2), new GridPoint(4, 2));
        // Read after the drag, because finishing the level can itself change the credits.
        int credits = game.settings.hintCount;
        LetterHint();
        game.host.Tap(GameObjectNamed("WordHintButton"));
        game.host.Step();
        Assert.Equal(credits, game.settings.hintCount);
        Assert.Empty(Marks());
    }

    [Fact]
    public void The_word_hint_accepts_the_marathon_word_with_a_hint_line()
    {
        game.settings.gameMode = WSLevel.gameModes.marathon;
        // The level was started as classic and the controller keeps its own mode, so the setting
        // alone would not switch it.
        grid.currentGameMode = WSLevel.gameModes.marathon;
        script.Hide("sun").Write("sun", new GridPoint(3, 1), new GridPoint(1, 1));
        game.settings.hintCount = 2;
        game.host.Tap(GameObjectNamed("WordHintButton"));
        game.host.Step();
        Assert.Equal(["SUN"], script.found);
        Assert.Equal(1, BotLines);
        // One credit paid and none earned, although the only hidden word was found: 2 - 1 = 1.
        Assert.Equal(1, game.settings.hintCount);
    }

    /// <summary>
    /// Looks among hidden buttons as well, and fails if the name is missing or used twice.
    /// </summary>
    platform.GameObject GameObjectNamed(string name) =>
        game.host.canvas.GetComponentsInChildren<platform.ui.Button>(includeInactive: true).Single(b => b.name == name).gameObject;

    [Fact]
    public void A_word_hint_on_the_last_word_ends_the_level_so_the_credits_go_from_n_to_n_plus_two_minus_one()
    {
        // "cat" runs down to the left, from (6,6) to (4,4).
        script.Hide("tops", "cat").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0)).Write("cat", new GridPoint(6, 6), new GridPoint(-1, -1));
        script.Drag(new GridPoint(1, 2), new GridPoint(4, 2));
        game.settings.hintCount = 4;
        game.host.Tap(GameObjectNamed("WordHintButton"));
        Assert.Equal(["TOPS", "CAT"], script.found);
        // The tap ends the level and its two credits arrive at once, 4 + 2 = 6; the hint's own
        // credit goes a frame later, leaving 5.
        Assert.Equal(6, game.settings.hintCount);
        game.host.Step();
        Assert.Equal(5, game.settings.hintCount);
        Assert.Equal(1, BotLines);
        Assert.False(GridController.timeStarted);
    }

    [Fact]
    public void In_brain_mode_a_letter_hint_shows_the_next_hidden_letter_in_the_strip_and_a_word_with_every_letter_shown_is_found()
    {
        game.settings.gameMode = WSLevel.gameModes.brain;
        grid.currentGameMode = WSLevel.gameModes.brain;
        script.Hide("moon", "sun").Write("sun", new GridPoint(2, 2), new GridPoint(0, 1));
        game.settings.hintCount = 9;
        // the strip lists the shortest word first, and the hints take the first remaining word: moon
        var item = grid.wlTextArray.Single(i => i.GetComponent<platform.ui.Text>()!.text == "MOON").GetComponent<WordListItemBox>()!;
        // Each letter box has two texts: the first is the letter, the second is shown in its place
        // while it is hidden.
        bool[] Shown() => item.letterList.Select(b => b.GetComponentsInChildren<platform.ui.Text>(includeInactive: true)[0].enabled).ToArray();

        LetterHint();
        Assert.Equal([true, false, false, false], Shown());
        LetterHint();
        LetterHint();
        LetterHint();
        Assert.Equal([true, true, true, true], Shown());
        Assert.All(item.letterList, b => Assert.False(b.GetComponentsInChildren<platform.ui.Text>(includeInactive: true)[1].enabled));
        Assert.Empty(Marks());
        Assert.Empty(script.found);

        // moon is nowhere on this board, so the hint that would find it finds nothing, and costs its credit
        LetterHint();
        Assert.Empty(script.found);
        // Four letters shown and one search without a find: 9 - 5 = 4.
        Assert.Equal(4, game.settings.hintCount);

        // Writing "sun" first makes it the next hint word. Three hints show its letters and the
        // fourth finds it, which uses up the four credits left.
        script.Hide("sun", "moon").Write("sun", new GridPoint(2, 2), new GridPoint(0, 1));
        for (int i = 0; i < 4; i++) LetterHint();
        Assert.Equal(["SUN"], script.found);
        Assert.Equal(1, BotLines);
    }

    public static TheoryData<WSLevel.gameModes> TimedModes => new() { WSLevel.gameModes.blitz, WSLevel.gameModes.marathon };

    [Theory]
    [MemberData(nameof(TimedModes))]
    public void A_hint_asked_for_after_the_clock_ran_out_finds_nothing_and_costs_nothing(WSLevel.gameModes mode)
    {
        game.settings.gameMode = mode;
        grid.currentGameMode = mode;
        script.Hide("tops").Write("tops", new GridPoint(1, 2), new GridPoint(1, 0));
        game.settings.hintCount = 3;
        game.AwaitBoard();
        // Leaves a twentieth of a second, so the clock runs out well within the one second waited;
        // disableSelection is the sign that it has.
        grid.levelTimer = 0.05f;
        Assert.True(game.host.StepUntil(() => GridController.disableSelection, 1f));
        // Taken once time is up and compared again 1.5 seconds later, so that points added late by
        // the hint would show.
        long total = LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores);

        game.host.Tap(GameObjectNamed("WordHintButton"));
        game.host.Step();
        Assert.Empty(script.found);
        Assert.Equal(3, game.settings.hintCount);
        game.host.StepSeconds(1.5f);
        Assert.Equal(total, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));
    }

    [Theory]
    [InlineData(5, 2, 7)]
    [InlineData(int.MaxValue - 1, 2, int.MaxValue)]
    [InlineData(int.MaxValue, 2, int.MaxValue)]
    public void Credits_earned_near_the_limit_of_the_count_stay_at_the_limit_instead_of_wrapping(int stored, int earned, int expected)
    {
        game.settings.hintCount = stored;

        // int.MaxValue - 1 plus 2 would wrap to a negative number; the count has to stop at
        // int.MaxValue.
        grid.addHintCredit(earned);

        Assert.Equal(expected, game.settings.hintCount);
        // The stored preference must hold the limited value too, not only the settings.
        Assert.Equal(expected, quendal.wordsearch.platform.Application.preferences.GetInt("hintCount"));
    }
}
