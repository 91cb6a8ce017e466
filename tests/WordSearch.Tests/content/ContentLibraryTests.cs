/*
 * Loads a content folder built on disk and checks what the library gives back, or which file its
 * error names. The constructor writes a sound folder of one file per language and a settings file,
 * and each test then removes, replaces or adds files before it calls Load. Nothing is shared
 * between cases, since xUnit constructs and disposes the class around each one. Blocked words and
 * doublets are absent from the starting folder, which is itself a valid state.
 */
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.content;

public sealed class ContentLibraryTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wordsearch-content-");

    public ContentLibraryTests()
    {
        foreach (var name in ContentLibrary.languageNames)
            Write(name + ".json", LanguageFixture.Language(name).ToJsonString());
        Write("settings.json", LanguageFixture.settings);
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The name may carry a subfolder, as in "blocked/French.json", but writing does not create
    /// one: the caller must make the directory first.
    /// </summary>
    void Write(string file, string text) => File.WriteAllText(Path.Combine(folder.FullName, file), text);

    [Fact]
    public void Loads_the_five_languages_in_order_and_the_settings()
    {
        var library = ContentLibrary.Load(folder.FullName);
        Assert.Equal(ContentLibrary.languageNames, library.languages.Select(l => l.languageName));
        // Lookup by name hands out the very object in the list, and German is third in the order
        // of the names. The match is case-sensitive: "german" gives null, not an exception.
        Assert.Same(library.languages[2], library.Language("German"));
        Assert.Null(library.Language("german"));
        Assert.Equal(2, library.settings.lineColors.Length);
    }

    /// <summary>
    /// The content column picks the damage: null deletes the file, "English" writes a valid record
    /// that belongs to another language, and anything else is written as it stands. So Spanish.json
    /// holding an English record parses well and fails only on its name.
    /// </summary>
    [Theory]
    [InlineData("French.json", null, "French.json: not found at ")]
    [InlineData("settings.json", null, "settings.json: not found at ")]
    [InlineData("Italian.json", "{ \"version\": ", "Italian.json: invalid JSON at line 1")]
    [InlineData("Spanish.json", "English", "Spanish.json: languageName is \"English\", expected \"Spanish\"")]
    public void A_missing_or_broken_file_is_named(string file, string? content, string start)
    {
        string path = Path.Combine(folder.FullName, file);
        if (content is null) File.Delete(path);
        else if (content == "English") Write(file, LanguageFixture.Language("English").ToJsonString());
        else Write(file, content);
        var e = Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(folder.FullName));
        Assert.StartsWith(start, e.Message);
    }

    /// <summary>
    /// Loads twice: first with neither subfolder present, then with an English and a German file of
    /// one kind. The other kind stays absent throughout, and still gives empty lists.
    /// </summary>
    [Theory]
    [InlineData(BlockedWords.folderName)]
    [InlineData(Doublets.folderName)]
    public void Each_language_has_its_own_word_files_and_a_missing_one_holds_nothing(string kind)
    {
        var before = ContentLibrary.Load(folder.FullName);
        Assert.Empty(before.blockedWords.For("English"));
        Assert.Empty(before.doublets.For("English"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, kind));
        // The two kinds differ in shape: blocked words are a flat array, doublets an array of
        // groups. An empty array, as for German, is valid.
        Write($"{kind}/English.json", kind == BlockedWords.folderName ? """["abc", "xyz"]""" : """[["abc", "xyz"]]""");
        Write($"{kind}/German.json", "[]");
        var library = ContentLibrary.Load(folder.FullName);
        if (kind == BlockedWords.folderName) Assert.Equal(["abc", "xyz"], library.blockedWords.For("English"));
        else Assert.Equal(["abc", "xyz"], Assert.Single(library.doublets.For("English")));
        Assert.Empty(library.blockedWords.For("German"));
        Assert.Empty(library.doublets.For("German"));
        Assert.Empty(library.blockedWords.For("english"));
    }

    /// <summary>
    /// Indexes in the messages count from zero, so [1] is the second entry. A lone "c" fails
    /// because a group needs two words, while an empty string fails in either kind.
    /// </summary>
    [Theory]
    [InlineData("blocked/French.json", """{ "French": ["abc"] }""", "blocked/French.json: must be an array of words")]
    [InlineData("blocked/French.json", """["abc", ""]""", "blocked/French.json: [1] is an empty word")]
    [InlineData("blocked/French.json", "null", "blocked/French.json: holds null instead of the words")]
    [InlineData("doublets/Italian.json", """["abc", "xyz"]""", "doublets/Italian.json: must be an array of groups, each an array of words")]
    [InlineData("doublets/Italian.json", """[["a", "b"], ["c"]]""", "doublets/Italian.json: [1] is not a group of two words or more")]
    [InlineData("doublets/Italian.json", """[["a", ""]]""", "doublets/Italian.json: [0] holds an empty word")]
    public void A_broken_word_file_is_named(string file, string json, string start)
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, Path.GetDirectoryName(file)!));
        Write(file, json);
        var e = Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(folder.FullName));
        Assert.StartsWith(start, e.Message);
    }
}
