using System.Text.Json;

namespace quendal.wordsearch.platform.persistence;

/// <summary>A text that is not well-formed JSON (or not UTF-8, or nested deeper than
/// <see cref="ForgivingJsonReader.MaxDepth"/>). <see cref="Line"/> and <see cref="Column"/> say where reading stopped.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string problem, int line, int column)
        : base(line > 0 ? $"{problem} (line {line}, column {column})" : problem)
    {
        Problem = problem;
        Line = line;
        Column = column;
    }

    /// <summary>What was wrong, without the position.</summary>
    public string Problem { get; }

    /// <summary>1-based; 0 when the problem has no place in the text (bytes that are not UTF-8).</summary>
    public int Line { get; }

    /// <summary>1-based, counted in bytes of the line.</summary>
    public int Column { get; }

    internal static JsonParseException From(JsonException e)
    {
        // the reader's message ends with its own 0-based position, which this exception gives 1-based
        string problem = e.Message;
        int cut = problem.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) problem = problem[..cut];
        return new JsonParseException(problem.TrimEnd(), (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1);
    }
}
