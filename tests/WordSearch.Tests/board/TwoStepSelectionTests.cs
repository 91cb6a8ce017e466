using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>Words found without a drag: two clicks, or the keyboard's cursor and Space or Enter, on a board of
/// known letters; and every way of letting a marked letter go.</summary>
[Collection(SceneCollection.Name)]
public class TwoStepSelectionTests : ClassicBoardTest
{
    public static TheoryData<int, int> Directions() => SelectionTests.Directions();

    static readonly GridPoint tops = new(4, 4);

    /// <summary>"tops" from (4, 4) along the direction and "cat" beside it, to be found backwards.</summary>
    GridPoint HideBoth(GridPoint d)
    {
        var cat = tops + new GridPoint(-d.y, d.x) * 2;
        script.Hide("tops", "cat").Write("tops", tops, d).Write("cat", cat, d);
        return cat;
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void Two_clicks_find_a_word_forwards_and_backwards_in_every_direction(int dx, int dy)
    {
        var d = new GridPoint(dx, dy);
        var cat = HideBoth(d);

        script.Click(tops);
        Assert.Equal(tops, script.drawLine.markedCell);
        Assert.Equal("T", game.grid.selectedLetters.text);
        Assert.True(game.grid.selectedLetters.enabled, "the marked letter shows");
        Assert.Empty(script.found);

        script.Click(tops + d * 3);
        Assert.Equal(["TOPS"], script.found);
        Assert.Null(script.drawLine.markedCell);
        Assert.False(game.grid.selectedLetters.enabled, "the selection hides as after a drag");
        game.host.StepSeconds(0.3f);
        Assert.Single(script.answerLines);

        script.Click(cat + d * 2);
        script.Click(cat);
        Assert.Equal(["TOPS", "CAT"], script.found);
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_keyboard_alone_finds_a_word_forwards_and_backwards_in_every_direction(int dx, int dy)
    {
        var d = new GridPoint(dx, dy);
        var cat = HideBoth(d);

        script.CursorTo(tops);
        Assert.True(script.drawLine.cursorShown);
        game.host.Key(KeyCode.Space);
        Assert.Equal(tops, script.drawLine.markedCell);
        // the line follows the cursor and is checked only when the last letter is chosen
        script.CursorTo(tops + d * 3);
        Assert.Equal("TOPS", game.grid.selectedLetters.text);
        Assert.Empty(script.found);
        game.host.Key(KeyCode.Return);
        Assert.Equal(["TOPS"], script.found);

        script.CursorTo(cat + d * 2);
        game.host.Key(KeyCode.Return);
        script.CursorTo(cat);
        game.host.Key(KeyCode.Space);
        Assert.Equal(["TOPS", "CAT"], script.found);
    }

    public enum Cancel { SameLetterClicked, Escape, ClickOffTheBoard, SameLetterKey }

    [Theory]
    [InlineData(Cancel.SameLetterClicked)]
    [InlineData(Cancel.Escape)]
    [InlineData(Cancel.ClickOffTheBoard)]
    [InlineData(Cancel.SameLetterKey)]
    public void A_marked_letter_is_let_go_and_the_next_click_marks_afresh(Cancel how)
    {
        HideBoth(new GridPoint(1, 0));
        if (how == Cancel.SameLetterKey)
        {
            script.CursorTo(tops);
            game.host.Key(KeyCode.Space);
        }
        else script.Click(tops);
        Assert.NotNull(script.drawLine.markedCell);

        switch (how)
        {
            case Cancel.SameLetterClicked: script.Click(tops); break;
            case Cancel.Escape: game.host.Key(KeyCode.Escape); break;
            case Cancel.ClickOffTheBoard: game.host.Tap(game.grid.selectedLetters.gameObject); break;
            case Cancel.SameLetterKey: game.host.Key(KeyCode.Return); break;
        }
        Assert.Null(script.drawLine.markedCell);
        Assert.False(game.grid.selectedLetters.enabled);
        // Escape let go of the letter only: the level runs on, on the game screen
        Assert.True(GridController.timeStarted);
        Assert.Null(Application.services.Alerts.Current);

        // the word's last letter now marks, and its first then finds it backwards
        script.Click(tops + new GridPoint(3, 0));
        Assert.Empty(script.found);
        script.Click(tops);
        Assert.Equal(["TOPS"], script.found);
    }

    [Fact]
    public void A_second_click_off_every_line_marks_that_letter_instead_and_a_drag_marks_nothing()
    {
        HideBoth(new GridPoint(1, 0));
        script.Click(new GridPoint(0, 0));
        script.Click(tops);  // (4, 4) from (0, 0) is a diagonal: the line is checked and reads nothing
        Assert.Null(script.drawLine.markedCell);
        script.Click(new GridPoint(1, 0));
        script.Click(tops);  // off every line from (1, 0): tops becomes the marked letter
        Assert.Equal(tops, script.drawLine.markedCell);
        script.Click(tops + new GridPoint(3, 0));
        Assert.Equal(["TOPS"], script.found);

        // a drag that finds nothing leaves nothing marked, as it always has
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        Assert.Null(script.drawLine.markedCell);
        Assert.False(game.grid.selectedLetters.enabled);
    }

    [Fact]
    public void Clicks_and_keys_pass_the_gates_of_a_drag_paused_or_covered_or_disabled_they_select_nothing()
    {
        HideBoth(new GridPoint(1, 0));
        script.Click(tops);
        game.grid.pauseGame();
        game.host.Step();
        Assert.Null(script.drawLine.markedCell);
        // under the pause panel the keys reach its continue button, not the board: Space continues and marks nothing
        game.host.Key(KeyCode.RightArrow);
        Assert.False(script.drawLine.cursorShown);
        game.host.Key(KeyCode.Space);
        Assert.True(GridController.timeStarted);
        Assert.Null(script.drawLine.markedCell);

        game.host.StepSeconds(0.5f);
        GridController.disableSelection = true;
        game.host.Key(KeyCode.LeftArrow);
        game.host.Key(KeyCode.Space);
        Assert.False(script.drawLine.cursorShown);
        Assert.Null(script.drawLine.markedCell);
        GridController.disableSelection = false;
        script.CursorTo(tops);
        game.host.Key(KeyCode.Space);
        script.CursorTo(tops + new GridPoint(3, 0));
        GridController.disableSelection = true;
        game.host.Key(KeyCode.Space);
        Assert.Empty(script.found);
        GridController.disableSelection = false;
    }

    [Fact]
    public void The_cell_under_a_moving_pointer_is_highlighted_and_not_after_a_press_or_while_covered()
    {
        var hover = script.grid.lineHolder!.transform.Find("Hover(Clone)")!.gameObject.GetComponent<Image>()!;
        var cell = new GridPoint(2, 3);
        game.host.Move(script.At(cell));
        Assert.True(hover.enabled);
        var at = hover.transform.TransformPoint(System.Numerics.Vector3.Zero);
        Assert.Equal(script.At(cell), new System.Numerics.Vector2(at.X, at.Y));

        // a press hides it, and the pointer still where it was let go shows none until it moves on
        game.host.Press(script.At(cell));
        Assert.False(hover.enabled);
        game.host.Release();
        script.Click(cell);  // let go of the letter the press marked
        game.host.Step();
        Assert.False(hover.enabled);
        game.host.Move(script.At(cell + new GridPoint(1, 0)));
        Assert.True(hover.enabled);

        game.grid.pauseGame();
        game.host.Step();
        Assert.False(hover.enabled);
        game.grid.continueGame();
        game.host.Move(new System.Numerics.Vector2(-500f, -500f));
        Assert.False(hover.enabled);
    }
}
