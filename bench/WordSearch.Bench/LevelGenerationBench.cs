using BenchmarkDotNet.Attributes;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.bench;

/// <summary>Generating a level on the largest board (extreme, 16 × 17 cells) in the game's own scene, headless:
/// from the call to initiateLevel to a board with every letter written: the next level of the topic, the
/// board size, the draw of up to 40 words, the old board destroyed and the new one built, the placement and
/// the filler letters.</summary>
[MemoryDiagnoser]
public class LevelGenerationBench
{
    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    string folder = "";
    HeadlessHost host = null!;
    GameScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{ "difficultyLevel": "extreme" }""");
        host = new HeadlessHost(recordDrawing: false);
        Application.StartServices(folder, new ServicesOptions { PlayerName = "bench" }, () => 0, new NoClipboard(), host.engine.RequestQuit);
        scene = GameScene.Build(ContentLibrary.Load(), new GameRandom(1));
        host.Step();
        var topics = scene.gameSettings.currentLanguage.gameTopics;
        scene.game.playSelectedTopic(topics[0], 0);
        host.Step(30);
        if (scene.board.gridWidth * scene.board.gridHeight != 16 * 17)
            throw new InvalidOperationException($"The board is {scene.board.gridWidth} × {scene.board.gridHeight}, not 16 × 17.");
    }

    [Benchmark]
    public void InitiateLevel() => scene.grid.initiateLevel(false);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
