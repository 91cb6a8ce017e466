namespace quendal.wordsearch.toolkit;

/// <summary>A point of the board: column x (0 at the left) and row y (0 at the bottom).
/// Also used as a step between points, as in the eight directions.</summary>
public readonly record struct GridPoint(int x, int y)
{
    public static readonly GridPoint zero = new(0, 0);

    /// <summary>The eight directions in the order the placement draws them from: right, left, up, down,
    /// then the diagonals up-right, down-right, up-left, down-left.</summary>
    public static readonly GridPoint[] directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(1, 1), new(1, -1), new(-1, 1), new(-1, -1),
    ];

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.x + b.x, a.y + b.y);
    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.x - b.x, a.y - b.y);
    public static GridPoint operator -(GridPoint a) => new(-a.x, -a.y);
    public static GridPoint operator *(GridPoint a, int k) => new(a.x * k, a.y * k);
    public static GridPoint operator *(int k, GridPoint a) => new(a.x * k, a.y * k);

    public bool Equals(GridPoint other) => x == other.x && y == other.y;

    public override int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>"(3,10)", the same form as the cell names of the board.</summary>
    public override string ToString() => $"({x},{y})";
}
