/*
 * Plays drags on a board whose letters are known and checks which words count, what the selection
 * shows meanwhile and which presses are ignored. A test hides words and writes them at chosen
 * cells with the script of ClassicBoardTest, then either uses Drag for a whole gesture or Press,
 * Move and Release to look at the state between the steps. Hiding a word and writing it are
 * separate: the first makes it a word to find, the second puts its letters on the board. Two
 * theories call DrawLine directly for the angle arithmetic behind the snapping.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>Dragging across the board as a player does, on a board of known letters.</summary>
[Collection(SceneCollection.Name)]
public class SelectionTests : ClassicBoardTest
{
    /// <summary>
    /// Built from the game's own list, so a direction added there is tested without a change here.
    /// </summary>
    public static TheoryData<int, int> Directions()
    {
        var data = new TheoryData<int, int>();
        foreach (var d in GridPoint.directions) data.Add(d.x, d.y);
        return data;
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_word_counts_in_the_frame_the_selection_spells_it_forwards_or_backwards_in_every_direction(int dx, int dy)
    {
        var d = new GridPoint(dx, dy);
        var tops = new GridPoint(4, 4);
        // Turns the direction by a quarter and goes two cells aside, so the words run parallel and
        // share no cell. For (1, 0) cat starts at (4, 6); for (1, 1) it starts at (2, 6) and ends
        // at (4, 8). With steps of at most one cell, both words stay within 0 to 8 on each axis.
        var cat = tops + new GridPoint(-dy, dx) * 2;
        script.Hide("tops", "cat").Write("tops", tops, d).Write("cat", cat, d);

        // The pointer is still down when the result is read: a word counts in the frame its last
        // letter is reached, not at the release.
        script.PressAndMove(tops, tops + d * 3);
        Assert.Equal(["TOPS"], script.found);
        Assert.Equal("TOPS", game.grid.selectedLetters.text);
        game.host.Release();

        // Dragged from the last letter to the first, yet recorded as CAT, the hidden word, and not
        // as TAC.
        script.PressAndMove(cat + d * 2, cat);
        Assert.Equal(["TOPS", "CAT"], script.found);
        game.host.Release();

        // a found word dragged again, either way, is silent and draws nothing
        game.host.audio.Clear();
        script.Drag(tops + d * 3, tops);
        script.Drag(tops, tops + d * 3);
        Assert.Equal(["TOPS", "CAT"], script.found);
        Assert.Empty(game.host.audio.sounds);
        Assert.Equal(2, script.answerLines.Length);
    }

    [Fact]
    public void A_backward_selection_counts_as_the_hidden_word_but_a_hidden_word_read_forwards_takes_that_word()
    {
        script.Hide("tops", "dog").Write("tops", new GridPoint(1, 1), new GridPoint(1, 0));
        script.Drag(new GridPoint(4, 1), new GridPoint(1, 1)); // reads S P O T
        Assert.Equal(["TOPS"], script.found);

        // a word and its reverse both hidden: each drag takes the reading it spells forwards, so both can be found
        script.Hide("spot", "tops").Write("spot", new GridPoint(1, 2), new GridPoint(1, 0)).Write("tops", new GridPoint(1, 4), new GridPoint(1, 0));
        script.Drag(new GridPoint(1, 2), new GridPoint(4, 2)); // reads S P O T
        // TOPS from the first half is no longer listed: hiding new words starts the found list
        // afresh.
        Assert.Equal(["SPOT"], script.found);
        Assert.Equal(["tops"], game.grid.remainingwords.Select(w => w.text));
        Assert.Equal("1/2", game.grid.wordCount.text);

        script.Drag(new GridPoint(1, 4), new GridPoint(4, 4)); // reads T O P S
        Assert.Equal(["SPOT", "TOPS"], script.found);
        Assert.Empty(game.grid.remainingwords);
    }

    [Fact]
    public void With_a_word_and_its_reverse_hidden_the_same_cells_dragged_both_ways_find_both()
    {
        // Only spot is written; tops is the same four cells read from the other end. The first
        // drag must therefore not use up both words, and the second must not be taken for a
        // repeat.
        script.Hide("spot", "tops").Write("spot", new GridPoint(1, 2), new GridPoint(1, 0));
        script.Drag(new GridPoint(1, 2), new GridPoint(4, 2)); // S P O T
        script.Drag(new GridPoint(4, 2), new GridPoint(1, 2)); // T O P S
        Assert.Equal(["SPOT", "TOPS"], script.found);
        Assert.Equal("2/2", game.grid.wordCount.text);
    }

    [Fact]
    public void A_drag_that_goes_on_past_a_word_onto_a_longer_one_counts_both_with_a_line_each()
    {
        // One row of letters holds both words, since cat is the beginning of cats. The pointer
        // stays down between the two finds, so accepting the shorter word must not end the drag.
        script.Hide("cat", "cats", "dog").Write("cats", new GridPoint(0, 3), new GridPoint(1, 0));
        game.host.Press(script.At(new GridPoint(0, 3)));
        game.host.Move(script.At(new GridPoint(2, 3)));
        Assert.Equal(["CAT"], script.found);
        game.host.Move(script.At(new GridPoint(3, 3)));
        Assert.Equal(["CAT", "CATS"], script.found);
        game.host.Release();
        Assert.Equal(2, script.answerLines.Length);
    }

    /// <summary>
    /// The half-way point belongs to the lower step: 22.5 stays at 0 and 22.6 goes to 45. Above
    /// 337.5 the result is 360, not 0, so callers can meet both values for the same direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22.5f, 0)]
    [InlineData(22.6f, 45)]
    [InlineData(67.5f, 45)]
    [InlineData(67.6f, 90)]
    [InlineData(202.5f, 180)]
    [InlineData(337.5f, 315)]
    [InlineData(337.6f, 360)]
    public void The_drag_angle_snaps_to_the_lower_multiple_of_45_unless_it_is_more_than_half_way_past(float degrees, int snapped) =>
        Assert.Equal(snapped, DrawLine.SnapDegrees(degrees));

    /// <summary>
    /// Left, with x negative, is 90 and right is 270. No movement at all gives 0. The vector (0.1,
    /// 1) lies about 5.7 degrees clockwise of up, so it measures about 354.3 and snaps to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 3f, 0)]
    [InlineData(-2f, 2f, 45)]
    [InlineData(-1f, 0f, 90)]
    [InlineData(-1f, -1f, 135)]
    [InlineData(0f, -1f, 180)]
    [InlineData(1f, 0f, 270)]
    [InlineData(1f, 1f, 315)]
    [InlineData(0.1f, 1f, 360)]
    public void The_angle_is_measured_counter_clockwise_from_up(float x, float y, int snapped) =>
        Assert.Equal(snapped, DrawLine.SnappedAngle(new Vector3(x, y, 0f)));

    [Fact]
    public void A_press_on_another_panel_closes_the_gate_so_sliding_onto_the_board_selects_nothing()
    {
        script.Hide("tops", "dog").Write("tops", new GridPoint(1, 1), new GridPoint(1, 0));
        // Neither word is spelled by these two cells; the drag only leaves enableGrid set, so that
        // the press on the word strip has something to switch off.
        script.Drag(new GridPoint(6, 6), new GridPoint(6, 7)); // the gate is open
        var strip = HeadlessHostPoint(game.grid.wordList);
        game.host.Press(strip);
        game.host.Move(script.At(new GridPoint(1, 1)));
        game.host.Move(script.At(new GridPoint(4, 1)));
        game.host.Release();
        Assert.Empty(script.found);
        Assert.False(GridController.enableGrid);
    }

    [Fact]
    public void A_drag_that_starts_on_the_board_panel_beside_the_cells_selects_nothing_until_the_next_press()
    {
        script.Hide("tops", "dog").Write("tops", new GridPoint(2, 0), new GridPoint(0, 1));
        var panel = game.board.transform;
        // The point shares its column with the word and lies 2 units inside the panel's lower
        // edge, so the press hits the board panel but no cell. TransformPoint takes it from the
        // panel's own space to that of the pointer.
        var belowCells = panel.TransformPoint(new Vector3(game.board.map!.PointToPosition(new GridPoint(2, 0)).X, panel.rect.y + 2f, 0f));
        game.host.Press(new Vector2(belowCells.X, belowCells.Y));
        game.host.Move(script.At(new GridPoint(2, 0)));
        game.host.Move(script.At(new GridPoint(2, 3)));
        game.host.Release();
        Assert.Empty(script.found);

        // The same path begun on a cell does find the word, which shows that the drag above failed
        // because of where it started and that its effect ends with the release.
        script.Drag(new GridPoint(2, 0), new GridPoint(2, 3));
        Assert.Equal(["TOPS"], script.found);
    }

    [Fact]
    public void The_selection_shows_while_dragging_hides_after_a_match_until_release_and_freezes_off_the_board()
    {
        script.Hide("tops", "dog").Write("tops", new GridPoint(0, 5), new GridPoint(1, 0));
        var line = script.drawLine;
        var pill = game.grid.selectedLetters;

        game.host.Press(script.At(new GridPoint(0, 5)));
        // A single pressed cell gives a line one cell wide and half a cell plus 20 long: with
        // cells of 80 that is 80 by 60.
        float w = line.cellSize.X;
        Assert.Equal(new Vector2(w, w * 0.5f + 20f), line.lineTransform.sizeDelta);
        Assert.True(line.circleImage.enabled && pill.enabled && line.selectionPanelImage.enabled);

        game.host.Move(script.At(new GridPoint(2, 5)));
        Assert.Equal("TOP", pill.text);
        // off the board: nothing changes until the pointer comes back over a cell
        var size = line.lineTransform.sizeDelta;
        // A point outside the board. The text and the size are compared with those from before the
        // move, so the selection must neither shrink nor vanish there.
        game.host.Move(new Vector2(540f, 1880f));
        Assert.Equal(("TOP", size), (pill.text, line.lineTransform.sizeDelta));
        game.host.Move(script.At(new GridPoint(3, 5)));
        Assert.Equal(["TOPS"], script.found);
        // The match is recorded during the move, but the hiding is checked a frame later, with the
        // pointer still down. The release after it must not bring the line or the text back.
        game.host.Step();
        Assert.False(line.circleImage.enabled || pill.enabled || line.selectionPanelImage.enabled);
        game.host.Release();
        Assert.False(line.circleImage.enabled || pill.enabled);
    }

    static Vector2 HeadlessHostPoint(GameObject target) => platform.headless.HeadlessHost.CentreOf(target);
}
