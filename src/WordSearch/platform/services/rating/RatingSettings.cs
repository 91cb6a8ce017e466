namespace quendal.wordsearch.platform.services;

/// <summary>When the rating prompt comes, what it says and where it leads. The first prompt needs both enough
/// uses (starts of the game) and enough days since the first one; after "later" the reminder needs both again,
/// counted from the answer.</summary>
public sealed record RatingSettings
{
    public int UsesUntilPrompt { get; init; } = 5;
    public int DaysUntilPrompt { get; init; } = 3;
    public int UsesUntilReminder { get; init; } = 5;
    public int DaysUntilReminder { get; init; } = 2;

    /// <summary>The store page the rate button opens; without one, rating fails with
    /// <see cref="RatingError.NoRatePageAddress"/>.</summary>
    public string? RatePageAddress { get; init; }

    public string Title { get; init; } = "Enjoying " + AppServices.ProductName + "?";
    public string Message { get; init; } = "Would you rate it in the store? It only takes a moment.";
    public string RateButton { get; init; } = "Rate now";
    public string LaterButton { get; init; } = "Later";
    public string NeverButton { get; init; } = "No, thanks";
}
