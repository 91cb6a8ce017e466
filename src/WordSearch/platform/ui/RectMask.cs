using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Clips what lies under its object to the object's rectangle, for drawing and for pointer hits
/// (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    internal override void OnAttachedInternal() => gameObject.rectMask = this;

    internal override void OnDetachedInternal()
    {
        if (ReferenceEquals(gameObject.rectMask, this)) gameObject.rectMask = null;
    }

    /// <summary>The rectangle's bounding box on the canvas.</summary>
    internal RectF CanvasRect() => CanvasBounds.Of(transform, transform.rect);
}
