using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.platform;

/// <summary>The per-run services the game's components reach: the preference store, the data folder's files,
/// the local services kit and the app services. The host (desktop or headless) sets them up with
/// <see cref="Use"/> before it builds the scene, and calls <see cref="EndFrame"/> after every frame so the kit's
/// answers arrive and preference changes reach the disk.</summary>
public static class Application
{
    static PreferenceStore? _preferences;
    static FileStore? _files;
    static MobileServicesKit? _services;
    static AppServices? _appServices;

    public static PreferenceStore preferences => _preferences ?? throw NotSetUp();
    public static FileStore files => _files ?? throw NotSetUp();
    public static MobileServicesKit services => _services ?? throw NotSetUp();
    public static AppServices appServices => _appServices ?? throw NotSetUp();

    /// <summary>The data folder (no trailing separator), as the save file's path expects.</summary>
    public static string persistentDataPath => files.persistentDataPath;

    public static bool isSetUp => _preferences is not null;

    static List<string> filesLeftAlone = [];

    /// <summary>The names of the data folder's files that could not be opened at start (and are left as they
    /// are for this run), for the one notice on screen; the list is handed out once and then empty, so a scene
    /// built again in the same run says nothing more.</summary>
    public static IReadOnlyList<string> TakeFilesLeftAlone()
    {
        List<string> taken = filesLeftAlone;
        filesLeftAlone = [];
        return taken;
    }

    public static void Use(PreferenceStore preferences, FileStore files, MobileServicesKit services, AppServices appServices)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _services = services ?? throw new ArgumentNullException(nameof(services));
        _appServices = appServices ?? throw new ArgumentNullException(nameof(appServices));
        filesLeftAlone = [];
        if (preferences.unreadable != null) filesLeftAlone.Add(PreferenceStore.FileName);
        filesLeftAlone.AddRange(services.GameServices.filesLeftAlone);
    }

    /// <summary>Opens the data folder's stores and the services kit for a run of the game: what both hosts do
    /// before they build the scene. The clock is real seconds (advertisements run while the game is paused);
    /// quit ends the host's frame loop. Without a scores server on the command line, the "scoresServer"
    /// preference may name one. The rating kit counts this start; its rating page is the store page unless the
    /// options name another. Tests bring app services that open nothing.</summary>
    public static void StartServices(string dataFolder, ServicesOptions options, Func<double> clock, IClipboard clipboard, Action quit, AppServices? app = null)
    {
        var preferences = new PreferenceStore(dataFolder);
        var kit = new MobileServicesKit(dataFolder, WithPreferredServer(options, preferences), clock, clipboard);
        app ??= new AppServices(new UrlOpener(), quit);
        var rating = options.Rating with { RatePageAddress = options.Rating.RatePageAddress ?? AppServices.StorePageAddress(options.StoreHost) };
        // without a browser the opener starts and fails unseen: the page counts as not opened, so the player is told where it is
        kit.UseRating(new RatingKit(preferences, rating, () => DateOnly.FromDateTime(DateTime.Now), AppServices.Version, url => app.CanOpenWeb() && app.OpenURL(url)));
        kit.Rating!.RegisterUse();
        Use(preferences, new FileStore(dataFolder), kit, app);
    }

    static ServicesOptions WithPreferredServer(ServicesOptions options, PreferenceStore preferences)
    {
        string preferred = preferences.GetString(ScoresServerAddress.PreferenceKey, "");
        if (options.ScoresServer != null || preferred.Length == 0) return options;
        Uri? server = ScoresServerAddress.Parse(preferred, out string problem);
        if (server == null) Debug.LogWarning($"The \"{ScoresServerAddress.PreferenceKey}\" preference is not used: {problem}; the scores stay on this computer");
        return options with { ScoresServer = server };
    }

    /// <summary>After each frame: the kit's answers and advertisements move on, changed preferences are written,
    /// and the data folder's lock is still held.</summary>
    public static void EndFrame()
    {
        DataFolderLock.KeepHeld();
        _services?.Update();
        _preferences?.Save();
    }

    static InvalidOperationException NotSetUp() =>
        new("The app's services are not set up: the host calls Application.Use(...) before it builds the scene.");
}
