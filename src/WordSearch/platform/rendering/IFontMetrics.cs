using System.Numerics;

namespace quendal.wordsearch.platform.rendering;

/// <summary>Measures text in canvas units. The desktop host measures with the loaded fonts;
/// the headless host uses fixed metrics so layouts are the same on every machine.</summary>
public interface IFontMetrics
{
    /// <summary>Width and line height of a single-line text drawn at the given size.</summary>
    Vector2 Measure(string text, FontFace face, float size);
}
