namespace quendal.wordsearch.platform.services;

/// <summary>How the host sets up the local services kit: from the command line for a player, from the test for
/// a test (which sets every ad timing to zero).</summary>
public sealed record ServicesOptions
{
    /// <summary>The name the player signs in with; null or blank takes it from the environment variable
    /// WORDSEARCH_PLAYER and then from the OS user (see <see cref="LocalPlayerName"/>).</summary>
    public string? PlayerName { get; init; }

    /// <summary>Every sign-in fails, as if the machine were offline; the game then shows its sign-in notice.</summary>
    public bool SignInFails { get; init; }

    /// <summary>How many automatic (managed) sign-ins may fail in one run before they stop trying; a sign-in the
    /// player asks for always tries.</summary>
    public int AutoSignInAttempts { get; init; } = 3;

    public AdTimings Ads { get; init; } = new();

    /// <summary>The scores server whose online game services the kit uses (see <see cref="ScoresServerAddress"/>);
    /// null keeps the local services of this computer.</summary>
    public Uri? ScoresServer { get; init; }

    public OnlineTimings Online { get; init; } = new();

    /// <summary>When the rating prompt comes and what it says; its rating page is the store page unless set.</summary>
    public RatingSettings Rating { get; init; } = new();

    /// <summary>The host of the game's store page, which sharing and rating lead to.</summary>
    public string StoreHost { get; init; } = "store.quendal.example";

    /// <summary>Where the player's feedback mails go.</summary>
    public string FeedbackAddress { get; init; } = "feedback@quendal.example";
}
