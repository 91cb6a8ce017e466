/*
 * Signs players in on a headless score scene and checks whose total and bests are read back
 * afterwards. Each test fills the scene's preferences, calls setUserNameToLocal or
 * LoadLocalUserScore, then reads getScoreFromLocal and, for online scores, the labels of the
 * profile panel. A board's entry is "profile id#score", and the current id is held in
 * "unique_uid", so changing that id is what parts one player's scores from another's. Boards must
 * therefore be stored before the sign-in under test, while the old id is still current.
 */
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Scores;

/// <summary>
/// Classes of one xUnit collection do not run at the same time; the scene needs that because it
/// installs its preferences and services through the static Application.Use.
/// </summary>
[Collection(SceneCollection.Name)]
public class ProfileTests : IDisposable
{
    /// <summary>
    /// The expected score lists below follow this order, with Hidden before Marathon.
    /// </summary>
    static readonly string[] Boards = ["Top Scores", "Classic", "Blitz", "Hidden", "Marathon"];
    readonly ScoresScene scene = new();

    public void Dispose() => scene.Dispose();

    void StoreAllBoards()
    {
        foreach (string board in Boards) scene.Store(board, 100);
    }

    /// <summary>
    /// Marathon comes before hidden here, the reverse of Boards, so the same scores read 50, 20
    /// from Boards and "20", "50" from these labels.
    /// </summary>
    string[] ProfileTexts() =>
        [scene.profile.user_score!.text, scene.profile.classic_score!.text, scene.profile.blitz_score!.text,
         scene.profile.marathon_score!.text, scene.profile.hidden_score!.text];

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_first_player_to_sign_in_is_recorded_on_the_profile(string? recorded)
    {
        // A null case leaves the key absent and "" stores a blank name; both count as nobody
        // recorded, so the id and its scores go to the first player.
        if (recorded != null) scene.prefs.SetString(ScoresScene.ProfileId, recorded);
        StoreAllBoards();

        scene.scoring.setUserNameToLocal("ada");

        Assert.Equal(ScoresScene.ProfileId, scene.prefs.GetString("unique_uid"));
        Assert.Equal("ada", scene.prefs.GetString(ScoresScene.ProfileId));
        Assert.All(Boards, board => Assert.Equal(100, LeaderboardScoring.getScoreFromLocal(board)));
    }

    [Theory]
    [InlineData("ada")]
    [InlineData("")]
    public void The_same_player_again_or_a_blank_name_changes_nothing(string name)
    {
        scene.prefs.SetString(ScoresScene.ProfileId, "ada");
        StoreAllBoards();
        // Saving first clears the pending changes of the set-up, so a write made by the sign-in
        // would show in HasUnsavedChanges.
        scene.prefs.Save();

        scene.scoring.setUserNameToLocal(name);

        Assert.False(scene.prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// Names are compared exactly: a capital letter or a trailing space already makes another
    /// player.
    /// </summary>
    [Theory]
    [InlineData("bob")]
    [InlineData("Ada")]
    [InlineData("ada ")]
    public void Another_name_starts_at_0_and_the_scores_before_it_are_kept_and_said_in_the_log(string name)
    {
        scene.prefs.SetString(ScoresScene.ProfileId, "ada");
        StoreAllBoards();
        scene.prefs.SetInt("hintCount", 7);
        using var log = new LogCapture("Profile:");

        scene.scoring.setUserNameToLocal(name);

        string newId = scene.prefs.GetString("unique_uid");
        Assert.Matches("^[0-9a-f]{32}$", newId);
        Assert.NotEqual(ScoresScene.ProfileId, newId);
        Assert.Equal(name, scene.prefs.GetString(newId));
        Assert.All(Boards, board => Assert.Equal(0, LeaderboardScoring.getScoreFromLocal(board)));
        // The hint count is stored without a profile id, so it outlives the change of player.
        Assert.Equal(7, scene.prefs.GetInt("hintCount"));
        string line = Assert.Single(log.lines);
        Assert.Contains($"\"{name}\" where \"ada\" was recorded", line);
        Assert.Contains("total (100) and bests of \"ada\" are kept", line);
        Assert.Contains($"\"{name}\" starts at 0", line);

        // Signing in again under the new name must keep the new id and add no second log line.
        scene.scoring.setUserNameToLocal(name);
        Assert.Equal(newId, scene.prefs.GetString("unique_uid"));
        Assert.Single(log.lines);
    }

    [Fact]
    public void Each_player_takes_back_their_own_total_and_bests_on_signing_in_again()
    {
        scene.prefs.SetString(ScoresScene.ProfileId, "ada");
        StoreAllBoards();
        using var log = new LogCapture("Profile:");

        scene.scoring.setUserNameToLocal("bob");
        // Store writes under bob's id and overwrites the "Blitz" key itself, so ada's 100 can only
        // come back if the sign-in kept it elsewhere.
        scene.Store("Blitz", 700);
        scene.Store("Top Scores", 700);
        scene.scoring.setUserNameToLocal("carl");
        scene.scoring.setUserNameToLocal("ada");

        Assert.Equal(ScoresScene.ProfileId, scene.prefs.GetString("unique_uid"));
        Assert.All(Boards, board => Assert.Equal(100, LeaderboardScoring.getScoreFromLocal(board)));
        Assert.Contains("\"ada\" has their own total (100) and bests again", log.lines[^1]);
        Assert.Contains("total (0) and bests of \"carl\" are kept", log.lines[^1]);

        scene.scoring.setUserNameToLocal("bob");
        Assert.Equal([700L, 0, 700, 0, 0], Boards.Select(LeaderboardScoring.getScoreFromLocal));
        scene.scoring.setUserNameToLocal("ada");
        Assert.All(Boards, board => Assert.Equal(100, LeaderboardScoring.getScoreFromLocal(board)));
    }

    [Fact]
    public void Own_online_scores_replace_only_lower_local_ones_and_the_panel_shows_them()
    {
        using var _ = new CultureScope("en-US");
        scene.SignIn();
        scene.games.ReportScore(9000, "Top Scores");
        scene.games.ReportScore(100, "Classic");
        scene.games.ReportScore(1234567, "Blitz");
        scene.Store("Top Scores", 5000);
        scene.Store("Classic", 300);
        scene.Store("Hidden", 50);
        // The id before the # is not this profile's, so 99999 does not count as a local best and
        // the online 20 replaces it.
        scene.prefs.SetString("Marathon", "fedcba9876543210fedcba9876543210#99999");
        scene.games.ReportScore(20, "Marathon");

        scene.scoring.LoadLocalUserScore();
        // The kit answers on the next frame; until then the online scores have not arrived.
        scene.Frame();

        Assert.Equal([9000L, 300, 1234567, 50, 20], Boards.Select(LeaderboardScoring.getScoreFromLocal));
        Assert.Equal(["9,000", "300", "1,234,567", "20", "50"], ProfileTexts());
    }

    [Fact]
    public void Signed_out_nothing_is_pulled()
    {
        scene.SignIn();
        scene.games.ReportScore(9000, "Classic");
        scene.games.SignOut();
        scene.Frame();

        scene.scoring.LoadLocalUserScore();
        // Two frames give a late answer time to arrive before the zeros are checked.
        scene.Frame(2);

        Assert.Equal(0, LeaderboardScoring.getScoreFromLocal("Classic"));
        Assert.Equal("0", scene.profile.classic_score!.text);
    }

    [Fact]
    public void After_another_player_signs_in_their_scores_come_back_from_their_online_boards()
    {
        using var _ = new CultureScope("en-US");
        scene.prefs.SetString(ScoresScene.ProfileId, "someone else");
        StoreAllBoards();
        scene.SignIn();
        scene.games.ReportScore(4200, "Blitz");

        scene.scoring.setUserNameToLocal(scene.games.LocalPlayer!.DisplayName);
        // The zeros shown here prove that the 4,200 below comes from the online board and not from
        // the earlier player's entries.
        scene.profile.updateScores();
        Assert.Equal(["0", "0", "0", "0", "0"], ProfileTexts());
        scene.scoring.LoadLocalUserScore();
        scene.Frame();

        Assert.Equal(4200, LeaderboardScoring.getScoreFromLocal("Blitz"));
        Assert.Equal(["0", "0", "4,200", "0", "0"], ProfileTexts());
    }
}
