using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Lays the words of the strip out in two rows, alternating upper and lower (0, 2, 4 … above; 1, 3, 5 …
/// below), each row packed from the left; in a wide window (<see cref="columnHeight"/> set) in columns instead,
/// top to bottom and then left to right, shrunk to <see cref="fitWidth"/> when they would run past it, so every
/// word is in view. The layout pass leaves it alone: the strip is placed only when the word list asks, after it
/// is filled, after each find and when the window changes shape.</summary>
public class WordListLayoutGroup : LayoutGroup
{
    /// <summary>Vertical gap between the two rows.</summary>
    public int y_spacing;

    /// <summary>Horizontal gap between neighbours of one row.</summary>
    public int x_spacing;

    /// <summary>Rows counted for the group's height.</summary>
    public int rows = 2;

    /// <summary>The height the columns may take; 0 lays the words out in the strip's two rows.</summary>
    public float columnHeight;

    /// <summary>The width the columns must stay within, shrinking when they are wider.</summary>
    public float fitWidth;

    bool inColumns => columnHeight > 0f;

    public override void CalculateLayoutInputHorizontal() { }
    public override void CalculateLayoutInputVertical() { }
    public override void SetLayoutHorizontal() { }
    public override void SetLayoutVertical() { }

    /// <summary>Places every child along one axis (0 horizontal, 1 vertical) at its preferred size. Each item
    /// starts where its row ended, plus the gap; the two rows keep their own ends.</summary>
    public void SetLayoutAlongAxis(int axis)
    {
        var children = rectChildren;
        if (inColumns)
        {
            PlaceInColumns(axis);
            return;
        }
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
        if (inColumns)
        {
            var (widths, rowCount) = Columns();
            size = axis == 0
                ? widths.Sum() + Math.Max(0, widths.Length - 1) * columnGap + padding.horizontal
                : rowCount * RowPitch() - (rowCount > 0 ? y_spacing : 0) + padding.vertical;
            if (axis == 0)
            {
                float shrink = fitWidth > 0f && size > fitWidth ? fitWidth / size : 1f;
                transform.localScale = new System.Numerics.Vector3(shrink, shrink, 1f);
            }
            SetLayoutInputForAxis(size, size, size, axis);
            return;
        }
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

    /// <summary>Columns stand further apart than the words of a row, so each reads as one list.</summary>
    float columnGap => 2f * x_spacing;

    float RowPitch() => rectChildren.Count > 0 ? LayoutUtility.GetPreferredHeight(rectChildren[0]) + y_spacing : 0f;

    /// <summary>How many words a column holds (as many as its height takes), and each column's width: its widest word.</summary>
    (float[] widths, int rows) Columns()
    {
        var children = rectChildren;
        float pitch = RowPitch();
        int perColumn = pitch > 0f ? Math.Max(1, (int)((columnHeight - padding.vertical + y_spacing) / pitch)) : 1;
        int columns = (children.Count + perColumn - 1) / perColumn;
        var widths = new float[columns];
        for (int i = 0; i < children.Count; i++)
            widths[i / perColumn] = Math.Max(widths[i / perColumn], LayoutUtility.GetPreferredWidth(children[i]));
        return (widths, Math.Min(children.Count, perColumn));
    }

    void PlaceInColumns(int axis)
    {
        var children = rectChildren;
        var (widths, perColumn) = Columns();
        float pitch = RowPitch();
        float left = GetStartOffset(0, 0f), top = GetStartOffset(1, 0f);
        for (int i = 0; i < children.Count; i++)
        {
            int column = i / perColumn, row = i % perColumn;
            float x = left;
            for (int c = 0; c < column; c++) x += widths[c] + columnGap;
            SetChildAlongAxis(children[i], axis, axis == 0 ? x : top + row * pitch, LayoutUtility.GetPreferredSize(children[i], axis));
        }
    }
}
