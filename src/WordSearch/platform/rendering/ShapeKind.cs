namespace quendal.wordsearch.platform.rendering;

/// <summary>The shapes an Image can draw inside its rectangle.</summary>
public enum ShapeKind
{
    Rect,
    RoundedRect,
    /// <summary>A rectangle whose short sides are half circles (answer and selection lines).</summary>
    Capsule,
    /// <summary>An ellipse filling the rectangle.</summary>
    Circle,
    /// <summary>The outline of a capsule (or circle when square) with a given thickness.</summary>
    Ring,
    /// <summary>One glyph of the interface font, scaled to the rectangle (icons). It needs its character, so it is
    /// drawn with IRenderBackend.DrawGlyph; DrawShape draws nothing for it.</summary>
    Glyph,
}
