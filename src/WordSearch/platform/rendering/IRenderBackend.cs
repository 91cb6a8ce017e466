using System.Numerics;

namespace quendal.wordsearch.platform.rendering;

/// <summary>What drawing the scene needs from a backend. The scene is walked depth-first in child order
/// and every visible graphic is handed over with its world matrix into canvas space: 1080 × 1920 units,
/// origin at the bottom-left corner, y up (the host flips to the window's y-down pixels).
/// A rectangle is given in the object's local space, so rotated and scaled shapes are drawn through the matrix.</summary>
public interface IRenderBackend
{
    /// <param name="world">local space → canvas space</param>
    /// <param name="rect">the shape's rectangle in local space</param>
    /// <param name="cornerRadius">RoundedRect corner radius, in local units</param>
    /// <param name="thickness">Ring line thickness, in local units</param>
    void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness);

    /// <summary>A glyph or a text line laid out inside rect with the alignment.</summary>
    void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align);

    /// <summary>An icon: the first character of glyph in the regular interface font, its ink scaled to fit rect
    /// (keeping its proportions) and centred in it. Images of ShapeKind.Glyph draw through this.</summary>
    void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color);

    /// <summary>Starts a cached layer: a picture of what is drawn inside canvasRect (y up) until EndLayer, kept
    /// and shown again for as long as the key keeps the version (a board whose cells have not changed).
    /// Returns true when the content must be drawn now: draw it, then call EndLayer. Returns false when the kept
    /// picture was drawn in its place: skip the content and do not call EndLayer. Content outside the rectangle
    /// is cut off; a layer begun inside another is drawn straight into it. A key not drawn for a while is forgotten.</summary>
    bool BeginLayer(object key, in RectF canvasRect, int version);

    /// <summary>Whether a layer's picture is really kept between frames; a backend that keeps nothing draws every
    /// layer afresh, so the scene does not look for changes in it.</summary>
    bool keepsLayers => false;

    void EndLayer();

    /// <summary>Restricts drawing to a canvas-space rectangle (y up) (scroll views) until the matching PopClip.</summary>
    void PushClip(in RectF canvasRect);

    void PopClip();
}
