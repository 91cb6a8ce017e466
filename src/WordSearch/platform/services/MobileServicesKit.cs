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
        GameServices = options.ScoresServer is Uri server
            ? new OnlineGameServices(dataFolder, server, options, answers)
            : new LocalGameServices(dataFolder, options, answers);
        Ads = new LocalAds(options.Ads, clock);
        Sharing = new ShareService(clipboard);
    }

    public IGameServices GameServices { get; }
    public LocalAds Ads { get; }
    public NativeAlerts Alerts { get; } = new();
    public ShareService Sharing { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Starts loading the advertisements; a second call does nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Ads.Start();
    }

    /// <summary>Once a frame: delivers the answers that were asked for before this frame, then lets the
    /// advertisements load, appear and end.</summary>
    public void Update()
    {
        answers.RunPending();
        Ads.Update();
    }
}
