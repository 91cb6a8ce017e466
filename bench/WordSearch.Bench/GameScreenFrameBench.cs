using System.Numerics;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.bench;

/// <summary>One headless frame of the game's own game screen on the largest board (16 × 17 cells), a classic
/// level running: with the pointer away, and in the middle of a drag whose end moves to another cell every
/// frame, so the selection is read, shown and matched anew each time (no word is found: the filler row is
/// chosen so). Input, every component's update and interface pass, routines, layout and the scene walk into a
/// null backend.</summary>
[MemoryDiagnoser]
public class GameScreenFrameBench
{
    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    string folder = "";
    HeadlessHost host = null!;
    GameScene scene = null!;
    Vector2 near, far;
    bool atFar;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{ "difficultyLevel": "extreme", "gameMode": "classic" }""");
        host = new HeadlessHost(recordDrawing: false);
        Application.StartServices(folder, new ServicesOptions { PlayerName = "bench" }, () => 0, new NoClipboard(), host.engine.RequestQuit);
        scene = GameScene.Build(ContentLibrary.Load(), new GameRandom(1));
        host.Step();
        AdsManager.instance!.hideAdCoverPanel();
        scene.game.playSelectedTopic(scene.gameSettings.currentLanguage.gameTopics[0], 0);
        host.Step(60);

        // a row of one letter that spells no word, for the drag to run along
        var grid = scene.board.grid!;
        for (int x = 0; x < grid.width; x++)
        {
            var p = new GridPoint(x, 0);
            grid[p].text = "Q";
            scene.grid.stringGrid![p] = "q";
        }
        near = Canvas(grid[new GridPoint(0, 0)]);
        far = Canvas(grid[new GridPoint(5, 0)]);
    }

    static Vector2 Canvas(SimpleLetterCell cell) => new(cell.transform.position.X, cell.transform.position.Y);

    [IterationSetup(Target = nameof(DragFrame))]
    public void PressOnBoard()
    {
        host.input.Press(near);
        host.Step();
    }

    [IterationCleanup(Target = nameof(DragFrame))]
    public void LetGo()
    {
        host.input.Release();
        host.Step();
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public void DragFrame()
    {
        atFar = !atFar;
        host.input.position = atFar ? far : near + new Vector2(0f, 1f);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
