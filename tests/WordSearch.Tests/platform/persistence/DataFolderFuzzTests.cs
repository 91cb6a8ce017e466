/*
 * Fuzzes the data folder with generated damage and checks that the harm stays where it was done.
 * One test damages one whole file out of three, opens the stores, saves, and opens them again; the
 * other replaces a single value inside the preferences and checks the remaining keys. The damage
 * is derived from small valid files kept as constants, whose contents the assertions also rely on.
 * Every sample works in its own temporary folder, so samples do not affect one another.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>Any bytes in any one of the game's files: the stores never throw, the other files keep every
/// score, and after one save the damaged file reads back without a complaint.</summary>
public class DataFolderFuzzTests
{
    /// <summary>
    /// The assertions below repeat these scores, names and ids, so a change to one of the three
    /// texts has to be carried into them.
    /// </summary>
    const string prefs = """{"Classic":"abc#900","Top Scores":"abc#5000","hintCount":7,"language":"Español","unique_uid":"abc"}""";
    const string services = """{"players":[{"id":"a1","name":"ada","scores":[{"board":"Classic","value":900}],"achievements":[{"name":"5000 points","progress":100,"unlocked":true}]}]}""";
    const string save = """{"language":"English","difficulty":60,"gameMode":0,"levelTimer":12.5,"gridLetters":["a","b"],"answerLineLocations":[{"posX":1.5,"rotW":1}]}""";

    /// <summary>
    /// Runs parallel to the array of real contents: index 0 is the preferences, 1 the services
    /// file, 2 the saved game. The test compares the drawn index with these numbers, so the order
    /// matters.
    /// </summary>
    static readonly string[] names = [PreferenceStore.FileName, ServicesFile.FileName, "save_data.json"];
    static readonly byte[][] real = [Encoding.UTF8.GetBytes(prefs), Encoding.UTF8.GetBytes(services), Encoding.UTF8.GetBytes(save)];

    /// <summary>Random bytes, or a real file cut short, with a byte changed, or with bytes put in.</summary>
    static Gen<byte[]> Damaged(byte[] file) => Gen.OneOf(
        Gen.Byte.Array[0, 80],
        Gen.Int[0, file.Length].Select(n => file[..n]),
        Gen.Select(Gen.Int[0, file.Length - 1], Gen.Byte, (at, b) =>
        {
            // The real contents are shared by all samples, so the byte is changed in a copy;
            // writing in place would damage the later samples as well.
            byte[] copy = file.ToArray();
            copy[at] = b;
            return copy;
        }),
        Gen.Select(Gen.Int[0, file.Length], Gen.Byte.Array[1, 12], (at, bytes) => (byte[])[.. file[..at], .. bytes, .. file[at..]]),
        Gen.Select(Gen.Int[0, file.Length], Gen.OneOf<string>("1e400", "-1e400", "NaN", "1.5", "3000000000", "null", "true", "[]", "{}", "\"\\ud800\"", "\"\u00e9\""),
            (at, token) => (byte[])[.. file[..at], .. Encoding.UTF8.GetBytes(token), .. file[at..]]));

    /// <summary>
    /// The file is drawn first because the damage depends on it: the cut and insert positions range
    /// over that file's own length.
    /// </summary>
    static readonly Gen<(int file, byte[] bytes)> oneDamagedFile =
        Gen.Int[0, names.Length - 1].SelectMany(file => Damaged(real[file]).Select(bytes => (file, bytes)));

    [Fact]
    public void Any_bytes_in_one_file_never_crash_the_stores_never_cost_another_file_and_heal_after_one_save()
    {
        oneDamagedFile.Sample((file, bytes) =>
        {
            using var folder = new TempFolder();
            // All three files are written before any store is opened; the drawn one gets the
            // damaged bytes and the other two their real contents.
            for (int i = 0; i < names.Length; i++) File.WriteAllBytes(folder.File(names[i]), i == file ? bytes : real[i]);
            using var log = new LogCapture(folder.path);

            var store = new PreferenceStore(folder.path);
            var servicesFile = new ServicesFile(folder.path);
            ServicesRecord record = servicesFile.Load();
            FileRead saved = new FileStore(folder.path).Read("save_data.json");
            // Any other status leaves nothing to parse, so the saved game is skipped then.
            if (saved.Status == FileReadStatus.Read)
                try
                {
                    // as the saved game's reader does: a text that is not an object (one number, say) is no save at all
                    if (ForgivingJsonReader.Parse(saved.Bytes) is JsonObject root) _ = root["levelTimer"]?.GetValueKind();
                }
                catch (JsonParseException)
                {
                    // the saved game's reader moves such a file aside
                }
            // The real file holds 7, so 8 is a change that has to reach the disk, and the value by
            // which the reopened store is checked below.
            store.SetInt("hintCount", 8);
            store.Save();
            // The record loaded from a damaged services file must still be one that can be saved.
            Assert.True(servicesFile.Save(record));

            // When the preferences are the damaged file their keys may be gone, so they are
            // checked just for damage elsewhere. The next line does the same for the services
            // record.
            if (file != 0) Assert.Equal(("abc#900", "abc#5000", "abc"), (store.GetString("Classic"), store.GetString("Top Scores"), store.GetString("unique_uid")));
            if (file != 1) Assert.Equal(900, record.PlayerById("a1")!.ScoreOn("Classic")!.value);
            // Nothing in this test writes the saved game, so its bytes must be exactly those put
            // there, damaged or not.
            Assert.Equal(file == 2 ? bytes : real[2], File.ReadAllBytes(folder.File("save_data.json")));
            for (int other = 0; other < names.Length; other++)
                if (other != file) Assert.Empty(AtomicFile.AsideCopies(folder.File(names[other])));
            // Zero copies is a valid outcome, since damage can be harmless: a cut at the full
            // length leaves the file whole, and a changed byte may get its old value.
            Assert.True(AtomicFile.AsideCopies(folder.File(names[file])).Length <= 1);

            // Counted after the save and before the files are opened again. The first opening may
            // complain; the second must add no line, which is what shows that the save healed the
            // file.
            int complaints = log.lines.Count;
            Assert.Equal(8, new PreferenceStore(folder.path).GetInt("hintCount"));
            _ = new ServicesFile(folder.path).Load();
            Assert.Equal(complaints, log.lines.Count);
        }, iter: 2000);
    }

    static readonly string[] keys = ["Classic", "Top Scores", "hintCount", "language", "unique_uid"];

    /// <summary>
    /// Mixes values the store can hold, strings and ints, with ones it cannot: longs beyond int,
    /// fractions, literals, arrays and objects. A double that is not finite has no JSON form, so
    /// 1e400 stands in its place.
    /// </summary>
    static readonly Gen<string> jsonValue = Gen.OneOf(
        Gen.Long.Select(n => n.ToString(CultureInfo.InvariantCulture)),
        Gen.Int.Select(n => n.ToString(CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "1e400"),
        Gen.String[Gen.Char.AlphaNumeric, 0, 8].Select(s => $"\"{s}\""),
        Gen.OneOf<string>("true", "false", "null", "[]", "{}", "[1,\"a\"]", "{\"a\":1}", "1e400", "-0", "1.0"));

    /// <summary>Strings that are no text (a lone half of a surrogate pair, escaped) and values nested deeper
    /// than any real file: each must cost its own key only.</summary>
    static readonly Gen<string> unreadableValue = Gen.OneOf(
        Gen.Select(Gen.String[Gen.Char.AlphaNumeric, 0, 4], Gen.OneOf<string>("\\ud800", "\\udfff", "\\udc00\\ud800", "\\ud83d"), Gen.String[Gen.Char.AlphaNumeric, 0, 4],
            (before, half, after) => $"\"{before}{half}{after}\""),
        Gen.Select(Gen.Int[65, 20_000], Gen.OneOf<string>("[", "{\"a\":"), (depth, open) =>
            string.Concat(Enumerable.Repeat(open, depth)) + "0" + string.Concat(Enumerable.Repeat(open == "[" ? "]" : "}", depth))));

    [Fact]
    public void One_value_of_any_kind_in_the_preferences_never_costs_another_key()
    {
        Gen.Select(Gen.Int[0, keys.Length - 1], Gen.OneOf(jsonValue.Select(v => (v, readable: true)), unreadableValue.Select(v => (v, readable: false)))).Sample((replaced, drawn) =>
        {
            var (value, readable) = drawn;
            using var folder = new TempFolder();
            JsonNode original = ForgivingJsonReader.Parse(prefs)!;
            // Joined as text rather than built as a tree, because the drawn value may be one that
            // no parser accepts. With hintCount replaced by 1.5, the file holds "hintCount":1.5
            // between the four original members.
            string members = string.Join(",", keys.Select(k => $"\"{k}\":{(k == keys[replaced] ? value : Token(original[k]))}"));
            File.WriteAllText(folder.File(PreferenceStore.FileName), "{" + members + "}");

            var store = new PreferenceStore(folder.path);

            foreach (string key in keys.Where(k => k != keys[replaced]))
            {
                // The fallbacks "gone" and -1 differ from the original values, so a lost key
                // cannot pass for a kept one.
                if (original[key]!.GetValueKind() == JsonValueKind.String) Assert.Equal((string?)original[key], store.GetString(key, "gone"));
                else Assert.Equal((int)original[key]!, store.GetInt(key, -1));
            }
            if (!readable)
            {
                // The unreadable value costs its own key, and the method ends here because parsing
                // that value below would throw.
                Assert.False(store.HasKey(keys[replaced]));
                return;
            }
            // The parser gives a C# null for the JSON literal null, which has no kind of its own
            // to ask for.
            JsonValueKind put = ForgivingJsonReader.Parse(value)?.GetValueKind() ?? JsonValueKind.Null;
            // Judged by the text, not the numeric value: "-0" counts as an int, while "1.0",
            // "1e400" and "3000000000" do not, the last because it overflows.
            bool isInt = put == JsonValueKind.Number && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
            // A string or an int must be kept; true, [], {} or a fraction must leave the key
            // absent.
            Assert.Equal(put == JsonValueKind.String || isInt, store.HasKey(keys[replaced]));
        }, iter: 1000);
    }

    static string Token(JsonNode? node) => node!.ToJsonString();
}
