using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Where the window stood when the game last closed: its rectangle as a window (also while it was full
/// screen, so leaving full screen brings that rectangle back) and whether it was full screen. Kept in the
/// preferences and brought back at the next start, moved onto a monitor when none shows it any more.</summary>
public readonly record struct WindowPlacement(ScreenRect frame, bool fullScreen)
{
    public const string xKey = "windowX", yKey = "windowY", widthKey = "windowWidth", heightKey = "windowHeight", fullScreenKey = "windowFullScreen";

    /// <summary>The sizes the command line accepts too.</summary>
    public const int minimumSize = 100, maximumSize = 16384;

    /// <summary>The part of the window's top edge a monitor must show for the window to count as on it: enough
    /// of the title bar to grab it by.</summary>
    public const int grabWidth = 64, grabHeight = 32;

    /// <summary>The placement the preferences hold, or null when they hold none or a size no window has.</summary>
    public static WindowPlacement? Read(PreferenceStore preferences)
    {
        if (!preferences.HasKey(widthKey) || !preferences.HasKey(heightKey)) return null;
        int width = preferences.GetInt(widthKey), height = preferences.GetInt(heightKey);
        if (width is < minimumSize or > maximumSize || height is < minimumSize or > maximumSize) return null;
        var frame = new ScreenRect(preferences.GetInt(xKey), preferences.GetInt(yKey), width, height);
        return new WindowPlacement(frame, preferences.GetBool(fullScreenKey));
    }

    public void Write(PreferenceStore preferences)
    {
        preferences.SetInt(xKey, frame.x);
        preferences.SetInt(yKey, frame.y);
        preferences.SetInt(widthKey, frame.width);
        preferences.SetInt(heightKey, frame.height);
        preferences.SetBool(fullScreenKey, fullScreen);
    }

    /// <summary>This placement on the monitors there are now: a window no larger than the monitor it stands on,
    /// left where it was while a monitor shows enough of its top edge to grab it, else centred on the monitor
    /// it covers most (the first, the primary, when it covers none). Without monitors it stays as it is.</summary>
    public WindowPlacement OnScreen(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0) return this;
        ScreenRect window = frame;
        ScreenRect home = monitors.MaxBy(m => m.Intersect(window).area);
        if (home.Intersect(window).area == 0) home = monitors[0];
        int width = Math.Clamp(window.width, Math.Min(minimumSize, home.width), home.width);
        int height = Math.Clamp(window.height, Math.Min(minimumSize, home.height), home.height);
        var sized = window with { width = width, height = height };
        var topEdge = sized with { height = Math.Min(grabHeight, height) };
        bool grabbable = monitors.Any(m => m.Intersect(topEdge) is { width: >= grabWidth } part && part.height >= topEdge.height);
        if (!grabbable)
            sized = sized with { x = home.x + (home.width - width) / 2, y = home.y + (home.height - height) / 2 };
        else if (width != window.width || height != window.height)
            // a window shrunk to its monitor moves inside it
            sized = sized with { x = Math.Clamp(sized.x, home.x, home.right - width), y = Math.Clamp(sized.y, home.y, home.bottom - height) };
        return this with { frame = sized };
    }
}
