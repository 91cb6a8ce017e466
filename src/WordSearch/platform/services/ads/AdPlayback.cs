namespace quendal.wordsearch.platform.services;

/// <summary>An advertisement on screen, for the card the game draws: how long it has run, the countdown, and
/// the close button's state. The card calls <see cref="Close"/> when the player closes it and takes itself
/// down on <see cref="Ended"/>. A rewarded one ends by itself when its time is up.</summary>
public sealed class AdPlayback
{
    readonly Func<double> clock;
    readonly double startedAt;
    readonly Action<AdPlayback, AdOutcome> onEnd;

    internal AdPlayback(AdKind kind, double length, Func<double> clock, Action<AdPlayback, AdOutcome> onEnd)
    {
        Kind = kind;
        Length = Math.Max(0, length);
        this.clock = clock;
        this.onEnd = onEnd;
        startedAt = clock();
    }

    public AdKind Kind { get; }

    /// <summary>For an interstitial the wait before it can be closed; for a rewarded one its playing time.</summary>
    public double Length { get; }

    public double Elapsed => Math.Max(0, clock() - startedAt);

    /// <summary>The countdown shown on the card, in seconds.</summary>
    public double Remaining => Math.Max(0, Length - Elapsed);

    /// <summary>0 to 1 over <see cref="Length"/>, for the progress bar.</summary>
    public double Progress => Length <= 0 ? 1 : Math.Min(1, Elapsed / Length);

    /// <summary>A rewarded advertisement can always be closed (early is a skip); an interstitial once its wait is over.</summary>
    public bool CanClose => !IsOver && (Kind == AdKind.Rewarded || Elapsed >= Length);

    public bool IsOver => Outcome != null;

    public AdOutcome? Outcome { get; private set; }

    public event Action<AdOutcome>? Ended;

    /// <summary>The card's close button. Returns false and changes nothing while the button does not work yet
    /// or the advertisement is over.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Finish(Kind == AdKind.Rewarded && Elapsed < Length ? AdOutcome.Skipped : AdOutcome.Completed);
        return true;
    }

    /// <summary>The card goes first, then the game hears of the end, so a handler that opens the next panel
    /// finds the screen clear.</summary>
    internal void Finish(AdOutcome outcome)
    {
        Outcome = outcome;
        Ended?.Invoke(outcome);
        onEnd(this, outcome);
    }
}
