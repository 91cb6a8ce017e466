namespace quendal.wordsearch.platform.ui;

/// <summary>Keeps the picture of its object and everything under it, where the host can keep pictures, and draws
/// that picture while nothing in it changes: a board of letters that stays the same for a whole level. Every frame
/// the subtree is walked into a list of what it would draw, which costs no drawing; a list unlike the last one
/// draws the picture anew, so no change can go unseen. What lies outside the object's rectangle is cut off.</summary>
public sealed class LayerCache : Component
{
    [NotCopied] internal DrawList current = new(), previous = new();
    [NotCopied] internal int version;

    internal override void OnAttachedInternal() => gameObject.layerCache = this;

    internal override void OnDetachedInternal()
    {
        if (ReferenceEquals(gameObject.layerCache, this)) gameObject.layerCache = null;
    }
}
