using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>A save file read and checked whole, before the running game changes in any way: the JSON, a known
/// language and topic, a difficulty, a mode, one letter of the language for every cell of the saved board,
/// every word in the language's letters and each one of the level's, a level that can still be finished
/// (<see cref="SavedLevelCheck"/>), finite numbers within reach of the board,
/// and the right kind of value under every key that is there. The marathon keys count in marathon mode only,
/// the revealed letters in brain mode only, as the writer fills them.</summary>
public sealed class SavedGame
{
    // Lines and the clock stay within reach of the board; anything beyond is a damaged number.
    const float maxCoordinate = 100_000f;
    const float maxSeconds = 10_000_000f;
    const int maxText = 256;

    public required WSGameLanguage language;
    public required Alphabet alphabet;
    public required Constants.gameDifficulty difficulty;
    public required WSLevel.gameModes mode;
    public required WSTopic topic;
    public required int topicIndex;
    /// <summary>The saved level among the topic's, found by its name; null when the topic no longer has it.</summary>
    public required WSLevel? level;
    public required SaveData data;
    public required GridWord[] insertedwords, remainingwords;
    /// <summary>As the board shows them (found words hold the board's capitals).</summary>
    public required GridWord[] foundwords;

    /// <summary>Reads a save file's text; <paramref name="boardSize"/> gives the cells of a difficulty's board.</summary>
    /// <exception cref="SaveFileProblem">anything that would not restore a sound level</exception>
    public static SavedGame Read(string text, IReadOnlyList<WSGameLanguage> languages, Func<Constants.gameDifficulty, (int width, int height)> boardSize)
    {
        JsonNode? parsed;
        try
        {
            parsed = ForgivingJsonReader.Parse(text);
        }
        catch (JsonParseException e)
        {
            throw new SaveFileProblem("it is not JSON: " + e.Message);
        }
        if (parsed is not JsonObject root) throw new SaveFileProblem("it is not a JSON object");

        var data = new SaveData();
        data.language = Text(root, nameof(SaveData.language), required: true);
        var language = languages.FirstOrDefault(l => l.languageName == data.language)
            ?? throw new SaveFileProblem($"the language \"{data.language}\" is not one of the game's");
        var difficulty = Difficulty(root[nameof(SaveData.difficulty)]);
        data.difficulty = (int)difficulty;
        data.gameMode = Int(root, nameof(SaveData.gameMode), required: true, least: 0);
        if (data.gameMode > (int)WSLevel.gameModes.blitz) throw new SaveFileProblem($"the mode {data.gameMode} is none of 0, 1, 2, 3");
        var mode = (WSLevel.gameModes)data.gameMode;
        bool marathon = mode == WSLevel.gameModes.marathon;

        data.topicName = Text(root, nameof(SaveData.topicName), required: true);
        int topicIndex = System.Array.FindIndex(language.gameTopics, t => t.topicName == data.topicName);
        data.levelName = Text(root, nameof(SaveData.levelName), required: false);
        // the daily puzzle is known by its name, the daily title and a level named for its date
        var topic = topicIndex >= 0 ? language.gameTopics[topicIndex] : daily.DailyPuzzle.FromSaved(language, data.topicName, data.levelName)
            ?? throw new SaveFileProblem($"the topic \"{data.topicName}\" is not one of the {language.languageName} topics");
        var level = topic.levels.FirstOrDefault(l => l.levelName == data.levelName);

        data.hintWordIndex = Int(root, nameof(SaveData.hintWordIndex), required: false, least: 0);
        data.levelTimer = Float(root, nameof(SaveData.levelTimer), required: true, 0f, maxSeconds);
        data.wordCount = Text(root, nameof(SaveData.wordCount), required: false);
        // read in every mode, as the writer writes them all: a key of the wrong kind is damage wherever it is
        var marathonData = new SaveData
        {
            marathonScore = Long(root, nameof(SaveData.marathonScore)),
            marathonWordCount = Int(root, nameof(SaveData.marathonWordCount), required: false, least: 0),
            marathonTimeLimit = Float(root, nameof(SaveData.marathonTimeLimit), required: false, 0f, maxSeconds),
            marathonIndex = Int(root, nameof(SaveData.marathonIndex), required: false, least: int.MinValue),
            marathonCount = Text(root, nameof(SaveData.marathonCount), required: false),
            marathonTimerText = Text(root, nameof(SaveData.marathonTimerText), required: false),
            marathonScoreMultiplier = Int(root, nameof(SaveData.marathonScoreMultiplier), required: false, least: 0),
            isMarathonPanelActive = Bool(root, nameof(SaveData.isMarathonPanelActive)),
            timePanelLength = Float(root, nameof(SaveData.timePanelLength), required: false, 0f, maxCoordinate),
        };
        if (marathon)
        {
            if (marathonData.marathonTimeLimit <= 0f) throw new SaveFileProblem("the marathon word has no time");
            data.marathonScore = marathonData.marathonScore;
            data.marathonWordCount = marathonData.marathonWordCount;
            data.marathonTimeLimit = marathonData.marathonTimeLimit;
            data.marathonIndex = marathonData.marathonIndex;
            data.marathonCount = marathonData.marathonCount;
            data.marathonTimerText = marathonData.marathonTimerText;
            data.marathonScoreMultiplier = marathonData.marathonScoreMultiplier;
            data.isMarathonPanelActive = marathonData.isMarathonPanelActive;
            data.timePanelLength = marathonData.timePanelLength;
        }

        // the alphabet is made without keeping its culture: the running game's culture changes only on restore
        var culture = CultureInfo.CurrentCulture;
        var uiCulture = CultureInfo.CurrentUICulture;
        Alphabet alphabet;
        try
        {
            alphabet = Alphabet.ForLanguage(language.languageName);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
        }

        data.insertedwords = Texts(root, nameof(SaveData.insertedwords), required: true);
        data.remainingwords = Texts(root, nameof(SaveData.remainingwords), required: true);
        data.foundwords = Texts(root, nameof(SaveData.foundwords), required: false);
        var inserted = Words(alphabet, data.insertedwords, nameof(SaveData.insertedwords));
        var remaining = Words(alphabet, data.remainingwords, nameof(SaveData.remainingwords));
        var found = Words(alphabet, data.foundwords, nameof(SaveData.foundwords));
        // found words are kept as the board showed them, in capitals, so a drag across one again is known
        var foundAsShown = data.foundwords.Select(t => new GridWord(t.Select(c => c.ToString()))).ToArray();
        if (inserted.Length == 0) throw new SaveFileProblem("the level has no words");
        var levelWords = new HashSet<GridWord>(inserted);
        foreach (var word in remaining)
            if (!levelWords.Contains(word)) throw new SaveFileProblem($"the remaining word \"{word}\" is not one of the level's");
        foreach (var word in found)
            if (!levelWords.Contains(word) && !levelWords.Contains(word.Reverse()))
                throw new SaveFileProblem($"the found word \"{word}\" is not one of the level's");
        if (!marathon && remaining.Length == 0) throw new SaveFileProblem("every word of the level is already found");

        var (width, height) = boardSize(difficulty);
        data.gridLetters = Texts(root, nameof(SaveData.gridLetters), required: true);
        if (data.gridLetters.Length != width * height)
            throw new SaveFileProblem($"it has {data.gridLetters.Length} letters for a board of {width} × {height} cells");
        for (int i = 0; i < data.gridLetters.Length; i++)
        {
            string letter = data.gridLetters[i];
            if (alphabet.Contains(letter.ToLower(alphabet.culture))) continue;
            // a board saved while the alphabet still held the accented letters: its words fold, and so does the cell
            data.gridLetters[i] = FoldedCell(alphabet, letter)
                ?? throw new SaveFileProblem($"the board letter \"{letter}\" is not one of the {alphabet.name} alphabet");
        }

        var letters = new LetterGrid(width, height);
        for (int i = 0; i < letters.Count; i++) letters.values[i] = data.gridLetters[i].ToLower(alphabet.culture);
        SavedLevelCheck.Finishable(alphabet, letters, inserted, remaining, found);

        bool[] revealed = root.TryGetPropertyValue(nameof(SaveData.revealedLetterFlags), out var flags)
            ? Array(flags, nameof(SaveData.revealedLetterFlags), n => KindOf(n) is JsonValueKind.True or JsonValueKind.False ? n!.GetValue<bool>() : throw WrongKind(nameof(SaveData.revealedLetterFlags), "true or false"))
            : [];
        if (mode == WSLevel.gameModes.brain) data.revealedLetterFlags = revealed;

        int cells = width * height;
        data.answerLineLocations = Lines(root, nameof(SaveData.answerLineLocations), cells);
        data.hintLineLocations = Lines(root, nameof(SaveData.hintLineLocations), cells);
        data.botLineLocations = Lines(root, nameof(SaveData.botLineLocations), cells);

        return new SavedGame
        {
            language = language,
            alphabet = alphabet,
            difficulty = difficulty,
            mode = mode,
            topic = topic,
            topicIndex = topicIndex,
            level = level,
            data = data,
            insertedwords = inserted,
            remainingwords = remaining,
            foundwords = foundAsShown,
        };
    }

    /// <summary>The number 50, 60, 70 or 80, or the name of one of them.</summary>
    static Constants.gameDifficulty Difficulty(JsonNode? node)
    {
        foreach (var member in Enum.GetValues<Constants.gameDifficulty>())
        {
            bool number = KindOf(node) == JsonValueKind.Number && Shown(node) == ((int)member).ToString(CultureInfo.InvariantCulture);
            bool name = KindOf(node) == JsonValueKind.String && Shown(node) == member.ToString();
            if (number || name) return member;
        }
        throw new SaveFileProblem($"the difficulty \"{Shown(node)}\" is none of 50, 60, 70, 80");
    }

    /// <summary>A JSON null is a value of the wrong kind, where a key that is not there may be allowed.</summary>
    static JsonValueKind KindOf(JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;

    /// <summary>A string's text, a number as the file writes it, "true" or "false"; "" for anything else.</summary>
    static string Shown(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.String => node!.GetValue<string>(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => node!.ToJsonString(),
        _ => "",
    };

    static string Text(JsonObject root, string key, bool required)
    {
        if (!root.TryGetPropertyValue(key, out var node) && !required) return "";
        if (KindOf(node) != JsonValueKind.String) throw WrongKind(key, "a text");
        string text = node!.GetValue<string>();
        if (text.Length > maxText) throw new SaveFileProblem($"{key} is {text.Length} characters long");
        return text;
    }

    static int Int(JsonObject root, string key, bool required, int least)
    {
        if (!root.TryGetPropertyValue(key, out var node) && !required) return 0;
        if (KindOf(node) != JsonValueKind.Number
            || !int.TryParse(Shown(node), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw WrongKind(key, "a whole number");
        if (value < least) throw new SaveFileProblem($"{key} is {value}, below {least}");
        return value;
    }

    /// <summary>A score: a whole number of 64 bits, never negative.</summary>
    static long Long(JsonObject root, string key)
    {
        if (!root.TryGetPropertyValue(key, out var node)) return 0;
        if (KindOf(node) != JsonValueKind.Number
            || !long.TryParse(Shown(node), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            throw WrongKind(key, "a whole number");
        if (value < 0) throw new SaveFileProblem($"{key} is negative");
        return value;
    }

    static float Float(JsonObject root, string key, bool required, float least, float most)
    {
        if (!root.TryGetPropertyValue(key, out var node) && !required) return 0f;
        return Number(node, key, least, most);
    }

    static float Number(JsonNode? node, string key, float least, float most)
    {
        // NaN and the infinities are written as texts, so they fail here as much as 1e39 does
        if (KindOf(node) != JsonValueKind.Number
            || !float.TryParse(Shown(node), NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            throw WrongKind(key, "a number");
        if (!float.IsFinite(value) || value < least || value > most)
            throw new SaveFileProblem($"{key} is {Shown(node)}, outside {least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    static bool Bool(JsonObject root, string key)
    {
        if (!root.TryGetPropertyValue(key, out var node)) return false;
        if (KindOf(node) is not (JsonValueKind.True or JsonValueKind.False)) throw WrongKind(key, "true or false");
        return node!.GetValue<bool>();
    }

    static T[] Array<T>(JsonNode? node, string key, Func<JsonNode?, T> element)
    {
        if (node is not JsonArray items) throw WrongKind(key, "a list");
        var result = new T[items.Count];
        for (int i = 0; i < result.Length; i++) result[i] = element(items[i]);
        return result;
    }

    static string[] Texts(JsonObject root, string key, bool required)
    {
        if (!root.TryGetPropertyValue(key, out var node) && !required) return [];
        return Array(node, key, n => KindOf(n) == JsonValueKind.String ? n!.GetValue<string>() : throw WrongKind(key, "a list of texts"));
    }

    static GridWord[] Words(Alphabet alphabet, string[] texts, string key)
    {
        var words = new GridWord[texts.Length];
        for (int i = 0; i < words.Length; i++)
        {
            try
            {
                words[i] = alphabet.CreateWord(texts[i]);
            }
            catch (ArgumentException)
            {
                throw new SaveFileProblem($"{key} holds \"{texts[i]}\", which is not written in the {alphabet.name} alphabet");
            }
        }
        return words;
    }

    /// <summary>The board letter, in upper case, that a letter outside the alphabet folds into; null when it folds
    /// into none or into two.</summary>
    static string? FoldedCell(Alphabet alphabet, string letter)
    {
        try
        {
            return alphabet.CreateWord(letter) is { Length: 1 } folded ? folded[0].ToUpper(alphabet.culture) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static LineLocation[] Lines(JsonObject root, string key, int most)
    {
        if (!root.TryGetPropertyValue(key, out var node)) return [];
        var lines = Array(node, key, Line);
        if (lines.Length > most) throw new SaveFileProblem($"{key} has {lines.Length} lines, more than the board has cells");
        return lines;

        LineLocation Line(JsonNode? element)
        {
            if (element is not JsonObject n) throw WrongKind(key, "a list of line places");
            float Coordinate(string name) => Number(n[name], $"{key}.{name}", -maxCoordinate, maxCoordinate);
            float Size(string name) => Number(n[name], $"{key}.{name}", 0f, maxCoordinate);
            float Turn(string name) => Number(n[name], $"{key}.{name}", -2f, 2f);
            var line = new LineLocation
            {
                posX = Coordinate("posX"), posY = Coordinate("posY"), posZ = Coordinate("posZ"),
                width = Size("width"), height = Size("height"),
                rotX = Turn("rotX"), rotY = Turn("rotY"), rotZ = Turn("rotZ"), rotW = Turn("rotW"),
            };
            // a rotation of no length turns the line into nothing
            if (new Quaternion(line.rotX, line.rotY, line.rotZ, line.rotW).LengthSquared() < 0.25f)
                throw new SaveFileProblem($"{key} has a line whose rotation is no rotation");
            return line;
        }
    }

    static SaveFileProblem WrongKind(string key, string kind) => new($"{key} is not {kind}");
}
