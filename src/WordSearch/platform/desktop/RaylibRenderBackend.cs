using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Draws the scene's shapes and texts in the window. Every point goes through its world matrix here,
/// before it reaches the draw batch, so rotated and scaled shapes come out right. Curves get as many points as
/// their size on screen needs. Text is drawn from glyphs rendered at the size in pixels it is shown at (the
/// <see cref="GlyphCache"/>), each image placed on whole pixels, one texel to a pixel, wherever the text stands
/// upright; shapes sample the white patch of the same texture, so shapes and text share it and the frame stays one
/// batch unless a clip or a cached layer flushes it. The window has no
/// multisampling, which would cost a resolve of every pixel in every drawn frame: round shapes carry their own
/// soft edge, a strip one pixel wide that fades out (<see cref="Fringe"/>).
/// <para>A frame may draw only a part of the window (<see cref="BeginFrame"/> with an area): everything is
/// clipped to it, and what lies wholly outside it is not even sent to the batch.</para></summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDrawBounds, IDisposable
{
    readonly FontFaces faces;
    readonly GlyphTexture glyphTexture = new();
    readonly GlyphCache glyphs;
    // the code points of one text still to render, by face
    readonly List<int>[] wanted = Enum.GetValues<FontFace>().Select(_ => new List<int>()).ToArray();
    // one text's glyphs and pen advances as it is drawn, its lines' widths and lengths in glyphs
    readonly List<(CachedGlyph glyph, float advance)> laid = [];
    readonly List<float> lineWidths = [];
    readonly List<int> lineLengths = [];

    const int quads = 0x0007; // the batch's quad mode: each four vertices make two triangles, 0-1-2 and 0-2-3

    // a layer not drawn for this many frames has gone from the scene: its texture is given back
    const int layerLifetime = 120;
    const int glOne = 1, glSrcAlpha = 0x0302, glOneMinusSrcAlpha = 0x0303, glFuncAdd = 0x8006;

    readonly Stack<(int x, int y, int width, int height)> clips = new();
    readonly Dictionary<object, CachedLayer> layers = new(ReferenceEqualityComparer.Instance);
    readonly List<object> forgotten = [];
    readonly Stack<CachedLayer?> openLayers = new(); // null: an inner layer drawn straight into the outer one
    int clipFloor; // clips below this depth belong to the window, not to the open layer
    int frameClips; // the frame's own clip at the bottom, when it draws a part of the window
    bool inLayerTexture;
    // the clips a new clip is cut to and a pop goes back to: inside a layer's texture only the layer's own
    int lowestClip => inLayerTexture ? clipFloor : 0;
    long frame;
    readonly Vector2[] outline = new Vector2[ShapeOutline.maxPoints];
    readonly Vector2[] inner = new Vector2[ShapeOutline.maxPoints];
    readonly Vector2[] normals = new Vector2[ShapeOutline.maxPoints];
    Matrix3x2 canvasToWindow = Matrix3x2.Identity;
    CanvasMapping mapping;
    RectF? area; // the part of the window this frame draws, in window pixels; null: all of it
    RenderTexture2D? frameTarget; // what the frame draws into, taken up again after a layer's texture

    /// <summary>Needs the window: the glyph cache's texture is made here.</summary>
    public RaylibRenderBackend(FontFaces fonts)
    {
        faces = fonts;
        glyphs = new GlyphCache(fonts, glyphTexture);
        glyphs.Open();
    }

    public FontFaces fonts => faces;

    public GlyphCache glyphCache => glyphs;

    Vector2 whiteUv => glyphTexture.whiteUv;

    /// <summary>How many times a cached layer's picture was made anew, since the window opened.</summary>
    public long layersRedrawn { get; private set; }

    /// <summary>Called by the host once it draws into target, with the window's current mapping and the part of
    /// the window (in pixels) this frame draws, or null for all of it.</summary>
    public void BeginFrame(in CanvasMapping windowMapping, RenderTexture2D? target = null, RectF? frameArea = null)
    {
        frame++;
        frameTarget = target;
        area = frameArea;
        if (frameArea is { } a)
        {
            // the frame's own clip, under every clip of the scene; the scene's pops never reach it
            var clip = ((int)a.x, (int)a.y, (int)a.width, (int)a.height);
            clips.Push(clip);
            Raylib.BeginScissorMode(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
        }
        frameClips = clips.Count;
        mapping = windowMapping;
        canvasToWindow = windowMapping.canvasToWindow;
        glyphs.BeginFrame();
        // the flip from y up to y down turns every triangle over; without this half of them would be culled
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Called by the host before EndDrawing; closes clips left open so the next frame starts clean.</summary>
    public void EndFrame()
    {
        while (openLayers.Count > 0) EndLayer();
        area = null;
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        foreach (var (key, layer) in layers)
            if (frame - layer.lastUsedFrame > layerLifetime) forgotten.Add(key);
        foreach (object key in forgotten)
        {
            layers[key].Release();
            layers.Remove(key);
        }
        forgotten.Clear();
    }

    public bool keepsLayers => true;

    public bool BeginLayer(object key, in RectF canvasRect, int version)
    {
        if (openLayers.Count > 0 || !(canvasRect.width > 0 && canvasRect.height > 0))
        {
            openLayers.Push(null);
            return true;
        }
        if (!layers.TryGetValue(key, out CachedLayer? layer)) layers[key] = layer = new CachedLayer();
        layer.lastUsedFrame = frame;
        if (Outside(AreaBounds(canvasRect))) return false; // kept as it is, for when it shows again
        // the picture covers whole window pixels, so that it is shown one texel to a pixel, as sharp as drawn; a pixel
        // more than the rectangle needs, so that its size stays the same wherever between pixels it stands (a slide)
        RectF box = Corners(mapping.canvasToWindow, canvasRect, pad: 0);
        int x0 = (int)MathF.Floor(box.x), y0 = (int)MathF.Floor(box.y);
        var pixels = (x0, y0, (int)MathF.Ceiling(box.width) + 1, (int)MathF.Ceiling(box.height) + 1);
        Matrix3x2 layerMatrix = mapping.canvasToWindow * Matrix3x2.CreateTranslation(-x0, -y0);
        if (layer.Matches(canvasRect, layerMatrix, version))
        {
            DrawLayer(layer);
            return false;
        }
        // making a texture unbinds the one drawn into: what is batched goes there first
        Rlgl.DrawRenderBatchActive();
        layer.Fit(canvasRect, pixels, layerMatrix);
        layer.version = version;
        layersRedrawn++;
        openLayers.Push(layer);
        if (clips.Count > 0) Raylib.EndScissorMode(); // the window's scissor means nothing inside the texture
        clipFloor = clips.Count;
        inLayerTexture = true;
        Raylib.BeginTextureMode(layer.target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // over a transparent start, colours end up multiplied by their coverage: kept so, they blend right later
        Rlgl.SetBlendFactorsSeparate(glSrcAlpha, glOneMinusSrcAlpha, glOne, glOneMinusSrcAlpha, glFuncAdd, glFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        canvasToWindow = layerMatrix;
        return true;
    }

    public void EndLayer()
    {
        if (!openLayers.TryPop(out CachedLayer? layer) || layer == null) return;
        while (clips.Count > clipFloor) clips.Pop(); // clips the layer's content left open
        clipFloor = 0;
        inLayerTexture = false;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (frameTarget is { } target) Raylib.BeginTextureMode(target);
        canvasToWindow = mapping.canvasToWindow;
        if (clips.TryPeek(out var clip)) Raylib.BeginScissorMode(clip.x, clip.y, clip.width, clip.height);
        layer.valid = true;
        DrawLayer(layer);
    }

    /// <summary>The layer's picture on the window pixels it was drawn for; the texture holds it bottom row first.</summary>
    void DrawLayer(CachedLayer layer)
    {
        var (x, y, w, h) = layer.pixels;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(layer.target.Texture.Id);
        Rlgl.Begin(quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x + w, y);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x, y);
        Rlgl.End();
        Raylib.EndBlendMode();
    }

    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness)
    {
        if (!(rect.width > 0 && rect.height > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full) || Outside(Corners(full, rect, pad: 2))) return;
        float shortSide = MathF.Min(rect.width, rect.height);
        float scale = ScaleOf(full);
        switch (shape)
        {
            case ShapeKind.Rect:
                FillRect(full, rect, color);
                break;
            case ShapeKind.RoundedRect:
                float radius = Math.Clamp(cornerRadius, 0f, shortSide / 2f);
                if (radius * scale < 0.5f) FillRect(full, rect, color);
                else FillRounded(full, rect, radius, ArcSegments.PerQuarter(radius * scale), color);
                break;
            case ShapeKind.Capsule:
                FillRounded(full, rect, shortSide / 2f, ArcSegments.PerQuarter(shortSide / 2f * scale), color);
                break;
            case ShapeKind.Circle:
                int n = ShapeOutline.Ellipse(rect, 4 * ArcSegments.PerQuarter(MathF.Max(rect.width, rect.height) / 2f * scale), outline);
                Fan(full, rect.center, n, color);
                break;
            case ShapeKind.Ring:
                DrawRing(full, rect, Math.Clamp(thickness, 0f, shortSide / 2f), ArcSegments.PerQuarter(shortSide / 2f * scale), color);
                break;
            case ShapeKind.Glyph:
                break; // a glyph needs its character: icons come through DrawGlyph
        }
    }

    /// <summary>A rectangle in window pixels (x, y of its top-left corner): the host's letterbox bars.</summary>
    public void FillPixels(float x, float y, float width, float height, Color color) =>
        FillRect(Matrix3x2.Identity, new RectF(x, y, width, height), color);

    void FillRect(in Matrix3x2 full, in RectF rect, Color color)
    {
        if (full.M12 == 0f && full.M21 == 0f)
        {
            FillUprightRect(full, rect, color);
            return;
        }
        Begin(4, color);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        Vertex(full, new Vector2(rect.x, rect.y));
        Vertex(full, new Vector2(rect.xMax, rect.y));
        Vertex(full, new Vector2(rect.xMax, rect.yMax));
        Vertex(full, new Vector2(rect.x, rect.yMax));
        Rlgl.End();
    }

    /// <summary>A rectangle standing upright in the window. One thinner than a pixel (a hairline in a small window)
    /// would fall between the pixels' centres and vanish here and there: it is drawn a pixel thick instead, as faint
    /// as the share of that pixel it covers.</summary>
    void FillUprightRect(in Matrix3x2 full, in RectF rect, Color color)
    {
        Vector2 a = Vector2.Transform(new Vector2(rect.x, rect.y), full), b = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), full);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        float coverage = 1f;
        for (int axis = 0; axis < 2; axis++)
        {
            float thickness = max[axis] - min[axis];
            if (thickness >= 1f) continue;
            float middle = (min[axis] + max[axis]) / 2f;
            min[axis] = middle - 0.5f;
            max[axis] = middle + 0.5f;
            coverage *= thickness;
        }
        if (coverage < 1f) color = color with { a = color.a * coverage };
        Begin(4, color);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        Rlgl.Vertex2f(min.X, min.Y);
        Rlgl.Vertex2f(min.X, max.Y);
        Rlgl.Vertex2f(max.X, max.Y);
        Rlgl.Vertex2f(max.X, min.Y);
        Rlgl.End();
    }

    /// <summary>Three bands across the shape and a fan in each corner. Fanning the whole outline from the centre
    /// would take no more triangles, but long thin ones, and those cost the processor-side rasteriser far more.</summary>
    void FillRounded(in Matrix3x2 full, in RectF rect, float radius, int segments, Color color)
    {
        int count = ShapeOutline.RoundedRect(rect, radius, segments, outline);
        float r = Math.Clamp(radius, 0f, MathF.Min(rect.width, rect.height) / 2f);
        int perCorner = count / 4, fanQuads = perCorner / 2;
        Begin(4 * (3 + 4 * fanQuads), color);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        Band(full, rect.x, rect.y + r, rect.xMax, rect.yMax - r);
        Band(full, rect.x + r, rect.yMax - r, rect.xMax - r, rect.yMax);
        Band(full, rect.x + r, rect.y, rect.xMax - r, rect.y + r);
        for (int i = 0; i < count; i++) outline[i] = Vector2.Transform(outline[i], full);
        Span<Vector2> centres =
        [
            new(rect.xMax - r, rect.y + r), new(rect.xMax - r, rect.yMax - r), new(rect.x + r, rect.yMax - r), new(rect.x + r, rect.y + r),
        ];
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 c = Vector2.Transform(centres[corner], full);
            int first = corner * perCorner, last = first + perCorner - 1;
            for (int i = first; i < last; i += 2)
            {
                Vector2 b = outline[i + 1], d = outline[Math.Min(i + 2, last)]; // an odd count ends in a flat quad
                Rlgl.Vertex2f(c.X, c.Y);
                Rlgl.Vertex2f(outline[i].X, outline[i].Y);
                Rlgl.Vertex2f(b.X, b.Y);
                Rlgl.Vertex2f(d.X, d.Y);
            }
        }
        Rlgl.End();
        Fringe(outline.AsSpan(0, count), Vector2.Transform(rect.center, full), color, outward: true);
    }

    void Band(in Matrix3x2 full, float x0, float y0, float x1, float y1)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f) return;
        Vertex(full, new Vector2(x0, y0));
        Vertex(full, new Vector2(x1, y0));
        Vertex(full, new Vector2(x1, y1));
        Vertex(full, new Vector2(x0, y1));
    }

    /// <summary>Triangles from the centre to every edge of the outline, two to a quad; the outlines have an even
    /// number of points, so no triangle is drawn twice (which would show in translucent shapes).</summary>
    void Fan(in Matrix3x2 full, Vector2 centre, int count, Color color)
    {
        Begin(count * 2, color);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        Vector2 c = Vector2.Transform(centre, full);
        for (int i = 0; i < count; i++) outline[i] = Vector2.Transform(outline[i], full);
        for (int i = 0; i < count; i += 2)
        {
            Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
            Vector2 b = outline[(i + 1) % count], d = outline[(i + 2) % count];
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Vertex2f(d.X, d.Y);
        }
        Rlgl.End();
        Fringe(outline.AsSpan(0, count), c, color, outward: true);
    }

    /// <summary>A capsule's outline of the given thickness: a strip between the outer edge and an inner capsule.</summary>
    void DrawRing(in Matrix3x2 full, in RectF rect, float thickness, int segments, Color color)
    {
        if (thickness <= 0f) return;
        float shortSide = MathF.Min(rect.width, rect.height);
        var hole = new RectF(rect.x + thickness, rect.y + thickness, rect.width - 2 * thickness, rect.height - 2 * thickness);
        if (MathF.Min(hole.width, hole.height) < 1e-3f)
        {
            FillRounded(full, rect, shortSide / 2f, segments, color);
            return;
        }
        int count = ShapeOutline.RoundedRect(rect, shortSide / 2f, segments, outline);
        ShapeOutline.RoundedRect(hole, shortSide / 2f - thickness, segments, inner);
        Begin(count * 4, color);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        for (int i = 0; i < count; i++)
        {
            outline[i] = Vector2.Transform(outline[i], full);
            inner[i] = Vector2.Transform(inner[i], full);
        }
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
            Rlgl.Vertex2f(outline[j].X, outline[j].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
        }
        Rlgl.End();
        Vector2 centre = Vector2.Transform(rect.center, full);
        Fringe(outline.AsSpan(0, count), centre, color, outward: true);
        Fringe(inner.AsSpan(0, count), centre, color, outward: false);
    }

    /// <summary>The soft edge of a convex outline given in window pixels: a strip one pixel wide beside it, outside
    /// (or, for a ring's hole, inside), from the shape's colour to transparent.</summary>
    void Fringe(ReadOnlySpan<Vector2> points, Vector2 centre, Color color, bool outward)
    {
        int count = points.Length;
        if (count < 3) return;
        var c = (Color32)color;
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.SetTexture(glyphTexture.texture.Id);
        Rlgl.Begin(quads);
        Rlgl.TexCoord2f(whiteUv.X, whiteUv.Y);
        Vector2 normal = Vector2.Zero;
        for (int pass = 0; pass < 2; pass++) // the second pass starts from the last edge's normal
            for (int i = 0; i < count; i++) normal = normals[i] = EdgeNormal(points, i, centre, outward, normal);
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            Vector2 a = points[i], b = points[j];
            // each corner's offset lies halfway between the normals of its two edges
            Vector2 atA = Spread(normals[(i + count - 1) % count], normals[i]), atB = Spread(normals[i], normals[j]);
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Color4ub(c.r, c.g, c.b, 0);
            Rlgl.Vertex2f(b.X + atB.X, b.Y + atB.Y);
            Rlgl.Vertex2f(a.X + atA.X, a.Y + atA.Y);
        }
        Rlgl.End();
    }

    /// <summary>The unit normal of the edge from point i to the next, pointing away from the centre (or towards
    /// it); an edge of no length keeps the normal before it.</summary>
    static Vector2 EdgeNormal(ReadOnlySpan<Vector2> points, int i, Vector2 centre, bool outward, Vector2 previous)
    {
        Vector2 a = points[i], b = points[(i + 1) % points.Length];
        Vector2 d = b - a;
        float length = d.Length();
        if (length < 1e-4f) return previous;
        var n = new Vector2(d.Y, -d.X) / length;
        bool away = Vector2.Dot(n, (a + b) / 2f - centre) >= 0f;
        return away == outward ? n : -n;
    }

    static Vector2 Spread(Vector2 n1, Vector2 n2)
    {
        Vector2 sum = n1 + n2;
        float length = sum.Length();
        return length < 1e-4f ? n2 : sum / length;
    }

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full) || Outside(Corners(full, TextBox(rect, text, face, size, align), pad: 2))) return;
        float k = size / FontFaces.baseSize;
        float pixelsShown = size * ScaleOf(full);
        int pixelSize = GlyphCache.PixelSize(size, ScaleOf(full));
        Lay(text, face, pixelSize);

        float blockHeight = lineWidths.Count * size;
        float top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => rect.yMax,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.y + blockHeight,
            _ => rect.y + (rect.height + blockHeight) / 2f,
        };

        Begin(text.Length * 4, color);
        int at = 0;
        float imageScale = FontFaces.baseSize / (float)pixelSize; // pen units a pixel of the image covers
        for (int index = 0; index < lineWidths.Count; index++)
        {
            float lineWidth = lineWidths[index] * k;
            float left = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => rect.x,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => rect.xMax - lineWidth,
                _ => rect.x + (rect.width - lineWidth) / 2f,
            };
            // pen space runs right and down from the line's top-left corner in base-size pixels, as the measures do
            Matrix3x2 pen = new Matrix3x2(k, 0, 0, -k, left, top - index * size) * full;
            bool onPixels = OnPixels(pen, pixelsShown, pixelSize);
            float x = 0;
            int end = at + lineLengths[index];
            for (; at < end; at++)
            {
                var (g, advance) = laid[at];
                if (g.hasInk)
                {
                    if (onPixels)
                    {
                        // the pen where the measures put it; the image on the nearest whole pixels from there
                        Vector2 p = Vector2.Transform(new Vector2(x, 0), pen);
                        GlyphPixels(g, MathF.Round(p.X) + g.offsetX, MathF.Round(p.Y) + g.offsetY);
                    }
                    else
                        Glyph(pen, g, x + g.offsetX * imageScale, g.offsetY * imageScale, g.width * imageScale, g.height * imageScale);
                }
                x += advance;
            }
        }
        Rlgl.End();
    }

    /// <summary>Looks up the text's glyphs at the size, line by line, into <see cref="laid"/>, with each line's
    /// width; what the cache lacks it renders first (again, should the cache be made anew on the way), so that
    /// every glyph is there when the text is drawn.</summary>
    void Lay(string text, FontFace face, int pixelSize)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            laid.Clear();
            lineWidths.Clear();
            lineLengths.Clear();
            bool missing = false;
            foreach (var line in text.AsSpan().EnumerateLines())
            {
                float width = 0;
                int count = 0;
                foreach (Rune rune in line.EnumerateRunes())
                {
                    GlyphMetrics m = faces.Find(face, rune.Value, out FontFace drawnFace, out int codepoint);
                    width += m.advance;
                    count++;
                    if (!glyphs.TryGet(drawnFace, codepoint, pixelSize, out CachedGlyph g))
                    {
                        wanted[(int)drawnFace].Add(codepoint);
                        missing = true;
                    }
                    laid.Add((g, m.advance));
                }
                lineWidths.Add(width);
                lineLengths.Add(count);
            }
            glyphs.Use(pixelSize);
            if (!missing) return;
            for (int f = 0; f < wanted.Length; f++)
            {
                if (wanted[f].Count > 0) glyphs.Prepare((FontFace)f, CollectionsMarshal.AsSpan(wanted[f]), pixelSize);
                wanted[f].Clear();
            }
        }
    }

    /// <summary>Whether glyph images go one texel to a pixel: the text stands upright and unstretched in the window,
    /// and the images were rendered at its size there (not at the largest size, to be scaled up).</summary>
    static bool OnPixels(in Matrix3x2 pen, float pixelsShown, int pixelSize) =>
        pen.M12 == 0f && pen.M21 == 0f && pen.M11 > 0f && MathF.Abs(pen.M11 - pen.M22) <= 1e-4f * pen.M11
        && MathF.Abs(pixelsShown - pixelSize) <= 0.5001f;

    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color)
    {
        if (string.IsNullOrEmpty(glyph) || !(rect.width > 0 && rect.height > 0) || color.a <= 0) return;
        Matrix3x2 full = world * canvasToWindow;
        if (!IsFinite(full) || Outside(Corners(full, rect, pad: 2))) return;
        Rune.DecodeFromUtf16(glyph, out Rune rune, out _);
        GlyphMetrics m = faces.Find(FontFace.Regular, rune.Value, out FontFace face, out int codepoint);
        if (!m.hasInk) return;
        // the ink, not the advance box, fills the rectangle, so every icon looks the same size
        float k = MathF.Min(rect.width / m.width, rect.height / m.height); // local units a base-size pixel covers
        float shown = FontFaces.baseSize * k * ScaleOf(full);
        int pixelSize = GlyphCache.PixelSize(FontFaces.baseSize * k, ScaleOf(full));
        for (int attempt = 0; attempt < 2 && !glyphs.TryGet(face, codepoint, pixelSize, out _); attempt++)
            glyphs.Prepare(face, [codepoint], pixelSize);
        glyphs.Use(pixelSize);
        if (!glyphs.TryGet(face, codepoint, pixelSize, out CachedGlyph g) || !g.hasInk) return;
        float q = k * FontFaces.baseSize / pixelSize; // local units a pixel of the image covers
        Vector2 c = rect.center;
        Matrix3x2 image = new Matrix3x2(q, 0, 0, -q, c.X, c.Y) * full;
        Begin(4, color);
        if (OnPixels(image, shown, pixelSize))
        {
            Vector2 centre = Vector2.Transform(Vector2.Zero, image);
            GlyphPixels(g, MathF.Round(centre.X - g.width / 2f), MathF.Round(centre.Y - g.height / 2f));
        }
        else Glyph(image, g, -g.width / 2f, -g.height / 2f, g.width, g.height);
        Rlgl.End();
    }

    /// <summary>One glyph image as a quad; x, y, width and height in pen space (y down).</summary>
    void Glyph(in Matrix3x2 pen, in CachedGlyph g, float x, float y, float width, float height)
    {
        var (u0, v0, u1, v1) = ImageUv(g);
        Rlgl.TexCoord2f(u0, v0);
        Vertex(pen, new Vector2(x, y));
        Rlgl.TexCoord2f(u0, v1);
        Vertex(pen, new Vector2(x, y + height));
        Rlgl.TexCoord2f(u1, v1);
        Vertex(pen, new Vector2(x + width, y + height));
        Rlgl.TexCoord2f(u1, v0);
        Vertex(pen, new Vector2(x + width, y));
    }

    /// <summary>One glyph image on the window's pixels, its top-left corner at (x, y), a texel to a pixel.</summary>
    void GlyphPixels(in CachedGlyph g, float x, float y)
    {
        var (u0, v0, u1, v1) = ImageUv(g);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x, y + g.height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + g.width, y + g.height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + g.width, y);
    }

    (float u0, float v0, float u1, float v1) ImageUv(in CachedGlyph g)
    {
        float w = GlyphCache.width, h = glyphs.textureHeight;
        return (g.x / w, g.y / h, (g.x + g.width) / w, (g.y + g.height) / h);
    }

    /// <summary>Opens quads on the glyph texture in one colour, first making room for the vertices in the batch: a batch
    /// that fills up in the middle of a shape would go on without its texture.</summary>
    void Begin(int vertices, Color color)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(glyphTexture.texture.Id);
        Rlgl.Begin(quads);
        var c = (Color32)color;
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
    }

    static void Vertex(in Matrix3x2 m, Vector2 p)
    {
        Vector2 w = Vector2.Transform(p, m);
        Rlgl.Vertex2f(w.X, w.Y);
    }

    public void PushClip(in RectF canvasRect)
    {
        Vector2 topLeft = Vector2.Transform(new Vector2(canvasRect.x, canvasRect.yMax), canvasToWindow);
        Vector2 bottomRight = Vector2.Transform(new Vector2(canvasRect.xMax, canvasRect.y), canvasToWindow);
        int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
        int x1 = (int)MathF.Ceiling(bottomRight.X), y1 = (int)MathF.Ceiling(bottomRight.Y);
        if (clips.Count > lowestClip && clips.TryPeek(out var outer))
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
        if (clips.Count <= Math.Max(lowestClip, frameClips)) return;
        clips.Pop();
        // back to the clip under it: the scene's own, or (outside a layer's texture) the frame's
        if (clips.Count > lowestClip && clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.x, outer.y, outer.width, outer.height);
        else Raylib.EndScissorMode();
    }

    public RectF ShapeBounds(in Matrix3x2 world, in RectF rect) => Corners(world * mapping.canvasToWindow, rect, pad: 2);

    public RectF TextBounds(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, TextAlign align) =>
        Corners(world * mapping.canvasToWindow, TextBox(rect, text, face, size, align), pad: 2);

    public RectF AreaBounds(in RectF canvasRect) => Corners(mapping.canvasToWindow, canvasRect, pad: 1);

    /// <summary>Whether a part of the window lies wholly outside the area this frame draws; never inside a
    /// layer's texture, which is drawn whole.</summary>
    bool Outside(in RectF pixels) =>
        area is { } a && openLayers.Count == 0
        && (pixels.xMax < a.x || pixels.x > a.xMax || pixels.yMax < a.y || pixels.y > a.yMax);

    /// <summary>The box in local space that a text's ink may reach, laid out as DrawText lays it out: its lines
    /// where the alignment puts them, widened by a share of the size for glyphs that reach past their advance
    /// and for accents above capitals, and never smaller than its rectangle.</summary>
    RectF TextBox(in RectF rect, string text, FontFace face, float size, TextAlign align)
    {
        float k = size / FontFaces.baseSize, widest = 0;
        int lineCount = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            widest = MathF.Max(widest, faces.LineAdvance(line, face) * k);
            lineCount++;
        }
        float blockHeight = lineCount * size;
        float left = align switch
        {
            TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => rect.x,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => rect.xMax - widest,
            _ => rect.x + (rect.width - widest) / 2f,
        };
        float top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => rect.yMax,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.y + blockHeight,
            _ => rect.y + (rect.height + blockHeight) / 2f,
        };
        float x0 = MathF.Min(rect.x, left - 0.4f * size), x1 = MathF.Max(rect.xMax, left + widest + 0.4f * size);
        float y0 = MathF.Min(rect.y, top - blockHeight - 0.5f * size), y1 = MathF.Max(rect.yMax, top + 0.5f * size);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The window-pixel box around a local rectangle's four corners through the matrix, widened by pad
    /// pixels (a shape's soft edge, the rounding to whole pixels).</summary>
    static RectF Corners(in Matrix3x2 full, in RectF rect, float pad)
    {
        Vector2 a = Vector2.Transform(new Vector2(rect.x, rect.y), full), b = Vector2.Transform(new Vector2(rect.xMax, rect.y), full);
        Vector2 c = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), full), d = Vector2.Transform(new Vector2(rect.x, rect.yMax), full);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
    }

    /// <summary>The largest stretch the matrix gives a length: pixels per local unit.</summary>
    static float ScaleOf(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    static bool IsFinite(in Matrix3x2 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21)
        && float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);

    public void Dispose()
    {
        foreach (CachedLayer layer in layers.Values) layer.Release();
        layers.Clear();
        glyphTexture.Dispose();
    }
}
