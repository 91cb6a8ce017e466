namespace quendal.wordsearch.server.Api;

/// <summary>A player id is 32 lower-case hexadecimal digits, as the server hands them out.</summary>
static class PlayerIds
{
    public const int Length = 32;

    public static string New() => Guid.NewGuid().ToString("N");

    public static bool IsValid(string? id) => id is { Length: Length } && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
