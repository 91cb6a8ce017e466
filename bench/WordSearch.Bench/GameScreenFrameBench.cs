using System.Numerics;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.bench;

/// <summary>One headless frame of the game's own game screen on the largest board (16 × 17 cells), a classic
/// level running: with the pointer away, resting over the board, and in the middle of a drag whose end moves to another cell every
/// frame, so the selection is read, shown and matched anew each time (no word is found: the filler row is
/// chosen so). Input, every component's update and interface pass, routines, layout and the scene walk into a
/// null backend.</summary>
[MemoryDiagnoser]
// many frames per iteration: the set-up only presses or releases once
[InvocationCount(4096)]
public class GameScreenFrameBench
{
    BenchGame game = null!;
    HeadlessHost host = null!;
    Vector2 near, far;
    bool atFar;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame("""{ "difficultyLevel": "extreme", "gameMode": "classic" }""");
        host = game.host;
        var scene = game.scene;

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

    [IterationSetup(Targets = [nameof(IdleFrame), nameof(HoverFrame)])]
    public void PointerAway()
    {
        if (!host.input.held) return;
        host.input.Release();
        host.Step();
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    /// <summary>The pointer resting over the board, nothing pressed, moving to another cell every frame: the
    /// hover mark follows it.</summary>
    [Benchmark]
    public void HoverFrame()
    {
        atFar = !atFar;
        host.input.position = atFar ? far : near;
        host.Step();
    }

    [IterationSetup(Target = nameof(DragFrame))]
    public void PressOnBoard()
    {
        if (host.input.held) return;
        host.input.Press(near);
        host.Step();
    }

    [Benchmark]
    public void DragFrame()
    {
        atFar = !atFar;
        host.input.position = atFar ? far : near + new Vector2(0f, 1f);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
