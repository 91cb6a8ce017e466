namespace quendal.wordsearch.content;

/// <summary>The authored content of the game: the five language records and the settings defaults, read from
/// the Assets/content folder beside the game.</summary>
public sealed class ContentLibrary
{
    /// <summary>The languages, in the order of the language choices.</summary>
    public static readonly IReadOnlyList<string> languageNames = ["English", "French", "German", "Spanish", "Italian"];

    public const string settingsFileName = "settings.json";

    /// <summary>Assets/content beside the game's executable.</summary>
    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "content");

    ContentLibrary(string folder, IReadOnlyList<WSGameLanguage> languages, WSSettings settings, BlockedWords blockedWords,
        Doublets doublets)
    {
        this.doublets = doublets;
        this.folder = folder;
        this.languages = languages;
        this.settings = settings;
        this.blockedWords = blockedWords;
    }

    public string folder { get; }

    /// <summary>One record per language, in <see cref="languageNames"/> order.</summary>
    public IReadOnlyList<WSGameLanguage> languages { get; }

    /// <summary>A new settings record holding the authored defaults.</summary>
    public WSSettings settings { get; }

    /// <summary>The words the filler letters never spell, per language.</summary>
    public BlockedWords blockedWords { get; }

    /// <summary>The groups of words of one meaning or stem that no level may hold two of, per language.</summary>
    public Doublets doublets { get; }

    /// <summary>Reads "English.json" … "Italian.json", settings.json and, when present, each language's
    /// blocked/ and doublets/ files. Every file must be present (the word files may be missing) and sound; the
    /// first that is not raises a <see cref="ContentLoadException"/>.</summary>
    public static ContentLibrary Load(string? folder = null)
    {
        folder ??= defaultFolder;
        var languages = new List<WSGameLanguage>(languageNames.Count);
        foreach (string name in languageNames)
        {
            var language = ContentLoader.LoadLanguage(Path.Combine(folder, name + ".json"));
            if (language.languageName != name)
                throw new ContentLoadException(name + ".json", $"languageName is \"{language.languageName}\", expected \"{name}\"");
            // the authors need not keep their levels in order: each topic climbs from its easiest level
            LevelDifficulty.OrderLevels(language);
            languages.Add(language);
        }
        var settings = ContentLoader.LoadSettings(Path.Combine(folder, settingsFileName));
        return new ContentLibrary(folder, languages, settings, BlockedWords.Load(folder, languageNames),
            Doublets.Load(folder, languageNames));
    }

    /// <summary>The record whose languageName equals the name exactly, or null.</summary>
    public WSGameLanguage? Language(string name)
    {
        foreach (var language in languages)
            if (language.languageName == name) return language;
        return null;
    }
}
