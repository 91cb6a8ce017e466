/*
 * Checks how WindowPlacement brings a saved window back: OnScreen fits its frame to the monitors
 * present, while Write and Read carry it through a PreferenceStore. The fitting cases are pure
 * arithmetic on rectangles. The storage tests each work in a temporary folder of their own,
 * deleted in a finally block even when an assertion fails.
 */
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Desktop;

public class WindowPlacementTests
{
    /// <summary>
    /// The two monitors share the edge at x = 1920, so a window can lie across both without a gap.
    /// </summary>
    static readonly ScreenRect left = new(0, 0, 1920, 1080), right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// Each row is the reason, the monitors, the saved frame and the expected one. Centring halves
    /// the spare room: (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60. A window at x = 1700 still
    /// shows 220 pixels of its top edge and stays, but at 1900 only 20 are left and it is centred.
    /// One that is merely too tall keeps its x: height 1400 becomes 1080 and y moves from 500 to 0.
    /// </summary>
    public static TheoryData<string, ScreenRect[], ScreenRect, ScreenRect> Cases => new()
    {
        { "on its monitor it stays", [left], new(100, 80, 540, 960), new(100, 80, 540, 960) },
        { "on the second monitor it stays there", [left, right], new(2500, 200, 1200, 800), new(2500, 200, 1200, 800) },
        { "half off the right edge, its title bar still grabbable", [left], new(1700, 100, 540, 960), new(1700, 100, 540, 960) },
        { "its whole top edge above the monitor: centred", [left], new(100, -40, 540, 960), new(690, 60, 540, 960) },
        { "too little of its title bar left to grab", [left], new(1900, 100, 540, 960), new(690, 60, 540, 960) },
        { "the monitor it stood on is gone: centred on the primary", [left], new(2500, 200, 1200, 800), new(360, 140, 1200, 800) },
        { "far away below every monitor", [left, right], new(-5000, 9000, 540, 960), new(690, 60, 540, 960) },
        { "taller than its monitor: shrunk, and kept inside it", [left], new(100, 500, 540, 1400), new(100, 0, 540, 1080) },
        { "larger than the monitor it covers most: its size, on it", [left, right], new(2000, 100, 3000, 2000), new(1920, 0, 2560, 1440) },
        { "across two monitors: where it was", [left, right], new(1600, 100, 800, 600), new(1600, 100, 800, 600) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_window_comes_back_on_a_monitor(string why, ScreenRect[] monitors, ScreenRect saved, ScreenRect expected)
    {
        // Full screen is set in all rows, to show that moving or shrinking the frame does not lose
        // the flag.
        var placed = new WindowPlacement(saved, fullScreen: true).OnScreen(monitors);
        Assert.True(expected == placed.frame, $"{why}: {placed.frame}");
        Assert.True(placed.fullScreen, why);
    }

    [Fact]
    public void Without_monitors_the_window_stays_where_it_was()
    {
        var saved = new WindowPlacement(new ScreenRect(-3000, 7000, 640, 480), false);
        Assert.Equal(saved, saved.OnScreen([]));
    }

    /// <summary>
    /// The accepted row sits on both limits, 100 wide and 16384 high, and the rejected sizes miss
    /// them by one.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]     // never saved
    [InlineData(99, 700, false)]        // smaller than any window the game opens
    [InlineData(800, 16385, false)]     // larger than any
    [InlineData(100, 16384, true)]
    public void Only_a_size_a_window_can_have_is_read_back(int? width, int? height, bool read)
    {
        string folder = Directory.CreateTempSubdirectory("wordsearch-placement").FullName;
        try
        {
            var preferences = new PreferenceStore(folder);
            // Position and full-screen flag are stored in all cases, so the size alone decides
            // whether Read returns null. The negative x must be accepted, as a monitor may lie
            // left of the primary one.
            preferences.SetInt(WindowPlacement.xKey, -20);
            preferences.SetInt(WindowPlacement.yKey, 30);
            preferences.SetBool(WindowPlacement.fullScreenKey, true);
            if (width is int w) preferences.SetInt(WindowPlacement.widthKey, w);
            if (height is int h) preferences.SetInt(WindowPlacement.heightKey, h);
            var got = WindowPlacement.Read(preferences);
            Assert.Equal(read, got is not null);
            if (got is { } placement) Assert.Equal(new WindowPlacement(new ScreenRect(-20, 30, width!.Value, height!.Value), true), placement);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_placement_written_reads_back_through_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("wordsearch-placement").FullName;
        try
        {
            var written = new WindowPlacement(new ScreenRect(-1800, 40, 1280, 720), true);
            var store = new PreferenceStore(folder);
            written.Write(store);
            store.Save();
            // A second store on the same folder has to load what Save wrote, so values kept only
            // in the first store's memory would not pass.
            Assert.Equal(written, WindowPlacement.Read(new PreferenceStore(folder)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
