using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Lays the words of the strip out in two rows, alternating upper and lower (0, 2, 4 … above; 1, 3, 5 …
/// below), each row packed from the left. The layout pass leaves it alone: the strip is placed only when the word
/// list asks, after it is filled and after each find.</summary>
public class WordListLayoutGroup : LayoutGroup
{
    /// <summary>Vertical gap between the two rows.</summary>
    public int y_spacing;

    /// <summary>Horizontal gap between neighbours of one row.</summary>
    public int x_spacing;

    /// <summary>Rows counted for the group's height.</summary>
    public int rows = 2;

    public override void CalculateLayoutInputHorizontal() { }
    public override void CalculateLayoutInputVertical() { }
    public override void SetLayoutHorizontal() { }
    public override void SetLayoutVertical() { }

    /// <summary>Places every child along one axis (0 horizontal, 1 vertical) at its preferred size. Each item
    /// starts where its row ended, plus the gap; the two rows keep their own ends.</summary>
    public void SetLayoutAlongAxis(int axis)
    {
        var children = rectChildren;
        float x = GetStartOffset(0, 0f), y = GetStartOffset(1, 0f);
        float upperEnd = 0f, lowerEnd = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            SetChildAlongAxis(child, axis, axis == 0 ? x : y, LayoutUtility.GetPreferredSize(child, axis));
            float w = LayoutUtility.GetPreferredWidth(child);
            float h = LayoutUtility.GetPreferredHeight(child) + y_spacing;
            float nextX;
            if (i % 2 == 0)
            {
                y += h;
                nextX = lowerEnd + (x - upperEnd);
                upperEnd = x + w + x_spacing;
            }
            else
            {
                y -= h;
                nextX = upperEnd + (x - lowerEnd);
                lowerEnd = x + w + x_spacing;
            }
            x = nextX;
        }
    }

    /// <summary>Publishes the group's size along one axis as its minimum, preferred and flexible size alike.</summary>
    public void CalculateLayoutInputForAxis(int axis)
    {
        var children = rectChildren;
        int n = children.Count;
        float size;
        if (axis == 0)
        {
            size = GetRowPreferredWidth();
            float edge = 0f;
            if (n >= 3)
            {
                size += children[0].localPosition.X;
                edge = Math.Max(RightOf(children[n - 1]), RightOf(children[n - 2]));
            }
            if (edge >= size) size = Math.Max(0f, edge);
            size += padding.horizontal;
        }
        else
        {
            size = n > 0 ? LayoutUtility.GetPreferredHeight(children[0]) * rows + (rows - 1) * y_spacing : 0f;
            size += padding.vertical;
        }
        SetLayoutInputForAxis(size, size, size, axis);
    }

    /// <summary>The width of the wider row: its items' preferred widths and the gaps between them.</summary>
    public float GetRowPreferredWidth()
    {
        var children = rectChildren;
        float upper = 0f, lower = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            float w = LayoutUtility.GetPreferredWidth(children[i]);
            if (i % 2 == 0) upper += w + (i >= 2 ? x_spacing : 0);
            else lower += w + (i >= 3 ? x_spacing : 0);
        }
        return Math.Max(upper, lower);
    }

    static float RightOf(RectTransform child) => child.localPosition.X + LayoutUtility.GetPreferredWidth(child) / 2f;
}
