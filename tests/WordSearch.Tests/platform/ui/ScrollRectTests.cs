using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class ScrollRectTests
{
    /// <summary>A 600 × 400 viewport over a column of ten 100-high buttons (1000 high), starting at the top.</summary>
    sealed class List : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly ScrollRect scroll;
        public readonly RectTransform content;
        public readonly List<Button> items = new();
        public readonly List<int> clicks = new();

        public List()
        {
            var view = SceneBuilder.ImageBox("view", host.canvas.transform, Vector2.Zero, new Vector2(600, 400));
            scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.horizontal = false;
            content = new GameObject("content", view.transform).transform;
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, 0);
            var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
            column.childControlHeight = column.childControlWidth = false;
            column.childForceExpandHeight = false;
            var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
            fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            scroll.content = content;
            for (int i = 0; i < 10; i++)
            {
                var item = SceneBuilder.ImageBox($"item{i}", content, Vector2.Zero, new Vector2(600, 100));
                var button = item.gameObject.AddComponent<Button>();
                int index = i;
                button.onClick.AddListener(() => clicks.Add(index));
                items.Add(button);
            }
            host.Step();
        }

        public Vector2 Centre(int item) => HeadlessHost.CentreOf(items[item].gameObject);

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        using var list = new List();
        var start = list.Centre(1);
        Assert.Equal(1f, list.scroll.verticalNormalizedPosition, 3);

        list.host.Drag(start, start + new Vector2(0, 150), frames: 5);

        // the content follows from where the drag began (the first 30-unit step), so it does not jump
        Assert.Empty(list.clicks);
        Assert.Equal(120f, list.content.anchoredPosition.Y, 2);
        Assert.Equal(1f - 120f / 600f, list.scroll.verticalNormalizedPosition, 3);
        // the press ended when the drag began: the button shows hover (the pointer is still on it), not press
        Assert.Equal(list.items[1].highlightedColor, list.items[1].GetComponent<Image>()!.tint);
    }

    [Fact]
    public void A_short_wobble_below_the_threshold_still_clicks()
    {
        using var list = new List();
        var start = list.Centre(2);

        list.host.Drag(start, start + new Vector2(0, 8), frames: 2);

        Assert.Equal([2], list.clicks);
        Assert.Equal(0f, list.content.anchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(-3f, 360f)]     // towards the user: further down the list
    [InlineData(-100f, 600f)]   // stops at the bottom
    [InlineData(2f, 0f)]        // already at the top
    public void The_wheel_scrolls_within_the_edges(float steps, float expectedOffset)
    {
        using var list = new List();
        list.host.Move(list.Centre(0));

        list.host.Scroll(steps);

        Assert.Equal(expectedOffset, list.content.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(0.25f, 450f)]
    [InlineData(-1f, 600f)]
    [InlineData(7f, 0f)]
    public void The_normalised_position_is_clamped_to_0_to_1(float value, float expectedOffset)
    {
        using var list = new List();

        list.scroll.verticalNormalizedPosition = value;

        Assert.Equal(expectedOffset, list.content.anchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(value, 0f, 1f), list.scroll.verticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(5, 350f)]    // item 5 spans 500..600 from the top: centred when the view starts at 350
    [InlineData(0, 0f)]      // cannot go above the top
    [InlineData(9, 600f)]    // nor below the bottom
    public void CenterOn_brings_an_item_to_the_middle_as_far_as_the_edges_allow(int item, float expectedOffset)
    {
        using var list = new List();

        list.scroll.CenterOn(list.items[item].transform);

        Assert.Equal(expectedOffset, list.content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_hits()
    {
        using var list = new List();
        var below = list.Centre(6);   // under the viewport's bottom edge

        list.host.Tap(list.items[6].gameObject);

        Assert.Empty(list.clicks);
        Assert.Null(list.host.engine.Raycast(below));
        var drawnItems = list.host.drawing!.drawn.Count(d => d.shape is not null) - 1;   // less the viewport's own
        Assert.Equal(4, drawnItems);
        // the canvas clips to itself first, then the viewport within it
        Assert.Equal([new RectF(0, 0, 1080, 1920), new RectF(240, 760, 600, 400)], list.host.drawing.clips);
    }
}
