namespace quendal.wordsearch.generation;

/// <summary>The player's first board costs what any board costs: while the window opens and the menu is shown,
/// a thread of its own makes a few boards with a random source of its own, so the code of placing, filling and
/// clearing boards is loaded, its types set up and what the runtime compiles as it goes compiled before the
/// first level asks for it (measured with --bench-placement: the first board took over 20 times a warm one).</summary>
public static class PlacementWarmUp
{
    const int boards = 20;

    public static Task Start() => Task.Run(() =>
    {
        var run = new PlacementRun(new GameRandom(1));
        for (int i = 0; i < boards; i++) run.Level();
    });
}
