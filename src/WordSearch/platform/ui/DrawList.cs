using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>What a part of the scene hands to a backend in one frame, kept as a list: it can be compared with the
/// list of another frame and played again into a real backend. Its storage is kept from frame to frame.
/// A list that keeps layers (the whole canvas's) holds a cached layer as one entry, its key and version: the
/// layer's own list holds what is in it.</summary>
internal sealed class DrawList(bool keepLayers = false) : IRenderBackend
{
    enum Kind : byte { Shape, Text, Glyph, Clip, EndClip, Layer }

    readonly record struct Command(Kind kind, Matrix3x2 world, RectF rect, Color color, ShapeKind shape, float radius,
        float thickness, string? text, FontFace face, float size, TextAlign align, LayerCache? layer = null, int version = 0);

    Command[] commands = new Command[64];
    int count;

    public void Clear() => count = 0;

    void Add(in Command command)
    {
        if (count == commands.Length) Array.Resize(ref commands, count * 2);
        commands[count++] = command;
    }

    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness) =>
        Add(new Command(Kind.Shape, world, rect, color, shape, cornerRadius, thickness, null, default, 0f, default));

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align) =>
        Add(new Command(Kind.Text, world, rect, color, default, 0f, 0f, text, face, size, align));

    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color) =>
        Add(new Command(Kind.Glyph, world, rect, color, default, 0f, 0f, glyph, default, 0f, default));

    public bool keepsLayers => keepLayers;

    /// <summary>A layer inside a list that keeps none is drawn straight into it; a list that keeps layers notes
    /// the layer and leaves its content to the layer's own list.</summary>
    public bool BeginLayer(object key, in RectF canvasRect, int version)
    {
        if (!keepLayers || key is not LayerCache layer) return true;
        Add(new Command(Kind.Layer, default, canvasRect, default, default, 0f, 0f, null, default, 0f, default, layer, version));
        return false;
    }

    public void EndLayer() { }

    public void PushClip(in RectF canvasRect) =>
        Add(new Command(Kind.Clip, default, canvasRect, default, default, 0f, 0f, null, default, 0f, default));

    public void PopClip() => Add(new Command(Kind.EndClip, default, default, default, default, 0f, 0f, null, default, 0f, default));

    /// <summary>The same commands in the same order; texts compare by their characters.</summary>
    public bool SameAs(DrawList other)
    {
        if (count != other.count) return false;
        var a = commands.AsSpan(0, count);
        var b = other.commands.AsSpan(0, count);
        for (int i = 0; i < a.Length; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }

    /// <summary>Where this list draws otherwise than the one before: the lists are alike up to where they part and
    /// from where they meet again; in between, commands that stand at the same place in both and are alike are
    /// left out when the two stretches are as long, and otherwise every command of both counts. A clip that
    /// changed counts with its rectangle, which holds all it changed; a layer with its rectangle.</summary>
    public void AddChanges(DrawList before, IDrawBounds bounds, Action<RectF> changed)
    {
        int n = count, m = before.count, start = 0, end = 0;
        while (start < n && start < m && commands[start].Equals(before.commands[start])) start++;
        while (end < n - start && end < m - start && commands[n - 1 - end].Equals(before.commands[m - 1 - end])) end++;
        int now = n - start - end, then = m - start - end;
        for (int i = 0; i < Math.Max(now, then); i++)
        {
            if (now == then && commands[start + i].Equals(before.commands[start + i])) continue;
            if (i < now) AddBounds(commands[start + i], bounds, changed);
            if (i < then) AddBounds(before.commands[start + i], bounds, changed);
        }
    }

    static void AddBounds(in Command c, IDrawBounds bounds, Action<RectF> changed)
    {
        switch (c.kind)
        {
            case Kind.Shape or Kind.Glyph:
                changed(bounds.ShapeBounds(c.world, c.rect));
                break;
            case Kind.Text:
                changed(bounds.TextBounds(c.world, c.rect, c.text!, c.face, c.size, c.align));
                break;
            case Kind.Clip or Kind.Layer:
                changed(bounds.AreaBounds(c.rect));
                break;
            case Kind.EndClip:
                break; // what it ends differs in the commands after it, which count themselves
        }
    }

    public void PlayInto(IRenderBackend backend)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.kind)
            {
                case Kind.Shape:
                    backend.DrawShape(c.world, c.rect, c.shape, c.color, c.radius, c.thickness);
                    break;
                case Kind.Text:
                    backend.DrawText(c.world, c.rect, c.text!, c.face, c.size, c.color, c.align);
                    break;
                case Kind.Glyph:
                    backend.DrawGlyph(c.world, c.rect, c.text!, c.color);
                    break;
                case Kind.Clip:
                    backend.PushClip(c.rect);
                    break;
                case Kind.EndClip:
                    backend.PopClip();
                    break;
                case Kind.Layer:
                    // the layer's list of this frame: the scene renderer keeps it as the layer's previous one
                    if (backend.BeginLayer(c.layer!, c.rect, c.version))
                    {
                        c.layer!.previous.PlayInto(backend);
                        backend.EndLayer();
                    }
                    break;
            }
        }
    }
}
