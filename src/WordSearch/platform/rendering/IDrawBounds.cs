using System.Numerics;

namespace quendal.wordsearch.platform.rendering;

/// <summary>Where a backend's drawing of a command lands in the window, in window pixels (x, y of the top-left
/// corner, y down), never smaller than what it touches: the host redraws only these parts when a frame changes
/// little, so a bound that fell short would leave old pixels on the screen.</summary>
public interface IDrawBounds
{
    /// <summary>A shape (or an icon, which is drawn inside its rectangle) through its world matrix.</summary>
    RectF ShapeBounds(in Matrix3x2 world, in RectF rect);

    /// <summary>A text as DrawText lays it out, its ink included where it reaches past its rectangle.</summary>
    RectF TextBounds(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, TextAlign align);

    /// <summary>A rectangle of the canvas (y up): a clip or a cached layer.</summary>
    RectF AreaBounds(in RectF canvasRect);
}
