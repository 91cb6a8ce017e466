using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Draws the scene's shapes and texts in the window. Every shape goes through its world matrix (loaded
/// as the drawer's vertex transform), so rotated and scaled shapes come out right; everything samples the font
/// atlas, shapes its white patch, so the whole frame is one draw batch unless a clip flushes it.</summary>
public sealed unsafe class RaylibRenderBackend(FontAtlas atlas) : IRenderBackend
{
    readonly Stack<(int x, int y, int width, int height)> clips = new();
    Matrix3x2 canvasToWindow = Matrix3x2.Identity;
    CanvasMapping mapping;

    public FontAtlas fonts => atlas;

    /// <summary>Called by the host after BeginDrawing, with the window's current mapping.</summary>
    public void BeginFrame(in CanvasMapping windowMapping)
    {
        mapping = windowMapping;
        canvasToWindow = windowMapping.canvasToWindow;
        Raylib.SetShapesTexture(atlas.texture, atlas.whiteRegion);
        // the flip from y up to y down turns every triangle over; without this half of them would be culled
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
    }

    /// <summary>Called by the host before EndDrawing; closes clips left open so the next frame starts clean.</summary>
    public void EndFrame()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Rlgl.PopMatrix();
    }

    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness)
    {
        if (!(rect.width > 0 && rect.height > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full)) return;
        var rl = ToRaylib(color);
        var r = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        float shortSide = MathF.Min(rect.width, rect.height);
        switch (shape)
        {
            case ShapeKind.Rect:
                Load(full);
                Raylib.DrawRectangleRec(r, rl);
                break;
            case ShapeKind.RoundedRect:
                float radius = Math.Clamp(cornerRadius, 0f, shortSide / 2f);
                Load(full);
                if (radius <= 0f) Raylib.DrawRectangleRec(r, rl);
                else Raylib.DrawRectangleRounded(r, radius / (shortSide / 2f), ArcSegments.PerQuarter(radius * ScaleOf(full)), rl);
                break;
            case ShapeKind.Capsule:
                Load(full);
                Raylib.DrawRectangleRounded(r, 1f, ArcSegments.PerQuarter(shortSide / 2f * ScaleOf(full)), rl);
                break;
            case ShapeKind.Circle:
                // a unit circle stretched to the rectangle, so an ellipse costs the same as a circle
                Vector2 c = rect.center;
                var unit = Matrix3x2.CreateScale(rect.width / 2f, rect.height / 2f) * Matrix3x2.CreateTranslation(c) * full;
                Load(unit);
                int quarters = ArcSegments.PerQuarter(MathF.Max(rect.width, rect.height) / 2f * ScaleOf(full));
                Raylib.DrawCircleSector(Vector2.Zero, 1f, 0f, 360f, 4 * quarters, rl);
                break;
            case ShapeKind.Ring:
                DrawRing(full, rect, Math.Clamp(thickness, 0f, shortSide / 2f), rl);
                break;
            case ShapeKind.Glyph:
                break; // a glyph needs its character: icons come through DrawGlyph
        }
    }

    void DrawRing(in Matrix3x2 full, in RectF rect, float thickness, RlColor color)
    {
        if (thickness <= 0f) return;
        Load(full);
        // the outline is laid outside the rectangle it is given, so give it the inner edge
        var inner = new Rectangle(rect.x + thickness, rect.y + thickness, rect.width - 2 * thickness, rect.height - 2 * thickness);
        float shortSide = MathF.Min(rect.width, rect.height);
        int segments = ArcSegments.PerQuarter(shortSide / 2f * ScaleOf(full));
        if (MathF.Min(inner.Width, inner.Height) < 1e-3f)
            Raylib.DrawRectangleRounded(new Rectangle(rect.x, rect.y, rect.width, rect.height), 1f, segments, color);
        else
            Raylib.DrawRectangleRoundedLinesEx(inner, 1f, segments, thickness, color);
    }

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full)) return;
        var rl = ToRaylib(color);
        float k = size / FontAtlas.baseSize;

        int lineCount = 0;
        foreach (var _ in text.AsSpan().EnumerateLines()) lineCount++;
        float blockHeight = lineCount * size;
        float top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => rect.yMax,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.y + blockHeight,
            _ => rect.y + (rect.height + blockHeight) / 2f,
        };

        int index = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            float lineWidth = atlas.LineAdvance(line, face) * k;
            float left = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => rect.x,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => rect.xMax - lineWidth,
                _ => rect.x + (rect.width - lineWidth) / 2f,
            };
            // pen space runs right and down from the line's top-left corner, as the glyph images do
            Load(new Matrix3x2(1, 0, 0, -1, left, top - index * size) * full);
            float pen = 0;
            foreach (Rune rune in line.EnumerateRunes())
            {
                AtlasGlyph g = atlas.Glyph(face, rune.Value);
                if (g.hasInk)
                    Raylib.DrawTexturePro(atlas.texture, new Rectangle(g.atlasX, g.atlasY, g.width, g.height),
                        new Rectangle(pen + g.offsetX * k, g.offsetY * k, g.width * k, g.height * k), Vector2.Zero, 0f, rl);
                pen += g.advance * k;
            }
            index++;
        }
    }

    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color)
    {
        if (string.IsNullOrEmpty(glyph) || !(rect.width > 0 && rect.height > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full)) return;
        Rune.DecodeFromUtf16(glyph, out Rune rune, out _);
        AtlasGlyph g = atlas.Glyph(FontFace.Regular, rune.Value);
        if (!g.hasInk) return;
        // the ink, not the advance box, fills the rectangle, so every icon looks the same size
        float k = MathF.Min(rect.width / g.width, rect.height / g.height);
        Vector2 c = rect.center;
        Load(new Matrix3x2(1, 0, 0, -1, c.X, c.Y) * full);
        Raylib.DrawTexturePro(atlas.texture, new Rectangle(g.atlasX, g.atlasY, g.width, g.height),
            new Rectangle(-g.width * k / 2f, -g.height * k / 2f, g.width * k, g.height * k), Vector2.Zero, 0f, ToRaylib(color));
    }

    public void PushClip(in RectF canvasRect)
    {
        Vector2 topLeft = mapping.ToWindow(new Vector2(canvasRect.x, canvasRect.yMax));
        Vector2 bottomRight = mapping.ToWindow(new Vector2(canvasRect.xMax, canvasRect.y));
        int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
        int x1 = (int)MathF.Ceiling(bottomRight.X), y1 = (int)MathF.Ceiling(bottomRight.Y);
        if (clips.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.x);
            y0 = Math.Max(y0, outer.y);
            x1 = Math.Min(x1, outer.x + outer.width);
            y1 = Math.Min(y1, outer.y + outer.height);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clips.Push(clip);
        // starting a scissor draws what is batched so far, under the previous clip
        Raylib.BeginScissorMode(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
    }

    public void PopClip()
    {
        if (!clips.TryPop(out _)) return;
        if (clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.x, outer.y, outer.width, outer.height);
        else Raylib.EndScissorMode();
    }

    /// <summary>Makes the matrix the transform every following vertex goes through.</summary>
    static void Load(in Matrix3x2 m)
    {
        // column-major 4 × 4, as the GL-style matrix call wants it
        float* f = stackalloc float[16]
        {
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1,
        };
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(f);
    }

    /// <summary>The largest stretch the matrix gives a length: pixels per local unit.</summary>
    static float ScaleOf(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    static bool IsFinite(in Matrix3x2 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21)
        && float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);

    static RlColor ToRaylib(Color c)
    {
        var bytes = (Color32)c;
        return new RlColor(bytes.r, bytes.g, bytes.b, bytes.a);
    }
}
