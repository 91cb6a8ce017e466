namespace quendal.wordsearch.platform.services;

/// <summary>The game's side of the rating prompt: it may veto a prompt or the opening of the rating page, and
/// hears what the player did.</summary>
public interface IRatingListener
{
    /// <summary>Asked before every prompt the kit wants to show; false puts it off (the kit asks again next frame).</summary>
    bool ShouldRatePromptForRating();

    /// <summary>Asked before the rating page is opened; false leaves it closed.</summary>
    bool ShouldRateOpenRatePage();

    void OnPromptedForRating();

    /// <summary>This run is the first of a new version (<see cref="RatingKit.AppVersion"/>).</summary>
    void OnDetectAppUpdated();

    void OnRateFailed(RatingError error);

    void OnUserAttemptToRate();

    void OnUserDeclinedToRate();

    void OnUserWantReminderToRate();
}
