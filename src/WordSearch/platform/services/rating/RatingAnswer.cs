namespace quendal.wordsearch.platform.services;

/// <summary>The three buttons of the rating prompt.</summary>
public enum RatingAnswer
{
    Rate,
    Later,
    Never,
}
