using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class LayoutTests
{
    /// <summary>Where a child's rectangle sits in its parent, measured from the parent's top-left corner (y down).</summary>
    static (float left, float top, float width, float height) FromTopLeft(RectTransform child)
    {
        // The child must have a parent. Local y points up, so the distance from the top is the
        // parent's upper edge minus the child's.
        var parent = child.parent!;
        var r = child.rect;
        var lp = child.localPosition;
        float left = lp.X + r.x - parent.rect.x;
        float top = parent.rect.yMax - (lp.Y + r.yMax);
        // Only the offsets are rounded, since they come from sums of floats; sizes are returned as
        // they are.
        return (MathF.Round(left, 3), MathF.Round(top, 3), r.width, r.height);
    }

    static RectTransform Panel(HeadlessHost host, Vector2 size) =>
        SceneBuilder.Box("panel", host.canvas.transform, Vector2.Zero, size).transform;

    /// <summary>
    /// The text also becomes the object's name. At the default size of 40 a character is 24 wide.
    /// </summary>
    static Text Label(RectTransform parent, string text, float size = 40f)
    {
        var t = new GameObject(text, parent).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        return t;
    }

    [Fact]
    public void A_vertical_group_stacks_its_children_from_the_top_with_padding_and_spacing()
    {
        using var host = new HeadlessHost();
        var panel = Panel(host, new Vector2(500, 800));
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 0);
        group.spacing = 8;
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandHeight = false;
        var a = Label(panel, "TOPICS");       // 6 × 24 wide, 48 high with the fixed metrics
        var b = Label(panel, "GO", 20f);
        var hidden = Label(panel, "HIDDEN");
        // An inactive child must take up neither height nor a gap.
        hidden.gameObject.SetActive(false);

        host.Step();

        // The width is 500 - 10 - 20 = 470, wider than the text needs. The second label starts at
        // 30 + 48 + 8 = 86.
        Assert.Equal((10f, 30f, 470f, 48f), FromTopLeft(a.transform));
        Assert.Equal((10f, 86f, 470f, 24f), FromTopLeft(b.transform));
        Assert.Equal(30f + 48 + 8 + 24, group.preferredHeight);
        // The widest child counts, 6 × 24 = 144, plus 30 of padding left and right.
        Assert.Equal(144f + 30, group.preferredWidth);
    }

    [Fact]
    public void A_fitter_sizes_the_content_of_a_horizontal_group_to_its_children()
    {
        using var host = new HeadlessHost();
        var strip = Panel(host, new Vector2(0, 100));
        var group = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        group.childControlWidth = true;
        group.childForceExpandWidth = false;
        strip.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var words = new[] { "SUN", "MOON", "EARTH" }.Select(w => Label(strip, w)).ToArray();
        var element = words[1].gameObject.AddComponent<LayoutElement>();
        // MOON would be 4 × 24 = 96 wide, so the minimum of 200 decides its width.
        element.minWidth = 200;

        host.Step();

        Assert.Equal(72f + 10 + 200 + 10 + 120, strip.rect.width);
        // Each word starts after the one before it and a gap: 72 + 10 = 82, then 82 + 200 + 10 =
        // 292.
        Assert.Equal([0f, 82f, 292f], words.Select(w => FromTopLeft(w.transform).left));

        // The word drops out together with one of the two gaps, which leaves 202.
        element.ignoreLayout = true;
        host.Step();
        Assert.Equal(72f + 10 + 120, strip.rect.width);
    }

    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(2, 2, 1)]
    [InlineData(7, 3, 3)]
    public void A_grid_with_a_column_count_fills_rows_from_the_upper_left(int items, int columns, int rows)
    {
        using var host = new HeadlessHost();
        var list = Panel(host, new Vector2(1000, 100));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.cellSize = new Vector2(300, 200);
        grid.spacing = new Vector2(20, 10);
        grid.padding = new RectOffset(5, 5, 7, 7);
        var cells = Enumerable.Range(0, items).Select(i => new GameObject($"c{i}", list).transform).ToArray();

        host.Step();

        var last = FromTopLeft(cells[^1]);
        // With 5 items in 2 columns the last has index 4, so column 0 and row 2, at left 5 and top
        // 7 + 420 = 427.
        int lastColumn = (items - 1) % columns, lastRow = (items - 1) / columns;
        Assert.Equal((5f + 320 * lastColumn, 7f + 210 * lastRow, 300f, 200f), last);
        // A row adds 200 and a gap of 10, but no gap follows the last: 14 + 630 - 10 = 634 for
        // three rows.
        Assert.Equal(14f + rows * 210 - 10, grid.preferredHeight);
    }

    /// <summary>A group that counts how often the layout pass asks it to place its children.</summary>
    sealed class CountingGroup : LayoutGroup
    {
        /// <summary>
        /// Counted in the horizontal step alone, so one pass over the group adds one.
        /// </summary>
        public int placements;
        public override void CalculateLayoutInputVertical() { }
        public override void SetLayoutHorizontal() => placements++;
        public override void SetLayoutVertical() { }
    }

    [Fact]
    public void Layout_runs_only_when_something_in_the_group_changed()
    {
        using var host = new HeadlessHost();
        var panel = Panel(host, new Vector2(500, 500));
        var group = panel.gameObject.AddComponent<CountingGroup>();
        var label = Label(panel, "A");
        var loose = Label(host.canvas.transform, "elsewhere");

        host.Step(3);
        Assert.Equal(1, group.placements);

        label.text = "AB";
        // This label lies outside the panel, so its change must not add a pass for the group.
        loose.text = "still elsewhere";
        host.Step(3);
        Assert.Equal(2, group.placements);

        // Each of the three changes gets its own step, so each should add one pass: 2 + 3 = 5.
        Label(panel, "new child");
        host.Step();
        label.gameObject.SetActive(false);
        host.Step();
        panel.sizeDelta = new Vector2(600, 500);
        host.Step();
        Assert.Equal(5, group.placements);
    }

    [Fact]
    public void Texts_measure_and_wrap_with_the_font_metrics_and_draw_struck_through()
    {
        using var host = new HeadlessHost();
        var text = Label(host.canvas.transform, "GRAPE\nKIWI", 50f);
        Assert.Equal(150f, text.preferredWidth, 3);
        Assert.Equal(120f, text.preferredHeight, 3);

        text.text = "one two three four";
        text.wrap = true;
        text.transform.sizeDelta = new Vector2(250, 200);   // 8 characters of 30 fit a line
        // "one two" takes 7 characters and fits, "three four" takes 10 and does not, so there are
        // three lines.
        Assert.Equal(3 * 60f, text.preferredHeight, 3);

        text.text = "PEAR";
        text.strikethrough = true;
        text.alignment = TextAlign.MiddleCenter;
        host.Step();
        var drawn = host.drawing!.drawn;
        // The strike line is the only rectangle drawn. It is as wide as the word, 4 × 30 = 120,
        // not as the 250-wide box.
        var strike = Assert.Single(drawn, d => d.shape == ShapeKind.Rect).bounds;
        Assert.Equal(120f, strike.width, 3);
        Assert.Equal(540f - 60f, strike.x, 3);
        Assert.Equal(960f, strike.center.Y, 3);
    }
}
