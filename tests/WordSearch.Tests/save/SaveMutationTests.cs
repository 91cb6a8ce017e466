using System.Globalization;
using System.Text.Json.Nodes;
using CsCheck;
using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Save;

/// <summary>Random damage to a real save file: continuing either gives a sound running level that can be played
/// to its end or leaves the game exactly as it was, with the file moved aside. Never a crash, never half a
/// restore, never a level that can no longer be finished.</summary>
[Collection(SceneCollection.Name)]
public class SaveMutationTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>One change to the file: what kind, where (two picks taken modulo what is there), and a value.</summary>
    public sealed record Mutation(int kind, int at, int inner, int valueKind, double number)
    {
        static readonly string[] texts = ["", "cat", "CAT", "ÄÖ", "Animals", "Animals 2", "English", "German", "x\"y", "é", "60", "true"];

        JsonNode? Value() => valueKind switch
        {
            0 => (long)number,
            1 => number,
            2 => texts[at % texts.Length],
            3 => number > 0,
            4 => null,
            5 => new JsonArray(),
            6 => new JsonObject(),
            7 => long.MaxValue,
            8 => "NaN",
            _ => (int)number % 100,
        };

        public string Apply(string real)
        {
            if (kind == 0) return real[..(at % real.Length)];
            if (kind == 1) return real.Insert(at % real.Length, "{,]\"0"[inner % 5].ToString());
            var file = JsonNode.Parse(real)!.AsObject();
            var keys = file.Select(p => p.Key).ToArray();
            string key = keys[at % keys.Length];
            switch (kind)
            {
                case 2:
                    file.Remove(key);
                    break;
                case 3:
                    file[key] = Value();
                    break;
                case 8:
                {
                    // a word of one list copied into another: found and still to find, or in the level twice
                    string[] lists = ["insertedwords", "remainingwords", "foundwords"];
                    var from = file[lists[at % 3]]!.AsArray();
                    if (from.Count == 0) break;
                    file[lists[inner % 3]]!.AsArray().Add(from[inner % from.Count]!.DeepClone());
                    break;
                }
                case 9:
                {
                    // one bit of one board letter flipped, which may make it another letter
                    var cells = file["gridLetters"]!.AsArray();
                    int cell = at % cells.Count;
                    string letter = (string)cells[cell]!;
                    cells[cell] = ((char)(letter[0] ^ (1 << (inner % 6)))).ToString();
                    break;
                }
                default:
                    if (file[key] is not JsonArray { Count: > 0 } list)
                    {
                        file[key] = Value();
                        break;
                    }
                    int i = inner % list.Count;
                    if (kind == 4) list.RemoveAt(i);
                    else if (kind == 5) list.Add(list[i]!.DeepClone());
                    else if (list[i] is JsonObject line)
                    {
                        // a line's number
                        var names = line.Select(p => p.Key).ToArray();
                        line[names[inner % names.Length]] = Value();
                    }
                    else list[i] = Value();
                    break;
            }
            return file.ToJsonString();
        }
    }

    static readonly Gen<Mutation> mutations = Gen.Select(Gen.Int[0, 9], Gen.Int[0, 100_000], Gen.Int[0, 1000], Gen.Int[0, 9],
        Gen.OneOf(Gen.Double[-2, 2], Gen.Double[-1e6, 1e6], Gen.Const(1e39), Gen.Const(double.Epsilon)),
        (kind, at, inner, value, number) => new Mutation(kind, at, inner, value, number));

    [Fact]
    public void Continuing_a_damaged_save_gives_a_sound_level_or_changes_nothing()
    {
        string real = RealSave.Of(WSLevel.gameModes.brain);
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.classic);
        string path = game.savePath;
        int restored = 0;
        var unfinishable = new List<string>();
        mutations.Sample(mutation =>
        {
            string damaged = mutation.Apply(real);
            game.grid.saveFile.Delete();
            foreach (string aside in quendal.wordsearch.platform.persistence.AtomicFile.AsideCopies(path)) File.Delete(aside);
            File.WriteAllText(path, damaged);
            string before = State(game);

            game.grid.LoadSave();
            game.grid.saveFile.Flush();

            if (quendal.wordsearch.platform.persistence.AtomicFile.AsideCopies(path) is [var copy])
            {
                Assert.False(File.Exists(path));
                Assert.Equal(damaged, File.ReadAllText(copy));
                Assert.Equal(before, State(game));
                return;
            }
            restored++;
            AssertSound(game, JsonNode.Parse(damaged)!.AsObject());
            if (!Finishes(game)) unfinishable.Add(mutation.ToString());
        }, iter: 2000, threads: 1);
        output.WriteLine($"{restored} of 2000 damaged saves restored, {unfinishable.Count} of them cannot be finished");
        Assert.True(unfinishable.Count == 0, $"{unfinishable.Count} of {restored} restored saves cannot be finished: {string.Join("; ", unfinishable.Take(5))}");
        // the damage that a restore can take (a text of the word counter, a line moved) is part of the run
        Assert.InRange(restored, 1, 1999);
    }

    /// <summary>The game as the player has it, for a restore that must change nothing.</summary>
    static string State(TestGame game)
    {
        var g = game.grid;
        return string.Join(" | ", game.settings.language, game.settings.gameMode, game.settings.difficulty, CultureInfo.CurrentCulture.Name,
            g.currentTopic?.topicName, g.currentLevel?.levelName, g.levelName.text, g.wordCount.text, g.levelTimer,
            string.Join(",", g.insertedwords), string.Join(",", g.remainingwords), string.Join(",", g.foundwords),
            string.Join("", game.board.grid!.values.Select(c => c.text)),
            g.answerLineHolder!.transform.childCount, g.hintHolder!.transform.childCount, g.botHolder!.transform.childCount,
            g.levelInProgress, GridController.timeStarted);
    }

    /// <summary>Whether the restored level can be played to its end by the game's own rules: each word still to
    /// find in turn must stand on the board in a line and be taken by the matcher, until as many words are found as
    /// the level has.</summary>
    static bool Finishes(TestGame game)
    {
        var g = game.grid;
        var culture = CultureInfo.CurrentCulture;
        var found = new List<GridWord>(g.foundwords);
        var remaining = new List<GridWord>(g.remainingwords);
        while (found.Count < g.insertedwords.Count)
        {
            if (remaining.Count == 0) return false;
            var word = remaining[0];
            remaining.RemoveAt(0);
            if (!OnBoard(game, word)) return false;
            var shown = word.ToUpper(culture);
            var match = WordMatcher.Accepts(g.currentGameMode, g.insertedwords, found, shown, shown.Reverse(), word, word.Reverse());
            if (match == WordMatcher.Match.none) return false;
            found.Add(match == WordMatcher.Match.forwards ? shown : shown.Reverse());
        }
        return found.Count == g.insertedwords.Count;
    }

    static bool OnBoard(TestGame game, GridWord word)
    {
        var one = new WordDictionary(game.game.gameSettings.gameAlphabet);
        one.Add(word);
        var letters = game.grid.stringGrid!;
        for (int i = 0; i < letters.Count; i++)
            if (one.CheckWordAt(letters, letters.PointAt(i)).Count > 0) return true;
        return false;
    }

    static string BoardLetter(quendal.wordsearch.toolkit.Alphabet alphabet, string letter) =>
        alphabet.Contains(letter.ToLower(alphabet.culture)) ? letter : alphabet.CreateWord(letter)[0].ToUpper(alphabet.culture);

    /// <summary>A running level that stands on what the file said and is saved again in a form that reads back.</summary>
    static void AssertSound(TestGame game, JsonObject file)
    {
        var g = game.grid;
        Assert.True(g.levelInProgress);
        Assert.True(GridController.timeStarted);
        Assert.Equal((string)file["language"]!, game.settings.language);
        var alphabet = game.game.gameSettings.gameAlphabet;
        var cells = game.board.grid!.values;
        // a letter the alphabet no longer holds (an accented one) comes back as the board letter it folds into
        Assert.Equal(file["gridLetters"]!.AsArray().Select(l => BoardLetter(alphabet, (string)l!)), cells.Select(c => c.text));
        Assert.All(g.stringGrid!.values, l => Assert.True(alphabet.Contains(l)));
        Assert.Equal(g.insertedwords.Count, g.wlTextArray.Count);
        Assert.All(g.remainingwords, w => Assert.Contains(w, g.insertedwords));
        foreach (var holder in new[] { g.answerLineHolder!, g.hintHolder!, g.botHolder! })
            for (int i = 0; i < holder.transform.childCount; i++)
            {
                var t = holder.transform.GetChild(i);
                Assert.True(float.IsFinite(t.localPosition.Length()) && float.IsFinite(t.sizeDelta.Length()) && float.IsFinite(t.rotation.Length()));
            }
        SavedGame.Read(File.ReadAllText(game.savePath), game.game.gameSettings.languageArray, game.board.gridSizeFor);
    }
}
