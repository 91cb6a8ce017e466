using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Bars standing on a base line across its rectangle, one per value, the tallest reaching the top. A
/// value of nothing shows as a short faint mark on the line, so a day without play reads as a day, not a gap;
/// a bar of little but something is never thinner than its corner. One graphic draws them all.</summary>
public sealed class BarChart : Graphic
{
    public float[] values { get; set; } = [];

    /// <summary>The room between two bars, as a share of a bar's slot.</summary>
    public float gapShare { get; set; } = 0.25f;

    /// <summary>Bars narrower than their slot would make them are centred in it (a chart of four bars).</summary>
    public float maxBarWidth { get; set; } = float.MaxValue;

    public float cornerRadius { get; set; } = 8f;

    /// <summary>The colour of the base line and of the marks of nothing; the bars take <see cref="Graphic.color"/>.</summary>
    public Color baseColor { get; set; } = new(1f, 1f, 1f, 0.35f);

    const float baseLine = 3f, noneMark = 6f;

    /// <summary>The height of each bar in its rectangle, the tallest <paramref name="height"/>; 0 for nothing.</summary>
    public static float[] Heights(IReadOnlyList<float> values, float height)
    {
        float most = 0f;
        foreach (float v in values) if (float.IsFinite(v) && v > most) most = v;
        var heights = new float[values.Count];
        if (most <= 0f) return heights;
        for (int i = 0; i < heights.Length; i++)
            heights[i] = float.IsFinite(values[i]) && values[i] > 0f ? values[i] / most * height : 0f;
        return heights;
    }

    internal override void Draw(IRenderBackend backend, float alpha)
    {
        var r = transform.rect;
        ref readonly var world = ref transform.LocalToCanvas2D();
        var line = Multiply(baseColor, alpha);
        if (line.a > 0f) backend.DrawShape(world, new RectF(r.x, r.y, r.width, baseLine), ShapeKind.Rect, line, 0f, 0f);
        int n = values.Length;
        if (n == 0) return;
        var bar = DrawColor(alpha);
        float slot = r.width / n, width = Math.Min(slot * (1f - gapShare), maxBarWidth);
        float room = r.height - baseLine;
        float[] heights = Heights(values, room);
        for (int i = 0; i < n; i++)
        {
            float x = r.x + i * slot + (slot - width) / 2f;
            if (heights[i] <= 0f)
            {
                if (line.a > 0f) backend.DrawShape(world, new RectF(x, r.y, width, noneMark), ShapeKind.Rect, line, 0f, 0f);
                continue;
            }
            float h = Math.Max(heights[i], Math.Min(2f * cornerRadius, room));
            float radius = Math.Min(cornerRadius, width / 2f);
            if (bar.a > 0f) backend.DrawShape(world, new RectF(x, r.y + baseLine, width, h), ShapeKind.RoundedRect, bar, radius, 0f);
        }
    }
}
