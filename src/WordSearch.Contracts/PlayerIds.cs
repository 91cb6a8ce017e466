namespace quendal.wordsearch.contracts;

/// <summary>A player id is 32 lower-case hexadecimal digits, as the server hands them out.</summary>
public static class PlayerIds
{
    public const int Length = 32;

    public static bool IsValid(string? id) => id is { Length: Length } && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
