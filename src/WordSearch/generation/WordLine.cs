using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>Where a hidden word lies: its first cell, the direction it reads in, and its number of letters.</summary>
public readonly record struct WordLine(GridPoint start, GridPoint direction, int length)
{
    /// <summary>The cell of the last letter.</summary>
    public GridPoint end => start + direction * (length - 1);

    /// <summary>The same cells, whichever end a reading starts from.</summary>
    public bool SameCells(GridPoint otherStart, GridPoint otherDirection, int otherLength) =>
        otherLength == length
        && ((otherStart == start && (otherDirection == direction || length == 1))
            || (otherStart == end && otherDirection == -direction));
}
