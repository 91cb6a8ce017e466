namespace quendal.wordsearch.toolkit;

/// <summary>A dictionary word found on a letter grid: its first letter stands at start, the following ones one
/// step of direction apart.</summary>
public readonly record struct WordMatch(GridWord word, GridPoint start, GridPoint direction)
{
    /// <summary>The cells of the word from its first letter to its last.</summary>
    public List<GridPoint> Points()
    {
        var points = new List<GridPoint>(word.Length);
        for (int k = 0; k < word.Length; k++) points.Add(start + direction * k);
        return points;
    }
}
