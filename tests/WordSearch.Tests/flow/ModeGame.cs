using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Game;

/// <summary>Starts the game with a mode stored, as a player who chose it before, and plays the first topic once
/// its board can be played (the level's title gone), so its clock runs from there.</summary>
static class ModeGame
{
    public static TestGame Start(string dataFolder, WSLevel.gameModes mode)
    {
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), $$"""{ "gameMode": "{{mode}}" }""");
        var game = new TestGame(dataFolder);
        game.PlayTopic(0);
        game.AwaitBoard();
        return game;
    }
}
