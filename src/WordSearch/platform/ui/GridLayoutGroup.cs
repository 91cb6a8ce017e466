/*
 * Reports a minimum and preferred size from the child count, cell size, spacing and padding, then
 * gives the children their size and place. The work is split by axis, and order matters: a
 * flexible grid derives its columns from the current rect width, so the width must be settled
 * before either vertical method runs. The column count is worked out again in each pass and not
 * stored, so a change to one switch needs the matching change in the others.
 */
using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>Children in a grid of equal cells, filled row by row from the upper-left corner. The number of
/// columns is fixed (<see cref="Constraint.FixedColumnCount"/>), follows a fixed number of rows, or, when
/// flexible, is as many as fit the width.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 _cellSize = new(100f);
    Vector2 _spacing;
    Constraint _constraint;
    int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Constraint constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>
    /// Values below 1 become 1, so the divisions by this count never meet zero.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>
    /// Assigning an equal value returns early and does not mark the layout dirty.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count, minColumns, preferredColumns;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // The small subtraction keeps a quotient a hair above a whole number from adding a
                // column: 7 children in 2 rows still give 4, 6 give 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children ask for 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            padding.horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int rows = _constraint switch
        {
            Constraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
            Constraint.FixedRowCount => _constraintCount,
            _ => (int)MathF.Ceiling(n / (float)FittingColumns()),
        };
        float space = padding.vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    // the cells get their size with the horizontal axis and their places with the vertical one
    public override void SetLayoutHorizontal()
    {
        var list = rectChildren;
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
            child.sizeDelta = _cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var list = rectChildren;
        int n = list.Count;
        if (n == 0) return;
        int columns = _constraint switch
        {
            Constraint.FixedColumnCount => _constraintCount,
            Constraint.FixedRowCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
            _ => FittingColumns(),
        };
        // Fewer children than columns narrow the block, so the start offset is worked out from
        // occupied columns only. The clamp needs n to be at least 1, hence the early return.
        columns = Math.Clamp(columns, 1, n);
        int rows = (n + columns - 1) / columns;
        var required = new Vector2(columns * _cellSize.X + (columns - 1) * _spacing.X, rows * _cellSize.Y + (rows - 1) * _spacing.Y);
        float startX = GetStartOffset(0, required.X), startY = GetStartOffset(1, required.Y);
        for (int i = 0; i < n; i++)
        {
            int column = i % columns, row = i / columns;
            SetChildAlongAxis(list[i], 0, startX + (_cellSize.X + _spacing.X) * column, _cellSize.X);
            SetChildAlongAxis(list[i], 1, startY + (_cellSize.Y + _spacing.Y) * row, _cellSize.Y);
        }
    }

    int FittingColumns()
    {
        float step = _cellSize.X + _spacing.X;
        // Cells that do not advance would divide by zero or less, so all children share one row.
        if (step <= 0) return Math.Max(1, rectChildren.Count);
        // The last column needs no gap, so one spacing is added first: width 320, no padding,
        // cells of 100 and gaps of 10 give 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((rectTransform.rect.width - padding.horizontal + _spacing.X + 0.001f) / step));
    }
}
