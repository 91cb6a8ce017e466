namespace quendal.wordsearch.platform.desktop;

/// <summary>A rectangle of screen pixels (a monitor's area or a window's), origin at the top-left, y down.</summary>
public readonly record struct ScreenRect(int x, int y, int width, int height)
{
    public int right => x + width;
    public int bottom => y + height;

    /// <summary>The part both rectangles cover; empty (0 × 0) when they do not meet.</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        int left = Math.Max(x, other.x), top = Math.Max(y, other.y);
        int w = Math.Min(right, other.right) - left, h = Math.Min(bottom, other.bottom) - top;
        return w > 0 && h > 0 ? new ScreenRect(left, top, w, h) : default;
    }

    public long area => (long)width * height;
}
