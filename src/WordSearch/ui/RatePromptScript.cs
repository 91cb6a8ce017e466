using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

/// <summary>The game's side of the rating kit: the kit decides when to ask, the game only keeps it from asking
/// while a level is on screen, and logs what the player answered.</summary>
public class RatePromptScript : Component, IRatingListener
{
    public WSSettings settings = null!;
    public GameSettings gameSettings = null!;
    /// <summary>Where the page's address is shown when no browser opens it; set with the layout.</summary>
    public NoticeScript? notice;

    static RatingKit? kit => Application.services.Rating;

    /// <summary>Listens to the kit, and has its prompt speak the language in use when it opens.</summary>
    protected override void Start()
    {
        kit?.SetListener(this);
        Application.services.RatingWords = () =>
        {
            var l = gameSettings.currentLanguage;
            return new RatingWords(l.rate_prompt_title, l.rate_prompt_message, l.rate_prompt_later, l.rate_prompt_rate);
        };
    }

    protected override void OnDestroy()
    {
        kit?.SetListener(null);
        Application.services.RatingWords = null;
    }

    /// <summary>Opens the store's rating page now, without the prompt.</summary>
    public void rateApp() => kit?.RateNow();

    public void rateAppPrompt() => kit?.ShowPrompt();

    public void rateAppReset() => kit?.Reset();

    /// <summary>Only while the menu is on view.</summary>
    public bool ShouldRatePromptForRating() => settings.showRateDialog;

    public bool ShouldRateOpenRatePage() => true;

    public void OnPromptedForRating() { }

    public void OnDetectAppUpdated() => Debug.Log("A new version is installed. Current version: " + kit?.AppVersion);

    /// <summary>As feedback does without a mail program: the notice gives the address instead.</summary>
    public void OnRateFailed(RatingError error)
    {
        Debug.Log(error.ToString());
        if (error == RatingError.RatePageNotOpened && kit?.RatePageAddress is { } address)
            notice?.show(gameSettings.currentLanguage.settings_rateNotice + " " + address);
    }

    public void OnUserAttemptToRate() => Debug.Log("Yeh, great, user want to rate us!");

    public void OnUserDeclinedToRate() => Debug.Log("User declined the rate prompt.");

    public void OnUserWantReminderToRate() => Debug.Log("User wants to be reminded later.");
}
