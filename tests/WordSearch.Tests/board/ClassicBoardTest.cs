using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Board;

/// <summary>A test on the board of a classic level of the first topic, on a data folder of its own, with a
/// script to write known words into it and drag across them.</summary>
public abstract class ClassicBoardTest : IDisposable
{
    readonly TempFolder folder = new();
    protected readonly TestGame game;
    protected readonly BoardScript script;

    protected ClassicBoardTest()
    {
        game = new TestGame(folder.path);
        game.settings.gameMode = WSLevel.gameModes.classic;
        game.PlayTopic(0);
        script = new BoardScript(game);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
