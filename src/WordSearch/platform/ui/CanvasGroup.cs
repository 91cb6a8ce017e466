namespace quendal.wordsearch.platform.ui;

/// <summary>Fades its object and everything under it: the alphas of nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    internal override void OnAttachedInternal() => gameObject.canvasGroup = this;

    internal override void OnDetachedInternal()
    {
        if (ReferenceEquals(gameObject.canvasGroup, this)) gameObject.canvasGroup = null;
    }
}
