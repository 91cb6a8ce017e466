using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>A text in its rectangle, in one of the letter fonts, aligned as <see cref="alignment"/> says.
/// Lines break at '\n' and, with <see cref="wrap"/>, at spaces to fit the rectangle's width. Its preferred size
/// (for layout groups and fitters) comes from the host's font metrics. A found word can be struck through.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    string _text = "";
    FontFace _font = FontFace.Regular;
    float _fontSize = 32f;
    TextAlign _alignment = TextAlign.UpperLeft;
    bool _wrap;
    [NotCopied] TextLines? layout;
    [NotCopied] float layoutWidth = float.NaN;

    public string text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public FontFace font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    public float fontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    public TextAlign alignment { get => _alignment; set => _alignment = value; }

    /// <summary>Draws a line through the middle of each line of text, in the text's colour.</summary>
    public bool strikethrough { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>The width of the widest line, unwrapped.</summary>
    public float preferredWidth => Lines(float.PositiveInfinity).maxWidth;

    /// <summary>The height of all lines (wrapped at the current width when wrapping).</summary>
    public float preferredHeight
    {
        get
        {
            var l = Lines(_wrap ? transform.rect.width : float.PositiveInfinity);
            return l.lines.Count * l.lineHeight;
        }
    }

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutWidth = float.NaN;
        if (isLive) LayoutRebuilder.MarkLayoutForRebuild(transform);
    }

    internal override void OnEnableInternal() => LayoutRebuilder.MarkLayoutForRebuild(transform);

    internal override void OnDisableInternal() => transform.parent?.NotifyChildrenChanged();

    TextLines Lines(float wrapWidth)
    {
        layout ??= new TextLines();
        if (!layoutWidth.Equals(wrapWidth))
        {
            layout.Build(gameObject.engine.fonts, _text, _font, _fontSize, wrapWidth);
            layoutWidth = wrapWidth;
        }
        return layout;
    }

    internal override void Draw(IRenderBackend backend, float alpha)
    {
        if (_text.Length == 0) return;
        var c = DrawColor(alpha);
        if (c.a <= 0f) return;
        var t = transform;
        ref readonly var world = ref t.LocalToCanvas2D();
        var r = t.rect;
        var l = Lines(_wrap ? r.width : float.PositiveInfinity);
        int n = l.lines.Count;
        if (n == 1 && !strikethrough)
        {
            backend.DrawText(world, r, _text, _font, _fontSize, c, _alignment);
            return;
        }
        int a = (int)_alignment;
        int column = a % 3, row = a / 3;
        float blockHeight = n * l.lineHeight;
        float top = row switch
        {
            0 => r.yMax,
            1 => r.y + (r.height + blockHeight) / 2f,
            _ => r.y + blockHeight,
        };
        var lineAlign = (TextAlign)(3 + column);
        for (int i = 0; i < n; i++)
        {
            var box = new RectF(r.x, top - (i + 1) * l.lineHeight, r.width, l.lineHeight);
            if (n == 1) backend.DrawText(world, r, _text, _font, _fontSize, c, _alignment);
            else backend.DrawText(world, box, l.lines[i], _font, _fontSize, c, lineAlign);
            if (strikethrough && l.widths[i] > 0f) Strike(backend, world, box, l.widths[i], column, c);
        }
    }

    void Strike(IRenderBackend backend, in System.Numerics.Matrix3x2 world, RectF box, float width, int column, Color c)
    {
        float thickness = Math.Max(2f, _fontSize * 0.08f);
        float x = column switch
        {
            0 => box.x,
            1 => box.center.X - width / 2f,
            _ => box.xMax - width,
        };
        var line = new RectF(x, box.center.Y - thickness / 2f, width, thickness);
        backend.DrawShape(world, line, ShapeKind.Rect, c, 0f, 0f);
    }
}
