/*
 * Drags across a scripted board or draws hint marks directly, then reads the size, position,
 * rotation and colour of what was left on it. ClassicBoardTest starts a classic level for each
 * test; Hide and Write then set the words and letters, and a drag turns the selection line into a
 * found word's line. Found lines are read from script.answerLines, hint lines from botHolder and
 * letter marks from hintHolder. The style comes from drawLineType and light in the settings, which
 * are set before a drag, or followed by a recolouring call when lines already exist.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>The marks of found words and hinted letters: where they lie, how big they are and their colours,
/// also after the theme or the marker changes.</summary>
[Collection(SceneCollection.Name)]
public class AnswerLineTests : ClassicBoardTest
{
    /// <summary>
    /// Starts the level again so that the board takes the cell size of the new difficulty. Call it
    /// before Hide and Write, which fill the board of the level in progress, and read cellSize only
    /// afterwards.
    /// </summary>
    void Difficulty(Constants.gameDifficulty difficulty)
    {
        game.settings.difficulty = difficulty;
        game.grid.initiateLevel(false);
        game.host.Step();
    }

    /// <summary>
    /// A line's length is its local Y size, so turning the unit Y vector by its rotation gives the
    /// direction in which it points.
    /// </summary>
    static Vector3 Along(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    [Theory]
    [InlineData(Constants.gameDifficulty.easy, 15f)]
    [InlineData(Constants.gameDifficulty.moderate, 10f)]
    [InlineData(Constants.gameDifficulty.hard, 10f)]
    [InlineData(Constants.gameDifficulty.extreme, 5f)]
    public void A_found_words_line_is_a_cell_less_the_inset_wide_and_reaches_past_both_end_letters_whichever_way_it_was_dragged(Constants.gameDifficulty difficulty, float inset)
    {
        Difficulty(difficulty);
        float c = game.board.cellSize, w = c - inset;
        script.Hide("apple", "dog").Write("apple", new GridPoint(1, 2), new GridPoint(1, 0)).Write("dog", new GridPoint(1, 4), new GridPoint(1, 0));
        script.Drag(new GridPoint(1, 2), new GridPoint(5, 2));
        script.Drag(new GridPoint(3, 4), new GridPoint(1, 4));

        var map = game.board.map!;
        var (apple, dog) = (script.answerLines[0].transform, script.answerLines[1].transform);
        // Five letters lie four cell steps apart from first centre to last, and half the width
        // plus 30 is added for the ends. With a cell of 100 and a width of 85 that is 400 + 42.5 +
        // 30 = 472.5.
        Assert.Equal(new Vector2(w, 4 * c + w / 2f + 30f), apple.sizeDelta);
        // The line is placed by its middle: columns 1 and 5 give column 3.
        Assert.Equal(map.PointToPosition3(new GridPoint(3, 2)), apple.localPosition);
        Assert.Equal(Vector3.UnitX, Along(apple.localRotation), new Vector3Comparer(1e-5f));
        // backwards: the same centre and length, turned by half a turn
        Assert.Equal(new Vector2(w, 2 * c + w / 2f + 30f), dog.sizeDelta);
        // Dragged from column 3 to column 1, the middle is column 2 either way; only the rotation
        // below tells the direction.
        Assert.Equal(map.PointToPosition3(new GridPoint(2, 4)), dog.localPosition);
        Assert.Equal(-Vector3.UnitX, Along(dog.localRotation), new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void The_line_of_a_diagonal_word_runs_from_the_centre_of_its_first_cell_to_its_last()
    {
        // Four letters stepping by (1,1) from (2,2) end at (5,5).
        script.Hide("tops", "dog").Write("tops", new GridPoint(2, 2), new GridPoint(1, 1));
        script.Drag(new GridPoint(2, 2), new GridPoint(5, 5));
        var line = script.answerLines.Single().transform;
        var map = game.board.map!;
        var from = map.PointToPosition(new GridPoint(2, 2));
        var to = map.PointToPosition(new GridPoint(5, 5));
        // The distance is three cell diagonals, not a whole number of cells, so it is measured
        // between the centres and compared to three decimals.
        Assert.Equal(Vector2.Distance(from, to) + line.sizeDelta.X / 2f + 30f, line.sizeDelta.Y, 3);
        Assert.Equal(new Vector3((from + to) / 2f, 0f), line.localPosition, new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)), Along(line.localRotation), new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void In_circle_style_each_drag_has_a_palette_colour_that_its_words_line_keeps()
    {
        // The settings' colours are converted to Color so that they compare with the colours of
        // the images.
        var palette = game.settings.lineColors.Select(c => (Color)c).ToArray();
        script.Hide("tops", "cat", "dog").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0)).Write("cat", new GridPoint(0, 3), new GridPoint(1, 0));
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        // Read between the two drags, because the next drag gives this same selection line another
        // colour.
        var first = script.drawLine.circleImage.color;
        script.Drag(new GridPoint(0, 3), new GridPoint(2, 3));
        var second = script.drawLine.circleImage.color;

        var lines = script.answerLines;
        Assert.Equal([first, second], lines.Select(l => l.circleImage.color));
        Assert.All(lines, l => Assert.Contains(l.circleImage.color, palette));
        // A line has both images and shows one of them, so the style is checked by one being on
        // and the other off.
        Assert.All(lines, l => Assert.True(l.circleImage.enabled && !l.ringImage.enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_ring_style_the_selection_and_the_line_take_the_drawing_ring_of_the_theme(bool light)
    {
        game.settings.light = light;
        game.settings.drawLineType = WSSettings.lineType.ring;
        // The ring contrasts with the theme: dark on light, light on dark.
        Color ring = light ? Constants.drawingRingDark : Constants.drawingRingLight;
        script.Hide("tops", "dog").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0));
        // Press, move and release are separate here, since the selection's ring has to be read
        // while the button is still down.
        game.host.Press(script.At(new GridPoint(0, 1)));
        Assert.Equal(ring, script.drawLine.ringImage.color);
        Assert.True(script.drawLine.ringImage.enabled && !script.drawLine.circleImage.enabled);
        game.host.Move(script.At(new GridPoint(3, 1)));
        game.host.Release();

        var line = script.answerLines.Single();
        Assert.Equal(ring, line.ringImage.color);
        Assert.True(line.ringImage.enabled && !line.circleImage.enabled);
    }

    [Fact]
    public void Hint_lines_are_rings_in_the_hint_colour_and_a_letter_mark_is_a_cell_less_the_inset_square()
    {
        Difficulty(Constants.gameDifficulty.extreme);
        var line = script.drawLine;
        // 5 is the inset of the extreme difficulty set above.
        float c = game.board.cellSize, w = c - 5f;
        // Both marks are drawn directly, without a word or a credit. Rows 1 to 4 make three cell
        // steps, hence 3 * c in the expected length.
        line.drawAnswerSheetLine(new GridPoint(1, 1), new GridPoint(1, 4));
        line.drawAnswerLetter(new GridPoint(2, 2));

        var sheet = game.grid.botHolder!.GetComponentInChildren<AnswerLine>()!;
        Assert.Equal(new Vector2(w, 3 * c + w / 2f + 30f), sheet.transform.sizeDelta);
        Assert.Equal((Color)Constants.botFoundLine, sheet.ringImage.color);
        Assert.True(sheet.ringImage.enabled && !sheet.circleImage.enabled);
        var mark = game.grid.hintHolder!.transform.GetChild(0);
        Assert.Equal((new Vector2(w, w), game.board.map!.PointToPosition3(new GridPoint(2, 2))), (mark.sizeDelta, mark.localPosition));
        Assert.Equal((Color)Constants.hintFoundLine, mark.gameObject.GetComponent<platform.ui.Image>()!.color);
    }

    [Fact]
    public void A_theme_change_recolours_ring_lines_of_found_words_only_and_leaves_filled_ones_and_hint_marks()
    {
        // The ring style has to be set before the drag, as the found line takes its style when it
        // is made.
        game.settings.drawLineType = WSSettings.lineType.ring;
        script.Hide("tops", "dog").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0));
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        // A hint line is also a ring, so it shows whether the recolouring tells the two kinds
        // apart.
        script.drawLine.drawAnswerSheetLine(new GridPoint(5, 1), new GridPoint(5, 4));
        var found = script.answerLines.Single();
        var hinted = game.grid.botHolder!.GetComponentInChildren<AnswerLine>()!;

        game.settings.light = false;
        game.grid.changeColor();
        // After a theme change the line takes ringLight or ringDark, not the drawingRing constants
        // it is given when drawn.
        Assert.Equal((Color)Constants.ringLight, found.ringImage.color);
        game.settings.light = true;
        game.grid.changeColor();
        Assert.Equal((Color)Constants.ringDark, found.ringImage.color);
        Assert.Equal((Color)Constants.botFoundLine, hinted.ringImage.color);

        // filled marks keep their colour across a theme change
        game.settings.drawLineType = WSSettings.lineType.circle;
        // Carries the new marker setting to the lines already on the board.
        game.board.changeAnsweredColorsAfterMarkerToggle();
        // Read after the switch, which itself draws a new colour; only the theme change that
        // follows must leave it alone.
        var filled = found.circleImage.color;
        game.settings.light = false;
        game.grid.changeColor();
        Assert.Equal(filled, found.circleImage.color);
    }

    [Fact]
    public void Switching_the_marker_restyles_every_found_words_line_and_filled_lines_draw_new_palette_colours()
    {
        var palette = game.settings.lineColors.Select(c => (Color)c).ToArray();
        script.Hide("tops", "cat", "dog").Write("tops", new GridPoint(0, 1), new GridPoint(1, 0)).Write("cat", new GridPoint(0, 3), new GridPoint(1, 0));
        script.Drag(new GridPoint(0, 1), new GridPoint(3, 1));
        script.Drag(new GridPoint(0, 3), new GridPoint(2, 3));
        var lines = script.answerLines;

        game.settings.drawLineType = WSSettings.lineType.ring;
        game.board.changeAnsweredColorsAfterMarkerToggle();
        Assert.All(lines, l => Assert.True(l.ringImage.enabled && !l.circleImage.enabled && l.ringImage.color == (Color)Constants.ringDark));

        // One draw may repeat a colour, so the colours of two lines over eight rounds are
        // gathered, and the sixteen draws need only hold two different ones.
        var colours = new HashSet<Color>();
        for (int round = 0; round < 8; round++)
        {
            game.settings.drawLineType = WSSettings.lineType.circle;
            game.board.changeAnsweredColorsAfterMarkerToggle();
            Assert.All(lines, l => Assert.True(l.circleImage.enabled && !l.ringImage.enabled));
            Assert.All(lines, l => Assert.Contains(l.circleImage.color, palette));
            colours.UnionWith(lines.Select(l => l.circleImage.color));
        }
        Assert.True(colours.Count > 1, "the filled lines should draw new colours");
    }

    /// <summary>
    /// Compares by distance, because rotations and midpoints carry rounding errors. Nearness has no
    /// matching hash, so all vectors share one hash code and Equals alone decides.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
