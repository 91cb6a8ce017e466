/*
 * Finds one word in a blitz level and follows the reward: seconds join the clock at once, and a
 * label naming them appears half a second later. BoardScript fixes the words and their cells, so
 * the drag is known to hit.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

/// <summary>The seconds a blitz word gains and the label that shows them.</summary>
[Collection(SceneCollection.Name)]
public class BlitzTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Half_a_second_after_a_find_the_gained_seconds_show_over_the_board_in_the_letters_colour(bool light)
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.blitz);
        game.settings.light = light;
        // Applied after the light setting changes, so the board takes on the colours under test.
        game.board.applySettingsToTemplate();
        var grid = game.grid;
        // The three letters of owl run from (1, 1) in steps of (0, 1), so they end at (1, 3),
        // where the drag stops.
        var script = new BoardScript(game).Hide("owl", "cat").Write("owl", new GridPoint(1, 1), new GridPoint(0, 1));
        grid.levelTimer = 2f;
        script.Drag(new GridPoint(1, 1), new GridPoint(1, 3));
        // 2 seconds left plus 15 gained make 17; rounding to whole seconds hides the little time
        // the drag itself took.
        Assert.Equal(17f, grid.levelTimer, 0);

        game.host.StepSeconds(0.4f);
        Assert.Empty(grid.GetComponentsInChildren<AddTimeAnimScript>());
        game.host.StepSeconds(0.1f);
        var note = Assert.Single(grid.GetComponentsInChildren<AddTimeAnimScript>());
        Assert.Same(grid.transform, note.transform.parent);
        Assert.Equal(("+ 15", light ? Constants.darkBrown : Constants.light), (note.text.text, (Color32)note.text.color));
    }
}
