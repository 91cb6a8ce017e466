namespace quendal.wordsearch.platform.ui;

/// <summary>Overrides the sizes an object reports to its parent's layout group (values below 0 leave them to
/// the object's other elements), or takes the object out of the group's layout altogether.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    bool _ignoreLayout;

    public float minWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float minHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float preferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float preferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float flexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float flexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>The parent's layout group neither places nor counts this object.</summary>
    public bool ignoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout == value) return;
            _ignoreLayout = value;
            transform.parent?.NotifyChildrenChanged();
            SetDirty();
        }
    }

    public int layoutPriority => 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        SetDirty();
    }

    void SetDirty()
    {
        if (isLive) LayoutRebuilder.MarkLayoutForRebuild(transform);
    }

    // switching on or off changes what the parent's group counts (ignoreLayout, the sizes)
    internal override void OnEnableInternal() => transform.parent?.NotifyChildrenChanged();

    internal override void OnDisableInternal() => transform.parent?.NotifyChildrenChanged();
}
