using System.Numerics;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.bench;

/// <summary>The outline work the renderer does for every rounded shape in every frame.</summary>
public class ShapeOutlineBench
{
    readonly Vector2[] points = new Vector2[ShapeOutline.maxPoints];

    [Benchmark]
    public int CellBox() => ShapeOutline.RoundedRect(new RectF(-24, -24, 48, 48), 8, ArcSegments.PerQuarter(4), points);

    [Benchmark]
    public int AnswerLine() => ShapeOutline.RoundedRect(new RectF(-150, -20, 300, 40), 20, ArcSegments.PerQuarter(10), points);
}
