/*
 * Runs ContentLibrary.Load on a temporary folder of fixture files, so that files can be broken
 * without touching the authored content. xUnit builds a new instance for each test case: the
 * constructor writes a valid folder, the test changes it and loads it, and Dispose deletes it. The
 * block list is not written up front, because loading has to work without it. Broken input must
 * surface as a ContentLoadException whose message starts with the file's name.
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

    /// <summary>
    /// The folder still holds files, and a delete that is not recursive would throw.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Replaces a file that already exists, which is how a test swaps a valid file for a broken
    /// one.
    /// </summary>
    void Write(string file, string text) => File.WriteAllText(Path.Combine(folder.FullName, file), text);

    [Fact]
    public void Loads_the_five_languages_in_order_and_the_settings()
    {
        var library = ContentLibrary.Load(folder.FullName);
        Assert.Equal(ContentLibrary.languageNames, library.languages.Select(l => l.languageName));
        // German is third in languageNames, and the lookup must hand out the loaded object itself.
        // Names match by exact case, so "german" gives null.
        Assert.Same(library.languages[2], library.Language("German"));
        Assert.Null(library.Language("german"));
        Assert.Equal(2, library.settings.lineColors.Length);
    }

    /// <summary>
    /// Null content deletes the file. "English" is a marker, not file text: it stores a valid
    /// English file under the Spanish name, so only the languageName check can fail.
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
        // Only the start is compared, since the rest can vary, such as the temporary folder's path
        // after "not found at".
        Assert.StartsWith(start, e.Message);
    }

    [Fact]
    public void The_block_list_gives_each_language_its_words_and_blocks_nothing_when_absent()
    {
        Assert.Empty(ContentLibrary.Load(folder.FullName).blockedWords.For("English"));
        Write(BlockedWords.fileName, """{ "English": ["abc", "xyz"], "German": [] }""");
        var blocked = ContentLibrary.Load(folder.FullName).blockedWords;
        Assert.Equal(["abc", "xyz"], blocked.For("English"));
        Assert.Empty(blocked.For("German"));
        // A name that matches no key, here by case alone, gives an empty list instead of an
        // exception.
        Assert.Empty(blocked.For("english"));
    }

    [Theory]
    [InlineData("""["abc"]""", "blockedWords.json: must be an object of word arrays, one per language")]
    [InlineData("""{ "English": "abc" }""", "blockedWords.json: must be an object of word arrays, one per language")]
    [InlineData("""{ "English": ["abc", ""] }""", "blockedWords.json: English holds an empty word")]
    [InlineData("""{ "English": null }""", "blockedWords.json: English is null instead of a list of words")]
    public void A_broken_block_list_is_named(string json, string start)
    {
        // The language and settings files stay valid, so the block list alone can cause the
        // exception.
        Write(BlockedWords.fileName, json);
        var e = Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(folder.FullName));
        Assert.StartsWith(start, e.Message);
    }
}
