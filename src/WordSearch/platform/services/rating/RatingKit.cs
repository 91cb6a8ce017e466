using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>Decides when to ask the player for a rating and opens the store's rating page. It counts uses
/// (starts of the game) and days since the first one, and remembers the player's answer in the preference
/// store: "rated" and "never" end the asking for good, "later" asks again after a while. At most one prompt a
/// run, and only when the game's listener allows it at that moment; the host calls <see cref="RegisterUse"/>
/// once at start-up and <see cref="Update"/> once a frame.</summary>
public sealed class RatingKit
{
    public const string UsesKey = "ratingUses";
    public const string FirstDayKey = "ratingFirstDay";
    public const string AnswerKey = "ratingAnswer";
    public const string AnswerUsesKey = "ratingAnswerUses";
    public const string AnswerDayKey = "ratingAnswerDay";
    public const string VersionKey = "ratingVersion";

    public const string Rated = "rated";
    public const string Never = "never";
    public const string Later = "later";

    readonly PreferenceStore prefs;
    readonly RatingSettings settings;
    readonly Func<DateOnly> today;
    readonly Func<string, bool> openUrl;
    IRatingListener? listener;
    bool askedThisRun;
    bool updateNoticePending;

    /// <param name="openUrl">Opens the rating page; returns false when it could not.</param>
    public RatingKit(PreferenceStore prefs, RatingSettings settings, Func<DateOnly> today, string appVersion, Func<string, bool> openUrl)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(today);
        ArgumentNullException.ThrowIfNull(appVersion);
        ArgumentNullException.ThrowIfNull(openUrl);
        this.prefs = prefs;
        this.settings = settings;
        this.today = today;
        AppVersion = appVersion;
        this.openUrl = openUrl;
    }

    public string AppVersion { get; }

    /// <summary>The page the rating leads to, for the player to go to by hand when it cannot be opened.</summary>
    public string? RatePageAddress => settings.RatePageAddress;

    public int Uses => prefs.GetInt(UsesKey);

    /// <summary>0 before the first use is registered, and when the clock has gone back.</summary>
    public int DaysSinceFirstUse => prefs.HasKey(FirstDayKey) ? DaysSince(prefs.GetInt(FirstDayKey)) : 0;

    /// <summary>"rated", "never", "later", or "" before the player answered.</summary>
    public string RememberedAnswer => prefs.GetString(AnswerKey);

    /// <summary>The open prompt; while there is one the kit is busy and rating requests are ignored.</summary>
    public RatingPrompt? Prompt { get; private set; }

    public bool IsBusy => Prompt != null;

    /// <summary>Raised when a prompt opens, for the game to draw it.</summary>
    public event Action<RatingPrompt>? PromptOpened;

    /// <summary>Whether the uses and days have come for a prompt, given the remembered answer.</summary>
    public bool IsPromptDue => RememberedAnswer switch
    {
        Rated or Never => false,
        Later => Uses - prefs.GetInt(AnswerUsesKey) >= settings.UsesUntilReminder
                 && DaysSince(prefs.GetInt(AnswerDayKey)) >= settings.DaysUntilReminder,
        _ => Uses >= settings.UsesUntilPrompt && DaysSinceFirstUse >= settings.DaysUntilPrompt,
    };

    /// <summary>The game's listener; a kit without one prompts without asking and tells no one.</summary>
    public void SetListener(IRatingListener? listener) => this.listener = listener;

    /// <summary>Counts this start of the game, and notes a new version for the listener.</summary>
    public void RegisterUse()
    {
        if (!prefs.HasKey(FirstDayKey)) prefs.SetInt(FirstDayKey, today().DayNumber);
        prefs.SetInt(UsesKey, Uses + 1);
        string known = prefs.GetString(VersionKey);
        if (known == AppVersion) return;
        prefs.SetString(VersionKey, AppVersion);
        // the first run of all is no update; the listener may only be set once the scene has started
        updateNoticePending = known.Length > 0;
    }

    /// <summary>Once a frame: tells the listener of a new version, and opens the prompt when it is due, none was
    /// shown this run and the listener allows it now.</summary>
    public void Update()
    {
        if (updateNoticePending && listener != null)
        {
            updateNoticePending = false;
            listener.OnDetectAppUpdated();
        }
        if (askedThisRun || IsBusy || !IsPromptDue) return;
        if (listener != null && !listener.ShouldRatePromptForRating()) return;
        OpenPrompt();
    }

    /// <summary>Opens the rating page at once, as if the player had chosen to rate; ignored while busy.</summary>
    public void RateNow()
    {
        if (!IsBusy) Answered(RatingAnswer.Rate);
    }

    /// <summary>Opens the prompt now, whatever the uses, days and earlier answers; the listener can still veto
    /// it, and it is ignored while busy.</summary>
    public void ShowPrompt()
    {
        if (IsBusy) return;
        if (listener != null && !listener.ShouldRatePromptForRating()) return;
        OpenPrompt();
    }

    /// <summary>Forgets the answer and starts counting uses and days again from today.</summary>
    public void Reset()
    {
        foreach (string key in (ReadOnlySpan<string>)[AnswerKey, AnswerUsesKey, AnswerDayKey]) prefs.DeleteKey(key);
        prefs.SetInt(UsesKey, 0);
        prefs.SetInt(FirstDayKey, today().DayNumber);
        askedThisRun = false;
    }

    void OpenPrompt()
    {
        askedThisRun = true;
        var prompt = new RatingPrompt(settings, (answered, answer) =>
        {
            if (Prompt == answered) Prompt = null;
            Answered(answer);
        });
        Prompt = prompt;
        PromptOpened?.Invoke(prompt);
        listener?.OnPromptedForRating();
    }

    void Answered(RatingAnswer answer)
    {
        switch (answer)
        {
            case RatingAnswer.Rate:
                Remember(Rated);
                listener?.OnUserAttemptToRate();
                OpenRatePage();
                break;
            case RatingAnswer.Later:
                Remember(Later);
                listener?.OnUserWantReminderToRate();
                break;
            default:
                Remember(Never);
                listener?.OnUserDeclinedToRate();
                break;
        }
    }

    void Remember(string answer)
    {
        prefs.SetString(AnswerKey, answer);
        prefs.SetInt(AnswerUsesKey, Uses);
        prefs.SetInt(AnswerDayKey, today().DayNumber);
    }

    void OpenRatePage()
    {
        if (listener != null && !listener.ShouldRateOpenRatePage()) return;
        if (string.IsNullOrEmpty(settings.RatePageAddress)) listener?.OnRateFailed(RatingError.NoRatePageAddress);
        else if (!openUrl(settings.RatePageAddress)) listener?.OnRateFailed(RatingError.RatePageNotOpened);
    }

    int DaysSince(int dayNumber) => Math.Max(0, today().DayNumber - dayNumber);
}
