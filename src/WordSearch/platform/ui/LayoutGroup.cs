using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>The base of the layout groups: padding, child alignment, the children it lays out, the operations
/// that place a child along an axis, and the sizes it publishes to its parent (or to a
/// <see cref="ContentSizeFitter"/> on the same object). Subclasses compute those sizes in the two
/// CalculateLayoutInput methods (with <see cref="SetLayoutInputForAxis"/>) and place the children in the two
/// SetLayout methods. The layout pass calls them once per frame, only when something in the group changed:
/// a child added, removed, moved, switched on or off, a child's reported size, or the group's own size.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    RectOffset _padding;
    TextAlign _childAlignment = TextAlign.UpperLeft;
    [NotCopied] readonly List<RectTransform> children = new();
    [NotCopied] bool childrenDirty = true;
    [NotCopied] float minX, minY, preferredX, preferredY, flexibleX, flexibleY;

    public RectOffset padding
    {
        get => _padding;
        set
        {
            if (_padding == value) return;
            _padding = value;
            SetDirty();
        }
    }

    /// <summary>Where the children sit in the space left over (upper-left by default).</summary>
    public TextAlign childAlignment
    {
        get => _childAlignment;
        set
        {
            if (_childAlignment == value) return;
            _childAlignment = value;
            SetDirty();
        }
    }

    public RectTransform rectTransform => transform;

    /// <summary>The active children that do not ignore layout, in child order.</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            if (childrenDirty) CollectChildren();
            return children;
        }
    }

    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => minX;
    public virtual float preferredWidth => preferredX;
    public virtual float flexibleWidth => flexibleX;
    public virtual float minHeight => minY;
    public virtual float preferredHeight => preferredY;
    public virtual float flexibleHeight => flexibleY;
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? minX : minY;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? preferredX : preferredY;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? flexibleX : flexibleY;

    /// <summary>Publishes the group's minimum, preferred and flexible size along one axis.</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            minX = totalMin;
            preferredX = totalPreferred;
            flexibleX = totalFlexible;
        }
        else
        {
            minY = totalMin;
            preferredY = totalPreferred;
            flexibleY = totalFlexible;
        }
    }

    /// <summary>0, 0.5 or 1: how far along the free space the alignment puts the children on an axis
    /// (x from the left, y from the top).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)_childAlignment;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>The offset from the left (x) or top (y) edge where children needing
    /// <paramref name="requiredSpaceWithoutPadding"/> start: the padding plus the alignment's share of the
    /// free space.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the group's left (x) or top (y) edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, VectorAxis.Get(rect.sizeDelta, axis));

    /// <summary>Places a child <paramref name="pos"/> from the group's left (x) or top (y) edge with a size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Asks the next layout pass to lay this group out again.</summary>
    protected void SetDirty()
    {
        if (isLive) LayoutRebuilder.MarkLayoutForRebuild(transform);
    }

    void CollectChildren()
    {
        children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeInHierarchy || Ignores(child)) continue;
            children.Add(child);
        }
        childrenDirty = false;
    }

    static bool Ignores(RectTransform child)
    {
        var comps = child.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].isLive && comps[i] is ILayoutIgnorer { ignoreLayout: true }) return true;
        return false;
    }

    internal override void OnEnableInternal()
    {
        childrenDirty = true;
        SetDirty();
    }

    internal override void OnDisableInternal() => transform.parent?.NotifyChildrenChanged();

    internal override void OnChildrenChangedInternal()
    {
        childrenDirty = true;
        SetDirty();
    }
}
