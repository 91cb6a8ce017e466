using BenchmarkDotNet.Attributes;

namespace quendal.wordsearch.bench;

/// <summary>Generating a level on the largest board (extreme, 16 × 17 cells) in the game's own scene, headless:
/// from the call to initiateLevel to a board with every letter written: the next level of the topic, the
/// board size, the draw of up to 40 words, the old board destroyed and the new one built, the placement and
/// the filler letters.</summary>
[MemoryDiagnoser]
public class LevelGenerationBench
{
    BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame("""{ "difficultyLevel": "extreme" }""");
        var scene = game.scene;
        if (scene.board.gridWidth * scene.board.gridHeight != 16 * 17)
            throw new InvalidOperationException($"The board is {scene.board.gridWidth} × {scene.board.gridHeight}, not 16 × 17.");
    }

    [Benchmark]
    public void InitiateLevel() => game.scene.grid.initiateLevel(false);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
