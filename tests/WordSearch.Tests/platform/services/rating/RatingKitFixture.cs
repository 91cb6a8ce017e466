using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

/// <summary>A rating kit on a fresh preference store, with a day the test sets, a listener that writes down what
/// it hears, and an address opener that records the addresses.</summary>
public sealed class RatingKitFixture : IDisposable
{
    public readonly TempFolder folder = new();
    public readonly PreferenceStore prefs;
    public readonly RecordingListener listener = new();
    public readonly List<string> opened = [];
    public DateOnly today = new(2025, 3, 1);
    public bool openWorks = true;

    public RatingKitFixture() => prefs = new PreferenceStore(folder.path);

    public static readonly RatingSettings settings = new()
    {
        UsesUntilPrompt = 3,
        DaysUntilPrompt = 2,
        UsesUntilReminder = 2,
        DaysUntilReminder = 4,
        RatePageAddress = "https://store.example/store/apps/details?id=com.quendal.wordsearch",
    };

    /// <summary>A start of the game: a new kit on the same store, its use counted, the listener set.</summary>
    public RatingKit Start(RatingSettings? with = null, string version = "1.0.0")
    {
        var kit = new RatingKit(prefs, with ?? settings, () => today, version, url =>
        {
            opened.Add(url);
            return openWorks;
        });
        kit.RegisterUse();
        kit.SetListener(listener);
        return kit;
    }

    /// <summary>Starts the game on each of the given days, counted from today; today is the last of them after.</summary>
    public RatingKit StartsOn(params int[] daysFromToday)
    {
        DateOnly first = today;
        RatingKit? kit = null;
        foreach (int day in daysFromToday)
        {
            today = first.AddDays(day);
            kit = Start();
        }
        return kit!;
    }

    public void Dispose() => folder.Dispose();

    public sealed class RecordingListener : IRatingListener
    {
        public bool allowPrompt = true;
        public bool allowRatePage = true;
        public readonly List<string> heard = [];

        public bool ShouldRatePromptForRating() => allowPrompt;
        public bool ShouldRateOpenRatePage() => allowRatePage;
        public void OnPromptedForRating() => heard.Add("prompted");
        public void OnDetectAppUpdated() => heard.Add("updated");
        public void OnRateFailed(RatingError error) => heard.Add($"failed {error}");
        public void OnUserAttemptToRate() => heard.Add("rate");
        public void OnUserDeclinedToRate() => heard.Add("declined");
        public void OnUserWantReminderToRate() => heard.Add("later");
    }
}
