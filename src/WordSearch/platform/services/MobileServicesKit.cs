namespace quendal.wordsearch.platform.services;

/// <summary>The game's services: game services (sign-in, leaderboards, achievements, players), local or those
/// of a scores server, house advertisements, two-button alerts and sharing. The host makes one, reaches it
/// to the game, and calls <see cref="Update"/> once a frame; that is when the answers of the game services
/// arrive and the advertisements move on.</summary>
public sealed class MobileServicesKit
{
    readonly FrameQueue answers = new();

    /// <param name="clock">Seconds of real time, unaffected by the game's time scale (advertisements run while
    /// the game is paused).</param>
    public MobileServicesKit(string dataFolder, ServicesOptions options, Func<double> clock, IClipboard clipboard)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        GameServices = options.ScoresServer is Uri server
            ? new OnlineGameServices(dataFolder, server, options, answers)
            : new LocalGameServices(dataFolder, options, answers);
        Ads = new LocalAds(options.Ads, clock);
        Sharing = new ShareService(clipboard);
    }

    public ServicesOptions Options { get; }

    public IGameServices GameServices { get; }
    public LocalAds Ads { get; }
    public NativeAlerts Alerts { get; } = new();
    public ShareService Sharing { get; }

    /// <summary>The rating kit, once the host has given one; its prompt is drawn as a two-button alert.</summary>
    public RatingKit? Rating { get; private set; }

    /// <summary>The prompt's texts in the player's language, asked for when it opens; the kit's own without it.</summary>
    public Func<RatingWords>? RatingWords { get; set; }

    public void UseRating(RatingKit rating)
    {
        ArgumentNullException.ThrowIfNull(rating);
        Rating = rating;
        rating.PromptOpened += ShowRatingAlert;
    }

    /// <summary>The prompt as the game's two-button alert: later (the kit asks again after a while), or rate
    /// now. Later comes first, the answer the back key gives, so a player leaving the alert is not sent to the
    /// store. The kit moves on only while no other alert shows, so the alert opens; a prompt asked for by hand
    /// over another alert is put off as "later".</summary>
    void ShowRatingAlert(RatingPrompt prompt)
    {
        var words = RatingWords?.Invoke() ?? new RatingWords(prompt.Title, prompt.Message, prompt.LaterButton, prompt.RateButton);
        var alert = Alerts.Show(words.Title, words.Message, words.Later, words.Rate);
        if (alert is null)
        {
            prompt.Answer(RatingAnswer.Later);
            return;
        }
        alert.Completed += button => prompt.Answer(button == 1 ? RatingAnswer.Rate : RatingAnswer.Later);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Starts loading the advertisements; a second call does nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Ads.Start();
    }

    /// <summary>Once a frame: delivers the answers that were asked for before this frame, then lets the
    /// advertisements load, appear and end, and the rating kit prompt when no alert is showing.</summary>
    public void Update()
    {
        answers.RunPending();
        Ads.Update();
        if (!Alerts.IsShowing) Rating?.Update();
    }
}
