namespace quendal.wordsearch.platform.persistence;

/// <summary>A text that is not well-formed JSON. <see cref="Position"/> is the 0-based index of the character
/// where reading stopped; the message gives it as a line and column too.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string problem, int position, int line, int column)
        : base($"{problem} at position {position} (line {line}, column {column})")
    {
        Problem = problem;
        Position = position;
        Line = line;
        Column = column;
    }

    /// <summary>What was wrong, without the position.</summary>
    public string Problem { get; }

    public int Position { get; }

    /// <summary>1-based.</summary>
    public int Line { get; }

    /// <summary>1-based.</summary>
    public int Column { get; }
}
