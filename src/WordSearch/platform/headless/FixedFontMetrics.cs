using System.Globalization;
using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.headless;

/// <summary>Font metrics that are the same on every machine: each character 0.6 × the size wide (combined
/// accents count as part of their letter), lines 1.2 × the size high, whatever the face.</summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, FontFace face, float size) =>
        new(0.6f * size * new StringInfo(text).LengthInTextElements, 1.2f * size);
}
