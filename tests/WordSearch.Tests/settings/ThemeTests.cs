/*
 * Checks that a theme reaches the panels, the cell template and the cells of the board, whether it
 * was stored before the start or switched later through changeColor. Each cell owns a dark and a
 * light grid line, and currentGridLine refers to the one that suits the theme. Whether that line
 * is visible is a separate setting, so the tests check the reference and the active state apart.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class ThemeTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Drops the alpha from a comparison, so the pause panel is judged by its red, green and blue
    /// only.
    /// </summary>
    static Color Opaque(Color c) => c with { a = 1f };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stored_theme_colours_the_game_screen_and_the_first_board(bool light)
    {
        // The preference is stored as a number, 1 for light and 0 for dark.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "lightToggle": {{(light ? 1 : 0)}} }""");
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var grid = game.grid;
        // the theme's colours by value: light board (240, 240, 240) with near-black letters (31, 33, 37) on
        // teal panels (0, 171, 179), or the dark board and panels with light letters
        Color32 whiteish = new(240, 240, 240), nearBlack = new(31, 33, 37), teal = new(0, 171, 179);
        Color panel = light ? whiteish : nearBlack;
        Color letters = light ? nearBlack : whiteish;
        Color around = light ? teal : nearBlack;
        Assert.Equal(panel, grid.gridPanel.color);
        Assert.Equal((around, around, around), (grid.wordListImage.color, grid.marathonWordPanelImage.color, grid.sideMenuBackground.color));
        Assert.Equal(around, Opaque(grid.pausePanel.color));
        Assert.Equal(!light, grid.puzzleBackground.enabled);
        foreach (var cell in game.board.grid!.values)
        {
            Assert.Equal(letters, cell.textColor);
            // The names describe the line, not the theme: the light board uses the dark line and
            // the dark board the light one.
            Assert.Same(light ? cell.DarkGridLine : cell.LightGridLine, cell.currentGridLine);
            Assert.True(cell.currentGridLine!.activeSelf);
            Assert.False((light ? cell.LightGridLine : cell.DarkGridLine)!.activeSelf);
        }
    }

    [Fact]
    public void Switching_the_theme_before_any_board_recolours_the_panels_and_the_template_and_the_board_follows()
    {
        using var game = new TestGame(folder.path);
        game.settings.difficulty = Constants.gameDifficulty.easy;
        // Sizes the grid without starting a level, so the board is still null below and the
        // template is the only cell that can show the theme.
        game.board.getGridSize();
        game.settings.light = false;
        game.grid.changeColor();
        Assert.Null(game.board.grid);
        Assert.Equal((Color)Constants.light, game.board.cellTemplate!.textColor);
        Assert.Equal((Color)Constants.darkBrown, game.grid.gridPanel.color);

        game.PlayTopic(0);
        // changeColor is not called again by the test, so the new cells must come up in the dark
        // theme by themselves.
        Assert.All(game.board.grid!.values, cell => Assert.Equal((Color)Constants.light, cell.textColor));
    }

    [Fact]
    public void Grid_lines_switched_off_stay_off_across_a_theme_change_while_the_current_line_swaps()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var board = game.board;
        // The test bypasses the settings button, so it sets the flag and updates the lines itself.
        // The flag is still false when changeColor runs.
        game.settings.gridToggle = false;
        board.toggleGridLine(false);
        Assert.All(board.grid!.values, cell => Assert.False(cell.currentGridLine!.activeSelf));
        Assert.False(board.cellTemplate!.currentGridLine!.activeSelf);

        game.settings.light = false;
        game.grid.changeColor();
        foreach (var cell in board.grid!.values)
        {
            // The reference must move to the light line even while both are hidden, or switching
            // the lines on again would show the wrong one.
            Assert.Same(cell.LightGridLine, cell.currentGridLine);
            Assert.False(cell.LightGridLine!.activeSelf);
            Assert.False(cell.DarkGridLine!.activeSelf);
        }

        game.settings.gridToggle = true;
        board.toggleGridLine(true);
        Assert.All(board.grid!.values, cell => Assert.True(cell.LightGridLine!.activeSelf));
        Assert.All(board.grid!.values, cell => Assert.False(cell.DarkGridLine!.activeSelf));
    }
}
