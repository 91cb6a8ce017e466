using System.Numerics;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.bench;

/// <summary>The saved game of a classic level on the largest board (16 × 17 cells) with 30 lines on it (20 found
/// words, 6 hinted letters, 4 hinted words): what a save costs the frame that asks for it (the record and its
/// JSON, handed to the writer), a whole write to the disk with its flush (done off the game's thread), reading
/// and checking a file, and a whole restore through the continue control.</summary>
[MemoryDiagnoser]
public class SaveGameBench
{
    BenchGame game = null!;
    GridController grid = null!;
    string text = "";

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame("""{ "difficultyLevel": "extreme", "gameMode": "classic" }""");
        grid = game.scene.grid;
        var drawLine = grid.lineHolder!.GetComponentInChildren<DrawLine>(includeInactive: true)!;
        var random = new Random(3);
        void Lines(GameObject holder, GameObject template, int count)
        {
            for (int i = 0; i < count; i++)
            {
                var t = SceneObject.Instantiate(template, holder.transform).transform;
                t.localPosition = new Vector3(random.NextSingle() * 900 - 450, random.NextSingle() * 1000 - 500, 0);
                t.sizeDelta = new Vector2(55, random.NextSingle() * 700);
                t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 6.28f);
            }
        }
        Lines(grid.answerLineHolder!, drawLine.answerLineTemplate, 20);
        Lines(grid.hintHolder!, drawLine.hintLineTemplate, 6);
        Lines(grid.botHolder!, drawLine.answerLineTemplate, 4);
        text = grid.getSaveData().ToJson();
        grid.Save();
        grid.saveFile.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        grid.saveFile.Flush();
        game.Dispose();
    }

    /// <summary>What the frame of a find pays: the record, its JSON, handed to the writer.</summary>
    [Benchmark]
    public void Save() => grid.Save();

    /// <summary>The same written through to the disk and flushed, as the writer does it off the game's thread.</summary>
    [Benchmark]
    public void SaveAndFlush()
    {
        grid.Save();
        grid.saveFile.Flush();
    }

    /// <summary>The whole file read and checked, before a restore changes anything.</summary>
    [Benchmark]
    public SavedGame ReadAndCheck() => SavedGame.Read(text, game.scene.gameSettings.languageArray, game.scene.board.gridSizeFor);

    /// <summary>The continue control: read, check, rebuild the board, lists and 30 lines, and save again.</summary>
    [Benchmark]
    public void LoadSave() => grid.LoadSave();
}
