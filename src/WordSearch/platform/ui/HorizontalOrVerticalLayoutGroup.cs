/*
 * Lays children out in two steps per axis: CalcAlongAxis combines what the children need and
 * publishes the totals, then SetChildrenAlongAxis reads those totals back to divide the group's
 * real size. The calculation for an axis therefore has to run before the placement on it, with the
 * same isVertical. Both steps take child sizes from GetChildSizes, so measuring and placing agree.
 * Changing a property marks the group for another layout pass.
 */
namespace quendal.wordsearch.platform.ui;

/// <summary>Children in one row or one column with spacing. With childControlWidth/Height the group sets the
/// children's sizes from what they report (minimum, preferred, then flexible share of what is left); without,
/// it only places them. childForceExpand gives every child a flexible share of at least 1.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    /// <summary>
    /// Expansion starts on and control off, so a new group spreads its children over its space but
    /// leaves their sizes alone.
    /// </summary>
    bool _childForceExpandWidth = true, _childForceExpandHeight = true;
    bool _childControlWidth, _childControlHeight;

    public float spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool childForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }
    public bool childForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }
    public bool childControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }
    public bool childControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    /// <summary>Publishes the sizes along an axis; <paramref name="isVertical"/> says which way the group runs.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis is perpendicular to the run: a column on axis 0, or a row on axis 1.
        bool across = isVertical ^ (axis == 1);
        var list = rectChildren;
        for (int i = 0; i < list.Count; i++)
        {
            GetChildSizes(list[i], axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (across)
            {
                // Children do not add up on this axis, the largest decides: padding 20 with
                // minimums 30 and 50 gives 70.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after the last child too: padding 20, spacing 5 and minimums 30 and
        // 40 reach 100, published as 95. An empty group added no gap.
        if (!across && list.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Places (and, when it controls them, sizes) the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var list = rectChildren;
        if (across)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < list.Count; i++)
            {
                var child = list[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                // A child with a flexible share can fill the inner size, another stops at its
                // preferred size: 200 with padding 20 leaves 180, so a preferred 120 gets 180 or
                // 120.
                float required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - VectorAxis.Get(child.sizeDelta, axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleMultiplier = 0f;
        float totalPreferred = GetTotalPreferredSize(axis), totalMin = GetTotalMinSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // No child takes the surplus, so the whole run shifts by the alignment. GetStartOffset
            // adds the padding itself, so it is taken out here.
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (totalFlexible > 0) flexibleMultiplier = surplus / totalFlexible;
        }
        // Between the two totals, children grow from minimum to preferred by one shared fraction:
        // size 150 with totals 100 and 200 gives 0.5. Below the minimum it stays 0 and the
        // children overflow. Equal totals would divide by zero.
        float minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            // The flexible part counts only when there is surplus: 60 over shares 1 and 2 adds 20
            // and 40.
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - VectorAxis.Get(child.sizeDelta, axis)) * alignment);
            // Steps by the slot, not by the child's own size, which may differ when the group does
            // not control it.
            pos += childSize + _spacing;
        }
    }

    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = preferred = VectorAxis.Get(child.sizeDelta, axis);
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Covers uncontrolled children too: their slot grows while their size stays. A larger
        // reported share, such as 3, is kept.
        if (forceExpand) flexible = Math.Max(flexible, 1f);
    }
}
