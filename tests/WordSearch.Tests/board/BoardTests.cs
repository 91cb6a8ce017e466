/*
 * Checks what building a board leaves under the board panel and how its cells are placed, named,
 * lettered and reused. The constructor starts the first topic on a temporary data folder, so each
 * test begins with a built board. The tests rely on the panel's child order: four line holders,
 * then the holder of the cells, whose children follow the grid's order. Several change settings
 * and build again, to compare the kept or new cells with the template and to see that nothing of
 * the old lines stays behind.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class BoardTests : IDisposable
{
    /// <summary>
    /// Listed in the panel's child order; each string is both the tag and the name of its holder,
    /// so the index serves as the child index too.
    /// </summary>
    static readonly string[] holders = ["AnswerLineHolder", "HintHolder", "BotHolder", "LineHolder"];

    readonly TempFolder folder = new();
    readonly TestGame game;

    public BoardTests()
    {
        game = new TestGame(folder.path);
        game.PlayTopic(0);
    }

    /// <summary>
    /// The game goes first, since it was given the folder as its data path.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    RectTransform panel => game.board.transform;

    /// <summary>After the four holders of the lines, the holder of the cells, which covers the board panel.</summary>
    RectTransform cellHolder => panel.GetChild(4);

    /// <summary>The shown objects of the scene with this tag, in drawing order.</summary>
    GameObject[] Tagged(string tag) =>
        game.host.canvas.GetComponentsInChildren<RectTransform>().Select(t => t.gameObject).Where(o => o.CompareTag(tag)).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_build_leaves_the_four_holders_then_the_cells_and_nothing_of_the_old_boards_lines(bool otherSize)
    {
        // Plants a stray child in each holder, to be gone after the build.
        var oldLines = holders.Select(tag => new GameObject("old line", GameObject.FindWithTag(tag)!.transform)).ToList();
        var oldCell = game.board.grid![new GridPoint(0, 0)];
        if (otherSize)
        {
            // The difficulty is only a setting until getGridSize takes the board's size from it,
            // so both come before the build.
            game.settings.difficulty = wordsearch.content.Constants.gameDifficulty.extreme;
            game.board.getGridSize();
        }

        game.board.BuildGrid();

        var board = game.board;
        // Four line holders and the cell holder; a holder left from the earlier build would raise
        // the count.
        Assert.Equal(5, panel.childCount);
        Assert.Equal(board.gridWidth * board.gridHeight, cellHolder.childCount);
        Assert.Equal(("Cells", panel.rect), (cellHolder.name, cellHolder.rect));
        Assert.NotNull(cellHolder.GetComponent<LayerCache>());
        for (int i = 0; i < 4; i++)
        {
            var holder = panel.GetChild(i).gameObject;
            // the line holder holds the new selection line, the others nothing
            Assert.Equal((holders[i], holders[i], i == 3 ? 1 : 0), (holder.name, holder.tag, holder.transform.childCount));
            // Holders are looked up by tag, so a second shown object with the same tag would make
            // that lookup ambiguous.
            Assert.Single(Tagged(holders[i]));
        }
        Assert.Same(panel.GetChild(0).gameObject, game.grid.answerLineHolder);
        Assert.Same(panel.GetChild(3).gameObject, game.grid.lineHolder);
        // a board of the same size keeps its cells; another size has new ones
        Assert.Equal(otherSize, oldCell.IsDestroyed);
        // Reuse is checked by identity, as a new cell at the same point could look the same.
        Assert.Equal(!otherSize, ReferenceEquals(oldCell, board.grid![new GridPoint(0, 0)]));
        Assert.All(oldLines, line => Assert.True(line.IsDestroyed));
    }

    /// <summary>What a cell shows and how it stands, as a line per object under it.</summary>
    static string Describe(GameObject cell)
    {
        var lines = new List<string>();
        // Goes depth first and indents two spaces a level, so that a child under another parent
        // gives a different text even if its own values agree.
        void Walk(RectTransform t, string indent)
        {
            var go = t.gameObject;
            string what = $"{indent}{go.name} [{go.tag}] active={go.activeSelf} at={t.localPosition} scale={t.localScale} size={t.sizeDelta}";
            // Text and image details are added only where the object has that component, so a
            // missing component shows as a difference as well.
            if (go.GetComponent<Text>() is { } text) what += $" text='{text.text}' {text.color} {text.font} {text.fontSize}";
            if (go.GetComponent<Image>() is { } image) what += $" image {image.color} {image.shape}";
            lines.Add(what);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), indent + "  ");
        }
        Walk(cell.transform, "");
        return string.Join('\n', lines);
    }

    [Fact]
    public void A_kept_cell_looks_as_a_new_copy_of_the_template_would_after_a_level_of_play_and_a_change_of_theme_font_and_grid()
    {
        var board = game.board;
        var oldCells = board.grid!.values.ToArray();
        // From here the old cells are put into a state unlike the template's: the other theme,
        // another font and the grid lines off. The size stays the same, so the build has to reset
        // these cells rather than replace them.
        game.settings.light = !game.settings.light;
        game.grid.changeColor();
        game.settings.fontIndex = 2;
        board.toggleGridLine(false);
        game.settings.gridToggle = false;
        board.getGridSize();

        board.BuildGrid();

        var cells = board.grid!.values;
        // The same cells in the same order, which shows that the comparison below is of a reused
        // cell.
        Assert.Equal(oldCells, cells);
        var fresh = GameObject.Instantiate(board.cellTemplate!, cells[0].transform.parent);
        // Position, name and tag are given to a cell after it is copied, and Describe prints them,
        // so the copy needs them too before the texts can match.
        fresh.transform.localPosition = cells[0].transform.localPosition;
        fresh.name = cells[0].name;
        fresh.tag = WSRectGrid.cellTag;
        Assert.Equal(Describe(fresh.gameObject), Describe(cells[0].gameObject));
        // Each cell refers to its own children, so what is compared is whether both have the light
        // line as their current one.
        Assert.Equal(ReferenceEquals(fresh.currentGridLine, fresh.LightGridLine), ReferenceEquals(cells[0].currentGridLine, cells[0].LightGridLine));
        // The copy sits among the real cells and is taken away at once.
        GameObject.DestroyImmediate(fresh.gameObject);
    }

    [Fact]
    public void Cells_follow_the_grids_order_named_by_their_point_and_tagged()
    {
        var grid = game.board.grid!;
        // Despite its name, gridCopy is the board's own grid object, so a change through either is
        // seen by both.
        Assert.Same(grid, game.grid.gridCopy);
        for (int i = 0; i < grid.Count; i++)
        {
            var p = grid.PointAt(i);
            var cell = cellHolder.GetChild(i).gameObject;
            // PointAt turns an index into a point, and the child at that index must be that
            // point's cell.
            Assert.Same(grid[p].gameObject, cell);
            Assert.Equal(($"({p.x},{p.y})", "WSCell"), (cell.name, cell.tag));
        }
        // No shown object outside the grid may carry the cell tag.
        Assert.Equal(grid.Count, Tagged("WSCell").Length);
    }

    [Fact]
    public void Cell_0_0_is_bottom_left_and_the_block_is_centred_on_the_board_panel()
    {
        var board = game.board;
        var grid = board.grid!;
        float c = board.cellSize;
        var first = grid[new GridPoint(0, 0)].transform.localPosition;
        var last = grid[new GridPoint(board.gridWidth - 1, board.gridHeight - 1)].transform.localPosition;
        // Centres span one step less than the number of cells: 8 columns of 100 would start at -(8
        // - 1) * 100 / 2 = -350 and end at 350.
        Assert.Equal(new Vector3(-(board.gridWidth - 1) * c / 2f, -(board.gridHeight - 1) * c / 2f, 0f), first);
        Assert.Equal(-first, last);
        Assert.Equal(new Vector3(first.X + c, first.Y, 0f), grid[new GridPoint(1, 0)].transform.localPosition);
        // A larger row number is higher up, as Y grows upwards.
        Assert.Equal(new Vector3(first.X, first.Y + c, 0f), grid[new GridPoint(0, 1)].transform.localPosition);
        Assert.Equal(board.map!.PointToPosition3(new GridPoint(3, 5)), grid[new GridPoint(3, 5)].transform.localPosition);

        // on the canvas: the bottom-left cell lies nearest the panel's bottom-left corner
        var corner = panel.TransformPoint(new Vector3(panel.rect.x, panel.rect.y, 0f));
        var onCanvas = grid[new GridPoint(0, 0)].transform.position;
        // The centre must lie inside the corner, by less than one cell across and less than one
        // and a half up, which leaves room for a margin in height.
        Assert.True(onCanvas.X > corner.X && onCanvas.Y > corner.Y && onCanvas.X < corner.X + c && onCanvas.Y < corner.Y + c * 1.5f);
    }

    [Fact]
    public void Every_build_makes_one_selection_line_in_the_line_holder_and_none_elsewhere()
    {
        // Counted before the builds, so that a selection line left at the scene's root would show
        // as one more.
        int roots = game.host.engine.SceneRoots().Count;
        game.board.BuildGrid();
        game.board.BuildGrid();
        // Lets a frame pass before counting, so that work put off to the frame is done.
        game.host.Step();
        var lines = game.host.canvas.GetComponentsInChildren<DrawLine>(includeInactive: true);
        // Hidden lines count too, and the only one left must have the line holder as its parent.
        Assert.Same(game.grid.lineHolder, Assert.Single(lines).transform.parent!.gameObject);
        Assert.Equal(roots, game.host.engine.SceneRoots().Count);
    }

    [Theory]
    [InlineData(0, FontFace.Light)]
    [InlineData(1, FontFace.Regular)]
    [InlineData(2, FontFace.Bold)]
    public void The_letter_font_of_the_settings_reaches_the_template_and_every_new_cell(int fontIndex, FontFace face)
    {
        // Set before the level starts, as the template passes its font on to the cells.
        game.settings.fontIndex = fontIndex;
        game.grid.initiateLevel(false);
        Assert.Equal(face, game.board.cellTemplate!.GridLetterFont);
        Assert.All(game.board.grid!.values, cell => Assert.Equal(face, cell.letterText!.font));
    }

    [Fact]
    public void The_letters_are_about_half_a_cell_high_and_centred()
    {
        var cell = game.board.grid![new GridPoint(2, 3)];
        var letter = cell.letterText!;
        // For a cell of 100 the font size has to lie between 50 and 60.
        Assert.InRange(letter.fontSize / game.board.cellSize, 0.5f, 0.6f);
        Assert.Equal(TextAlign.MiddleCenter, letter.alignment);
        // The letter's rectangle equals the cell's, so centring in the one centres in the other.
        Assert.Equal(cell.transform.rect, letter.transform.rect);
    }

    /// <summary>
    /// Pairs each accessor with the message it logs. Messages are compared whole, so a change of
    /// spelling or punctuation in the cell has to be made here too.
    /// </summary>
    public static TheoryData<string, Func<SimpleLetterCell, object?>> Accessors => new()
    {
        { "Cannot retreive LightGrid component from SimpleLetterCell.", c => c.LightGridLine },
        { "Cannot retreive DarkGrid component from SimpleLetterCell", c => c.DarkGridLine },
        { "Cannot retreive letterFont component from SimpleLetterCell.", c => c.GridLetterFont },
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void A_cell_without_the_child_logs_the_accessors_message_and_gives_nothing(string message, Func<SimpleLetterCell, object?> read)
    {
        // Has the cell component but no children, so each accessor's search comes up empty.
        var bare = new GameObject("bare", game.host.canvas.transform).AddComponent<SimpleLetterCell>();
        using var log = HeadlessHost.CaptureLog();
        Assert.Null(read(bare));
        Assert.Equal([message], log.lines);
    }

    [Fact]
    public void The_grid_line_accessors_find_their_child_once_and_keep_it()
    {
        var cell = game.board.grid![new GridPoint(0, 0)];
        var light = cell.LightGridLine!;
        Assert.Equal("LightGrid", light.name);
        // After the renaming a second search by name would fail, so getting the same object shows
        // that the first result was kept.
        light.name = "renamed";
        Assert.Same(light, cell.LightGridLine);
        Assert.Equal("DarkGrid", cell.DarkGridLine!.name);
        Assert.Same(cell.transform, light.transform.parent);
    }
}
