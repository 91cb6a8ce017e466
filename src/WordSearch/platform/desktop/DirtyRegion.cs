using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The parts of the window a frame must draw anew, in whole window pixels (x, y of the top-left corner,
/// y down): a few rectangles, each drawn on its own over the picture kept from the frame before. Rectangles that
/// touch or overlap become one, so no pixel is drawn twice; past a handful the region becomes their bounding box,
/// since every rectangle costs a pass over the scene.</summary>
public sealed class DirtyRegion
{
    const int mostRectangles = 4;

    readonly List<RectF> rects = [];
    int width, height;

    /// <summary>Whether the whole window is to be drawn (a resize, the first frame, a change of the window).</summary>
    public bool full { get; private set; }

    public IReadOnlyList<RectF> rectangles => rects;

    public bool isEmpty => !full && rects.Count == 0;

    /// <summary>Starts a frame's region in a window of this size, with nothing in it yet.</summary>
    public void Reset(int windowWidth, int windowHeight)
    {
        rects.Clear();
        full = false;
        width = windowWidth;
        height = windowHeight;
    }

    public void MakeFull()
    {
        rects.Clear();
        full = true;
    }

    /// <summary>Adds a part, widened to whole pixels and cut to the window; nothing of it outside the window counts.</summary>
    public void Add(in RectF pixels)
    {
        if (full || !(pixels.width > 0 && pixels.height > 0)) return;
        float x0 = MathF.Max(0, MathF.Floor(pixels.x)), y0 = MathF.Max(0, MathF.Floor(pixels.y));
        float x1 = MathF.Min(width, MathF.Ceiling(pixels.xMax)), y1 = MathF.Min(height, MathF.Ceiling(pixels.yMax));
        if (x1 <= x0 || y1 <= y0) return;
        var rect = new RectF(x0, y0, x1 - x0, y1 - y0);
        // a rectangle that meets another takes it in, and the grown one may meet others in turn
        for (int i = rects.Count - 1; i >= 0; i--)
        {
            if (!Touch(rects[i], rect)) continue;
            rect = Union(rects[i], rect);
            rects.RemoveAt(i);
            i = rects.Count;
        }
        rects.Add(rect);
        if (rects.Count > mostRectangles)
        {
            RectF all = rects[0];
            foreach (RectF r in rects) all = Union(all, r);
            rects.Clear();
            rects.Add(all);
        }
        if (rects.Count == 1 && rects[0] == new RectF(0, 0, width, height)) MakeFull();
    }

    static bool Touch(in RectF a, in RectF b) => a.x <= b.xMax && b.x <= a.xMax && a.y <= b.yMax && b.y <= a.yMax;

    static RectF Union(in RectF a, in RectF b)
    {
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        return new RectF(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }
}
