namespace quendal.wordsearch.platform.services;

public enum RatingError
{
    /// <summary>No rating page address is configured.</summary>
    NoRatePageAddress,
    /// <summary>The address was refused or the OS opener could not be started.</summary>
    RatePageNotOpened,
}
