/*
 * Checks the stars a finished level earns, the best result kept for it, and what a replay adds to
 * the total. LevelStars.Of is tested on plain numbers, and LevelRecord on a preference store in a
 * temp folder, where language, topic and level together name a record. The last test finishes one
 * level three times in a running game and compares the leaderboard totals with the record.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

[Collection(SceneCollection.Name)]
public class LevelRecordTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Outside marathon the star for no hints counts only once every word is found: 11 of 12
    /// without hints gives 1, 12 of 12 with a hint gives 2. A level with nothing hidden gets only
    /// the star for its end. Marathon goes by words found, with 10 for the second star and 20 for
    /// the third, and the row with 5 hints loses nothing.
    /// </summary>
    [Theory]
    [InlineData(gameModes.classic, 12, 12, 0, 3)]
    [InlineData(gameModes.brain, 12, 12, 0, 3)]
    [InlineData(gameModes.blitz, 12, 12, 1, 2)]
    [InlineData(gameModes.classic, 11, 12, 0, 1)]
    [InlineData(gameModes.classic, 0, 12, 0, 1)]
    [InlineData(gameModes.classic, 0, 0, 0, 1)]
    [InlineData(gameModes.marathon, 9, 0, 0, 1)]
    [InlineData(gameModes.marathon, 10, 0, 5, 2)]
    [InlineData(gameModes.marathon, 19, 0, 0, 2)]
    [InlineData(gameModes.marathon, 20, 0, 0, 3)]
    public void A_level_earns_a_star_for_its_end_one_for_every_word_and_one_for_no_hints(gameModes mode, int found, int hidden, int hints, int stars) =>
        Assert.Equal(stars, LevelStars.Of(mode, found, hidden, hints));

    /// <summary>Plays of one level in order, each (stars, score), and what each adds to the total and leaves kept.</summary>
    public static TheoryData<(int stars, long score)[], long[], int, long> Plays => new()
    {
        { [(2, 500)], [500], 2, 500 },
        { [(2, 500), (3, 400)], [500, 0], 3, 500 },
        { [(1, 300), (2, 800), (1, 900)], [300, 500, 100], 2, 900 },
        { [(3, 700), (3, 700)], [700, 0], 3, 700 },
    };

    /// <summary>
    /// Stars and score are kept independently, so the best of each may come from different plays.
    /// Scores of 300, 800 and 900 add 300, 500 and 100, while the stars 1, 2 and 1 leave 2. A score
    /// at or below the best adds 0, never a negative amount.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_replay_adds_only_what_beats_the_best_and_the_stars_never_go_down((int stars, long score)[] plays, long[] added, int stars, long best)
    {
        var preferences = new PreferenceStore(folder.path);
        var record = new LevelRecord(preferences);
        // Keep changes the record, so ToArray matters: it runs the plays once, in order, before
        // the record is read again.
        Assert.Equal(added, plays.Select(p => record.Keep("English", "Animals", "Pets", p.stars, p.score)).ToArray());
        // another run reads what was written at once, as after the game was killed
        var reread = new LevelRecord(new PreferenceStore(folder.path)).Of("English", "Animals", "Pets");
        Assert.Equal(new LevelRecord.Best(stars, best), reread);
        Assert.Null(record.Of("English", "Animals", "Birds"));
        Assert.Null(record.Of("German", "Animals", "Pets"));
    }

    /// <summary>
    /// A record is the stars and the score with a semicolon between them. Stars of 0 or 4, a
    /// negative score, a missing part or a word in place of a number make the whole record
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("4;100")]
    [InlineData("0;100")]
    [InlineData("2;-5")]
    [InlineData("two;100")]
    public void A_damaged_record_reads_as_none_and_a_play_writes_over_it(string stored)
    {
        var preferences = new PreferenceStore(folder.path);
        preferences.SetString(LevelRecord.Key("English", "Animals", "Pets"), stored);
        var record = new LevelRecord(preferences);
        Assert.Null(record.Of("English", "Animals", "Pets"));
        // With no readable best to subtract, the full 250 counts as gain.
        Assert.Equal(250, record.Keep("English", "Animals", "Pets", 2, 250));
        Assert.Equal(new LevelRecord.Best(2, 250), record.Of("English", "Animals", "Pets"));
    }

    [Fact]
    public void A_replayed_level_keeps_the_best_of_its_mode_but_adds_only_its_improvement_to_the_total()
    {
        const string profile = "0123456789abcdef0123456789abcdef";
        File.WriteAllText(folder.File("prefs.json"), new JsonObject { ["unique_uid"] = profile }.ToJsonString());
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var level = game.grid.currentLevel!;
        var topic = game.grid.currentTopic!;
        // Ends the level by hand with every word found and no hints taken, so only the clock
        // changes the score. The found list is a copy, which keeps it separate from the inserted
        // words. The score is read once the panel has opened, for which the game gets up to one
        // second.
        long Play(float seconds)
        {
            game.grid.levelTimer = seconds;
            game.grid.foundwords = [.. game.grid.insertedwords];
            game.grid.remainingwords = [];
            game.grid.finishLevel();
            Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
            return game.grid.finalScore;
        }
        long first = Play(200f);
        Assert.Equal(first, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));

        // the same level again, slower: no points for the total
        GridController.level.Begin();
        long slower = Play(400f);
        Assert.True(slower < first);
        Assert.Equal(first, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));

        // Each replay needs the level begun again before it can be finished again.
        GridController.level.Begin();
        long faster = Play(30f);
        // The total held the first score and gains only the difference, so it ends at the faster
        // score and not at the sum of the plays.
        Assert.Equal(faster, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));
        Assert.Equal(faster, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.getBoardID(game.settings.gameMode)));
        // Three stars, as all words were found without a hint. The record is read through a new
        // LevelRecord, so it must have reached the preferences.
        Assert.Equal(new LevelRecord.Best(3, faster), new LevelRecord(platform.Application.preferences).Of(game.grid.gameSettings.currentLanguage.languageName, topic.topicName, level.levelName));
    }
}
