namespace quendal.wordsearch.platform.services;

/// <summary>What the rating prompt's alert says: its title, its message and its two buttons.</summary>
public sealed record RatingWords(string Title, string Message, string Later, string Rate);
