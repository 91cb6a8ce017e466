using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Something drawn in its object's rectangle: an <see cref="Image"/> or a <see cref="Text"/>. An object
/// carries at most one. A graphic that is a raycast target catches pointer events in its rectangle (even when
/// fully transparent); the topmost one under the pointer gets them.</summary>
public abstract class Graphic : Component
{
    /// <summary>Set by buttons for hover and press; multiplies <see cref="color"/> when drawn.</summary>
    [NotCopied] internal Color tint = Color.white;

    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform;

    internal override void OnAttachedInternal()
    {
        var go = gameObject;
        if (go.graphic is not null && !go.graphic.isDestroying)
            throw new InvalidOperationException($"'{go.name}' already has a {go.graphic.GetType().Name}; an object carries one graphic.");
        go.graphic = this;
    }

    internal override void OnDetachedInternal()
    {
        if (ReferenceEquals(gameObject.graphic, this)) gameObject.graphic = null;
    }

    internal abstract void Draw(IRenderBackend backend, float alpha);

    /// <summary>The colour as drawn: the graphic's colour, a button's tint and the groups' alpha.</summary>
    protected Color DrawColor(float alpha) => Multiply(color, alpha);

    internal Color Multiply(Color c, float alpha) =>
        new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a * alpha);

    internal bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        transform.TryCanvasToLocal(canvasPoint, out var local) && transform.rect.Contains(local);
}
