using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Save;

/// <summary>The save file of a real level part way through: two words found (one by a word hint), a letter hint
/// marked, made once per mode and kept for the tests that break it.</summary>
static class RealSave
{
    static readonly Dictionary<WSLevel.gameModes, string> made = [];

    public static string Of(WSLevel.gameModes mode = WSLevel.gameModes.classic)
    {
        lock (made)
        {
            if (made.TryGetValue(mode, out string? text)) return text;
            using var folder = new TempFolder();
            using (var game = ModeGame.Start(folder.path, mode))
            {
                var play = new SavePlay(game);
                game.settings.hintCount = 9;
                play.DragFind(game.grid.remainingwords[^1]);
                play.WordHint();
                play.LetterHint();
            }
            return made[mode] = File.ReadAllText(folder.File("save_data.json"));
        }
    }
}
