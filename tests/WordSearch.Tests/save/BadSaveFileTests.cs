/*
 * Puts save files that are damaged, far too large or held open by another handle in front of the
 * game and checks what continuing from them does. Files supplies the contents, mostly by editing a
 * parsed copy of the save that RealSave makes, and AssertRefused starts a game on one, taps the
 * continue control and checks the outcome. Menu turns the game's state into one text, so that a
 * comparison before and after shows whether a refused restore changed anything. The file has to be
 * in the folder before the TestGame is made, because the continue panel is expected to be up from
 * the start.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.headless;
using AtomicFile = quendal.wordsearch.platform.persistence.AtomicFile;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Save;

/// <summary>Save files that cannot be restored: the continue control leaves the game as it was, moves the file
/// aside with its bytes, says why in one log line and tells the player.</summary>
[Collection(SceneCollection.Name)]
public class BadSaveFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The text is shared between tests but parsed afresh on each call, so a case may edit its tree
    /// without spoiling the next one.
    /// </summary>
    static JsonObject Real() => JsonNode.Parse(RealSave.Of())!.AsObject();

    /// <summary>Every cell of the board that holds the letter gets another one.</summary>
    static void NoLetter(JsonObject file, string letter)
    {
        // The comparison is exact, so the letter has to come in the case the board uses; the
        // caller passes a capital. The number of cells stays the same, which keeps this case apart
        // from the one with too few letters.
        var cells = file["gridLetters"]!.AsArray();
        for (int i = 0; i < cells.Count; i++)
            if ((string)cells[i]! == letter) cells[i] = letter == "Q" ? "Z" : "Q";
    }

    /// <summary>
    /// Edits a fresh tree and returns it as text. A tree can only yield well-formed JSON, so cases
    /// that need raw text are built from strings instead.
    /// </summary>
    static string With(Action<JsonObject> change)
    {
        var file = Real();
        change(file);
        return file.ToJsonString();
    }

    public static TheoryData<string, string> Files()
    {
        // The cases made with Replace put the new value under the key and hand the old one to a
        // spare key: "posX":1.5 becomes "posX":"NaN","x":1.5, which still parses. The last case
        // cuts the opening brace off the real save and puts one with an extra key in its place.
        var data = new TheoryData<string, string>
        {
            { "empty", "" },
            { "not JSON", "save me" },
            { "a JSON list", "[1, 2]" },
            { "an unknown language", With(f => f["language"] = "Klingon") },
            { "a language in other letters", With(f => f["language"] = "english") },
            { "an unknown topic", With(f => f["topicName"] = "Dinosaurs") },
            { "a difficulty of 55", With(f => f["difficulty"] = 55) },
            { "mode 4", With(f => f["gameMode"] = 4) },
            { "too few letters", With(f => f["gridLetters"]!.AsArray().RemoveAt(0)) },
            { "a letter of another alphabet", With(f => f["gridLetters"]![3] = "Ж") },
            { "two letters in a cell", With(f => f["gridLetters"]![3] = "AB") },
            { "NaN in a line", RealSave.Of().Replace("\"posX\":", "\"posX\":\"NaN\",\"x\":") },
            { "1e39 in a line", With(f => f["answerLineLocations"]![0]!["width"] = JsonNode.Parse("1e39")) },
            { "a rotation of no length", With(f => { var l = f["botLineLocations"]![0]!; l["rotX"] = 0; l["rotY"] = 0; l["rotZ"] = 0; l["rotW"] = 0; }) },
            { "a word outside the alphabet", With(f => f["insertedwords"]![0] = "ωat") },
            { "a remaining word not of the level", With(f => f["remainingwords"]![0] = "zebra") },
            { "no word left to find", With(f => f["remainingwords"] = new JsonArray()) },
            { "a word twice in the level", With(f => f["insertedwords"]!.AsArray().Add((string)f["remainingwords"]![0]!)) },
            { "a word twice to find", With(f => f["remainingwords"]!.AsArray().Add((string)f["remainingwords"]![0]!)) },
            { "a word found and still to find", With(f => f["remainingwords"]!.AsArray().Add((string)f["foundwords"]![0]!)) },
            { "a word found twice", With(f => f["foundwords"]!.AsArray().Add((string)f["foundwords"]![0]!)) },
            { "a word neither found nor to find", With(f => f["foundwords"]!.AsArray().RemoveAt(0)) },
            { "a word to find whose letter is gone from the board", With(f => NoLetter(f, ((string)f["remainingwords"]![0]!)[..1].ToUpperInvariant())) },
            { "a clock of NaN", RealSave.Of().Replace("\"levelTimer\":", "\"levelTimer\":\"NaN\",\"x\":") },
            { "a negative clock", With(f => f["levelTimer"] = -3) },
            // an escaped lone half of a surrogate pair is JSON but no text
            { "a lone half of a surrogate pair in a text", RealSave.Of().Replace("\"levelName\":\"", "\"levelName\":\"\\ud800") },
            { "a lone half of a surrogate pair in a key", "{\"\\udc00\":1," + RealSave.Of()[1..] },
        };
        // a value of the wrong kind under every key
        foreach (var (key, value) in Real())
        {
            // Gives a value of another JSON kind: a text becomes 12, a true or false becomes
            // "yes", a number becomes the text "12", a list becomes an object, and an object or
            // null becomes 1. The order of the arms matters, since the bare JsonValue arm may only
            // see what is neither text nor a bool.
            JsonNode wrong = value switch
            {
                JsonValue v when v.TryGetValue(out string? _) => 12,
                JsonValue v when v.TryGetValue(out bool _) => "yes",
                JsonValue => "12",
                JsonArray => new JsonObject(),
                _ => 1,
            };
            // A JsonNode can have one parent only, so a copy goes into the tree. With edits a tree
            // of its own, not the one this loop walks, so setting a key does not upset the
            // enumeration.
            data.Add("a wrong kind of value for " + key, With(f => f[key] = wrong.DeepClone()));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_cannot_be_restored_leaves_the_game_as_it_was_and_is_moved_aside(string what, string content)
    {
        // The name serves the test report; checking it keeps the parameter in use.
        Assert.NotEmpty(what);
        // WriteAllText writes UTF-8 without a byte order mark, so the file holds exactly the bytes
        // that GetBytes gives on the next line. The lone surrogates are still escapes here, plain
        // ASCII that survives the encoding.
        File.WriteAllText(folder.File("save_data.json"), content);
        AssertRefused(Encoding.UTF8.GetBytes(content));
    }

    [Fact]
    public void A_file_of_50_MB_is_moved_aside_without_being_read()
    {
        // SetLength gives the file its 52,428,800 bytes without the test having to build them.
        // With no expected bytes passed on, only the length of the moved file is compared.
        using (var big = File.Create(folder.File("save_data.json"))) big.SetLength(50L << 20);
        AssertRefused(expectedBytes: null);
        Assert.Equal(50L << 20, new FileInfo(AtomicFile.AsideCopies(folder.File("save_data.json")).Single()).Length);
    }

    [Fact]
    public void A_real_save_cut_short_at_any_tenth_byte_is_refused_each_time()
    {
        // One game takes all the cuts in turn: 0 bytes, then 10, 20 and so on, stopping short of
        // the whole length, so the complete file is never tried. Each round must move the file
        // away before the next one writes to the same path, and the last of AsideCopies must be
        // the copy just made, which its length shows.
        byte[] whole = Encoding.UTF8.GetBytes(RealSave.Of());
        using var game = new TestGame(folder.path);
        var menu = Menu(game);
        string path = game.savePath;
        for (int cut = 0; cut < whole.Length; cut += 10)
        {
            File.WriteAllBytes(path, whole[..cut]);
            game.grid.LoadSave();
            Assert.False(File.Exists(path), $"cut at {cut}");
            Assert.Equal(cut, new FileInfo(AtomicFile.AsideCopies(path)[^1]).Length);
        }
        Assert.Equal(menu, Menu(game));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_stays_where_it_is()
    {
        string path = folder.File("save_data.json");
        File.WriteAllText(path, RealSave.Of());
        using var game = new TestGame(folder.path);
        var menu = Menu(game);
        using var log = HeadlessHost.CaptureLog();
        // A handle that shares nothing makes the game's own attempt to open the file fail during
        // the tap. It is closed before the checks below, which have to read the file themselves.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            game.host.Tap(game.game.continuePanel.transform.Find("Card/ContinueButton")!.gameObject);
        Assert.Equal(menu, Menu(game));
        Assert.Equal(RealSave.Of(), File.ReadAllText(path));
        Assert.Empty(AtomicFile.AsideCopies(path));
        // This message differs from the one for a file that was read and refused. The panel stays
        // up as well, so the player can try again.
        Assert.Single(log.lines, l => l.StartsWith("The saved game could not be read (", StringComparison.Ordinal));
        Assert.True(game.game.continuePanel.activeSelf);
    }

    public static TheoryData<string, Action<TestGame>> AfterAHeldSave => new()
    {
        { "the new-game control", g => g.NewGame() },
        { "a new level played to its end", g => { g.NewGame(); g.PlayTopic(0); g.AwaitBoard(); g.grid.finishLevel(); g.host.StepSeconds(1f); } },
        { "a change of language", g =>
            {
                // The question whether to discard a level does not have to come up here, so it is
                // answered only if an alert is showing.
                g.scene.gameSettings.setLanguage("German");
                if (platform.Application.services.Alerts.Current is not null) g.AgreeToDiscard();
            } },
    };

    [Theory]
    [MemberData(nameof(AfterAHeldSave))]
    public void A_file_that_could_not_be_opened_is_neither_deleted_nor_written_over_that_run(string after, Action<TestGame> act)
    {
        string path = folder.File("save_data.json");
        File.WriteAllText(path, RealSave.Of());
        // The handle is opened after the game and so closed before it: the game shuts down with
        // the file free again. The comparison after the block therefore also covers anything
        // written or deleted on the way out.
        using (var game = new TestGame(folder.path))
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            game.host.Tap(game.game.continuePanel.transform.Find("Card/ContinueButton")!.gameObject);
            act(game);
            // Waits for the writer's pending work, so that a late delete could not slip past the
            // next check.
            game.grid.saveFile.Flush();
            Assert.True(File.Exists(path), after);
        }
        Assert.Equal(RealSave.Of(), File.ReadAllText(path));
    }

    /// <summary>
    /// Expects the bad file to be in the folder already. A null for expectedBytes leaves the
    /// contents of the moved file unchecked; the rest is checked either way.
    /// </summary>
    void AssertRefused(byte[]? expectedBytes)
    {
        using var game = new TestGame(folder.path);
        // The continue control is offered even for a bad file, so it is the tap that must find the
        // fault.
        Assert.True(game.game.continuePanel.activeSelf);
        var menu = Menu(game);
        // Capturing starts after the game has, so the single line looked for below comes from the
        // tap and not from the start.
        using var log = HeadlessHost.CaptureLog();

        game.host.Tap(game.game.continuePanel.transform.Find("Card/ContinueButton")!.gameObject);

        Assert.Equal(menu, Menu(game));
        Assert.False(File.Exists(game.savePath));
        string aside = Assert.Single(AtomicFile.AsideCopies(game.savePath));
        if (expectedBytes is not null) Assert.Equal(expectedBytes, File.ReadAllBytes(aside));
        var line = Assert.Single(log.lines, l => l.StartsWith("The saved game could not be restored: ", StringComparison.Ordinal));
        Assert.EndsWith("; kept as " + Path.GetFileName(aside), line);
        var note = game.game.menuNote;
        Assert.True(note.gameObject.activeSelf);
        Assert.Equal(game.game.gameSettings.currentLanguage.topics_continue_failed, note.text.text);
        Assert.False(game.game.continuePanel.activeSelf);
        Assert.True(game.game.selectTopicPanel.activeSelf);
        // A tenth of a second past the note's time, so that the check does not fall on the very
        // moment it goes.
        game.host.StepSeconds(MenuNote.shownFor + 0.1f);
        Assert.False(note.gameObject.activeSelf);
    }

    /// <summary>What a refused restore must leave alone: settings, the stored choices, the culture, the level in
    /// memory and where the screens stand.</summary>
    static string Menu(TestGame game)
    {
        // Live settings and stored preferences are both listed, so a restore that changed only one
        // of them would show. Nulls join as empty text, which lets this run before any topic or
        // board exists.
        var s = game.settings;
        var p = platform.Application.preferences;
        var g = game.grid;
        return string.Join(" | ",
            s.language, s.gameMode, s.difficulty, game.game.gameSettings.currentLanguage.languageName, CultureInfo.CurrentCulture.Name,
            p.GetString("language"), p.GetString("gameMode"), p.GetString("difficultyLevel"),
            g.currentTopic?.topicName, g.currentLevel?.levelName, g.levelInPlay, GridController.timeStarted,
            game.board.grid?.values.Length, game.scene.menu.gameScreen.transform.localPosition, game.scene.menu.welcomeScreen.transform.localPosition);
    }
}
