using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Game;

/// <summary>A headless game on a data folder of its own whose one topic, Farm, has one level of twenty words: a
/// strip too long for the tall screen, which the word-list tests lay out in every arrangement.</summary>
public abstract class FarmLevelGame : IDisposable
{
    protected static readonly string[] farm = ["cow", "dog", "duck", "ewe", "foal", "gerbil", "goat", "horse", "kitten", "llama",
        "mouse", "parrot", "pig", "pony", "rabbit", "ram", "rooster", "terrier", "tortoise", "turkey"];

    readonly TempFolder folder = new();
    protected readonly TestGame game;

    protected FarmLevelGame()
    {
        string content = TestGame.WriteContent(folder.File("content"), TestGame.Topic("Farm", ("Farm 1", farm)));
        game = new TestGame(folder.path, contentFolder: content);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GridController grid => game.grid;
}
