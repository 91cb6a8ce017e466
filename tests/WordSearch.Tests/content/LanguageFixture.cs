/*
 * Builds a complete language file as a `JsonObject`, plus a settings text, for tests to load as
 * they are or damage first. `Language` fills in every label found by reflection, then adds two
 * topics through `Topic` and `Level`. Each call makes a new tree, so a change in one test cannot
 * reach another.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.content;

/// <summary>Small, sound language files for the loader's tests, as JSON trees a test can break on purpose.</summary>
static class LanguageFixture
{
    /// <summary>
    /// Taken from the class itself, so a new string property gets a text here without an edit.
    /// `GetProperties` promises no order, hence the sort.
    /// </summary>
    static readonly string[] labelNames = typeof(WSGameLanguage)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string) && p.Name is not ("version" or "languageName"))
        .OrderBy(p => p.MetadataToken)
        .Select(p => p.Name)
        .ToArray();

    /// <summary>Two topics: Animals (levels "Animals 1", "Animals 2") and Food ("Food 1").</summary>
    public static JsonObject Language(string name = "English")
    {
        var language = new JsonObject { ["version"] = "1.0", ["languageName"] = name };
        foreach (var label in labelNames) language[label] = "text of " + label;
        // These three replace the plain text set by the loop, because they need placeholders; they
        // must stay after it.
        language["topics_level_of"] = "Level {0} of {1}";
        language["topics_levels_done"] = "{0}/{1} solved";
        language["daily_streaks"] = "Streak: {0} · Best: {1}";
        language["gameTopics"] = new JsonArray(
            Topic("Animals", "♞", Level("Animals 1", "cat", "dog", "horse"), Level("Animals 2", "cow", "pig", "hen", "goose", "sheep")),
            Topic("Food", "☕", Level("Food 1", "bread", "milk", "egg")));
        return language;
    }

    /// <summary>
    /// `topicColor` is written in fractions of 1, unlike the colours in `settings`, which are whole
    /// numbers up to 255.
    /// </summary>
    static JsonObject Topic(string name, string icon, params JsonObject[] levels) => new()
    {
        ["version"] = "1.0",
        ["topicName"] = name,
        ["topicType"] = "nature",
        ["topicDescription"] = name + " of the farm",
        ["topicIcon"] = icon,
        ["topicImage"] = "",
        ["topicColor"] = new JsonArray(0.86, 0.42, 0.2, 1.0),
        ["lastLevel"] = "",
        ["levels"] = new JsonArray(levels),
    };

    static JsonObject Level(string name, params string[] words) => new()
    {
        ["version"] = "1.0",
        ["levelName"] = name,
        ["levelData"] = new JsonArray(words.Select(w => (JsonNode)w!).ToArray()),
    };

    public const string settings = """{ "version": "3.0", "textColor": [31, 33, 37, 255], "lineColors": [[230, 159, 0, 130], [0, 114, 178, 120]] }""";
}
