using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class WordListLayoutTests
{
    const float wordHeight = 40f;

    /// <summary>A strip content as the game screen has it: its pivot at the left middle, 600 wide, padding
    /// right 4, top 2, bottom 3 and the given left; gaps 10 across and 6 between the rows; one word per width.</summary>
    static WordListLayoutGroup Strip(HeadlessHost host, int paddingLeft, float[] widths)
    {
        var panel = SceneBuilder.Box("strip", host.canvas.transform, Vector2.Zero, new Vector2(600f, 200f)).transform;
        panel.pivot = new Vector2(0f, 0.5f);
        var group = panel.gameObject.AddComponent<WordListLayoutGroup>();
        group.padding = new RectOffset(paddingLeft, 4, 2, 3);
        group.x_spacing = 10;
        group.y_spacing = 6;
        group.rows = 2;
        foreach (float w in widths)
        {
            var element = new GameObject("word", panel).AddComponent<LayoutElement>();
            element.preferredWidth = w;
            element.preferredHeight = wordHeight;
        }
        return group;
    }

    static void LayOut(WordListLayoutGroup group)
    {
        group.SetLayoutAlongAxis(0);
        group.SetLayoutAlongAxis(1);
        group.CalculateLayoutInputForAxis(0);
        group.CalculateLayoutInputForAxis(1);
    }

    /// <summary>The child's left and top edges from the panel's top-left corner (y down), and its size.</summary>
    static (float left, float top, float width, float height) Place(RectTransform child)
    {
        var parent = child.parent!;
        var r = child.rect;
        var lp = child.localPosition;
        return (MathF.Round(lp.X + r.x - parent.rect.x, 3), MathF.Round(parent.rect.yMax - (lp.Y + r.yMax), 3), r.width, r.height);
    }

    public static TheoryData<string, int, float[], float[], float> Strips => new()
    {
        // upper row 100, 80, 30 and lower row 60, 50: the width is the upper row (230) plus the first word's
        // centre (50), plus the padding
        { "five words", 0, [100, 60, 80, 50, 30], [0, 0, 110, 70, 200], 230 + 50 + 4 },
        { "two words: the wider row alone", 0, [100, 60], [0, 0], 100 + 4 },
        { "one word", 0, [70], [0], 70 + 4 },
        // the left padding comes again before every later word of a row, so the rows reach to 170, beyond the
        // row width and the first centre (80 + 40)
        { "a left padding: the last words' edge sets the width", 30, [20, 20, 20, 20, 20], [30, 30, 90, 90, 150], 170 + 34 },
        { "no words", 0, [], [], 4 },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void Words_alternate_between_two_rows_packed_from_the_left_and_the_strip_publishes_its_size(
        string strip, int paddingLeft, float[] widths, float[] lefts, float width)
    {
        using var host = new HeadlessHost();
        var group = Strip(host, paddingLeft, widths);
        LayOut(group);

        var t = group.transform;
        var children = Enumerable.Range(0, t.childCount).Select(t.GetChild).ToArray();
        for (int i = 0; i < children.Length; i++)
        {
            float top = i % 2 == 0 ? 2f : 2f + wordHeight + 6f;
            Assert.True((lefts[i], top, widths[i], wordHeight) == Place(children[i]), $"{strip}: word {i} at {Place(children[i])}");
        }
        Assert.Equal((width, width, width), (group.minWidth, group.preferredWidth, group.flexibleWidth));
        float height = widths.Length > 0 ? 2 * wordHeight + 6 + 5 : 5;
        Assert.Equal((height, height, height), (group.minHeight, group.preferredHeight, group.flexibleHeight));
    }

    [Theory]
    [InlineData(new float[] { }, 0f)]
    [InlineData(new float[] { 50 }, 50f)]
    [InlineData(new float[] { 50, 90 }, 90f)]
    [InlineData(new float[] { 50, 90, 60, 10 }, 120f)]
    [InlineData(new float[] { 50, 90, 60, 10, 5 }, 135f)]
    public void The_row_width_is_the_wider_row_with_its_gaps(float[] widths, float expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, Strip(host, 0, widths).GetRowPreferredWidth());
    }

    [Fact]
    public void The_layout_pass_leaves_the_strip_as_the_code_placed_it()
    {
        using var host = new HeadlessHost();
        var group = Strip(host, 0, [100, 60, 80]);
        LayOut(group);
        var first = group.transform.GetChild(0);
        first.GetComponent<LayoutElement>()!.preferredWidth = 300f;
        new GameObject("late word", group.transform).AddComponent<LayoutElement>().preferredWidth = 20f;

        host.Step(2);

        Assert.Equal((0f, 2f, 100f, wordHeight), Place(first));
        Assert.Equal((110f, 2f, 80f, wordHeight), Place(group.transform.GetChild(2)));
        Assert.Equal(190f + 50 + 4, group.preferredWidth);
    }
}
