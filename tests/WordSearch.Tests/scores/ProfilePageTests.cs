/*
 * Starts the game with local game services on a temporary folder and follows the profile page
 * through scores, changes of player, signing in and renaming. Start replaces the running game, so
 * a second call in a test is a restart on the same folder, with the same or another player. The
 * helpers then tap the tab, type into the name field and collect the labels, while the tests
 * compare these with the stored preferences and the local player of the services. Answers arrive
 * over frames, so steps are needed between an action and its check.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

/// <summary>The profile page of the whole game on the local game services: what it shows when its tab is
/// opened, and renaming the player from it.</summary>
[Collection(SceneCollection.Name)]
public class ProfilePageTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// The game that Dispose has to end; at most one is alive, since Start ends the previous one
    /// first.
    /// </summary>
    TestGame? running;

    public void Dispose()
    {
        // The game goes before its folder, which it is still working on.
        running?.Dispose();
        folder.Dispose();
    }

    /// <summary>The game started (again) on the test's folder with the services answering every frame, signed
    /// in by the time this returns.</summary>
    TestGame Start(string player = "tester")
    {
        // The old game ends before the new one opens the same folder, so the restart finds what it
        // left behind.
        running?.Dispose();
        running = new TestGame(folder.path, ads: AdTimings.Immediate, services: new ServicesOptions { PlayerName = player });
        running.host.Step(4);
        return running;
    }

    static LeaderboardScoring Scoring(TestGame game) => game.game.leaderboardScoring;

    static ProfilePanel Panel(TestGame game) => Scoring(game).profilePanel!;

    /// <summary>
    /// Index 2 is the profile tab. The tap goes to the object two levels above the icon, and half a
    /// second passes before anything is read.
    /// </summary>
    static void OpenTab(TestGame game, int index)
    {
        game.host.Tap(game.scene.menu.iconArray[index].transform.parent!.parent!.gameObject);
        game.host.StepSeconds(0.5f);
    }

    /// <summary>total, classic, brain, marathon, blitz, as the page shows them.</summary>
    static string[] Values(TestGame game)
    {
        // The field called hidden_score is the brain mode's.
        var p = Panel(game);
        return [p.user_score!.text, p.classic_score!.text, p.hidden_score!.text, p.marathon_score!.text, p.blitz_score!.text];
    }

    /// <summary>
    /// Two lookups: the profile id is itself the key under which the player's name is stored, and
    /// an absent name reads as empty.
    /// </summary>
    static string StoredName => Application.preferences.GetString(Application.preferences.GetString("unique_uid"), "");

    [Fact]
    public void With_nothing_stored_the_page_shows_zeros_under_the_players_name_and_initials()
    {
        var game = Start();
        OpenTab(game, 2);

        Assert.Equal(["0", "0", "0", "0", "0"], Values(game));
        Assert.Equal("tester", Panel(game).user_name!.text);
        Assert.Equal("T", Panel(game).user_avatar!.initials.text);
        Assert.True(Panel(game).renameButton!.activeSelf);
    }

    [Fact]
    public void Levels_finished_in_each_mode_show_as_the_mode_bests_and_the_total()
    {
        var game = Start();
        var scoring = Scoring(game);
        (gameModes mode, long score)[] levels =
            [(gameModes.classic, 1200), (gameModes.brain, 3400), (gameModes.marathon, 5600), (gameModes.blitz, 7800), (gameModes.classic, 900)];
        // The second classic level, 900, is below the 1200 already there, so the best stays, but
        // it still counts in the total: 1200 + 3400 + 5600 + 7800 + 900 = 18,900.
        foreach (var (mode, score) in levels) scoring.submitScore(score, mode);

        OpenTab(game, 2);
        game.host.Step(2);

        Assert.Equal(["18,900", "1,200", "3,400", "5,600", "7,800"], Values(game));
    }

    [Fact]
    public void Another_player_starting_on_the_folder_sees_zeros_and_the_first_gets_their_scores_back()
    {
        var game = Start();
        Scoring(game).submitScore(4000, gameModes.blitz);
        string firstProfile = Application.preferences.GetString("unique_uid");

        game = Start(player: "someone else");
        OpenTab(game, 2);
        Assert.Equal(["0", "0", "0", "0", "0"], Values(game));
        Assert.NotEqual(firstProfile, Application.preferences.GetString("unique_uid"));
        Assert.Equal("someone else", Panel(game).user_name!.text);
        Assert.Equal("SE", Panel(game).user_avatar!.initials.text);

        // A board has one local entry, tagged with a profile, so this 500 goes where the first
        // player's 4,000 was stored. The final restart checks that the first player gets the 4,000
        // back all the same.
        Scoring(game).submitScore(500, gameModes.blitz);
        // Leaving for another tab and returning makes the page show the new score.
        OpenTab(game, 0);
        OpenTab(game, 2);
        Assert.Equal(["500", "0", "0", "0", "500"], Values(game));

        game = Start();
        OpenTab(game, 2);
        Assert.Equal(["4,000", "0", "0", "0", "4,000"], Values(game));
        Assert.Equal(firstProfile, Application.preferences.GetString("unique_uid"));
    }

    [Fact]
    public void Opening_the_page_pulls_higher_online_scores_and_leaves_a_lower_one()
    {
        var game = Start();
        var games = Application.services.GameServices;
        Scoring(game).submitScore(900, gameModes.classic);
        // The online 100 must not lower the local 900, while the 5000 has no local score to beat
        // and is taken over. The total stays at 900, so a best pulled from online is not added to
        // it.
        games.ReportScore(100, LeaderboardScoring.leaderboardClassic);
        games.ReportScore(5000, LeaderboardScoring.leaderboardBlitz);

        OpenTab(game, 2);
        game.host.Step(2);

        Assert.Equal(["900", "900", "0", "0", "5,000"], Values(game));
        Assert.Equal(900, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardClassic));
    }

    [Fact]
    public void Signed_out_the_profile_tab_signs_in_and_the_page_follows()
    {
        var game = Start();
        // Signing out hides the rename control; opening the tab is then enough to sign in again
        // and bring it back.
        Scoring(game).signOut();
        Assert.False(Panel(game).renameButton!.activeSelf);

        OpenTab(game, 2);
        game.host.Step(2);

        Assert.True(Application.services.GameServices.IsSignedIn);
        Assert.True(Panel(game).renameButton!.activeSelf);
    }

    /// <summary>Opens the name field from its control and types into it.</summary>
    static void Rename(TestGame game, string keys)
    {
        // The keys decide how this ends: a closing "\n" confirms the name, and without it the
        // field stays open for the caller.
        OpenTab(game, 2);
        game.host.Tap(Panel(game).renameButton!);
        Assert.True(Panel(game).nameField!.isFocused);
        game.host.input.Type(keys);
        game.host.Step(3);
    }

    /// <summary>
    /// Six backspaces, one for each letter of "tester", because the field opens with the current
    /// name in it.
    /// </summary>
    const string clear = "\b\b\b\b\b\b";

    [Fact]
    public void A_rename_is_the_same_player_under_a_new_name_and_the_next_start_keeps_it()
    {
        var game = Start();
        Scoring(game).submitScore(2500, gameModes.marathon);
        string profile = Application.preferences.GetString("unique_uid");

        // The profile id must stay the same through this, as stored scores are read by it and
        // would show as 0 under another.
        Rename(game, clear + "Ada L.\n");

        Assert.Equal("Ada L.", Panel(game).user_name!.text);
        Assert.Equal("AL", Panel(game).user_avatar!.initials.text);
        Assert.Equal("Ada L.", Application.services.GameServices.LocalPlayer!.DisplayName);
        Assert.Equal("Ada L.", StoredName);
        Assert.Equal(profile, Application.preferences.GetString("unique_uid"));
        Assert.Equal(2500, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardMarathon));
        Assert.Equal("Ada L.", Scoring(game).scoreListPanel!.gameObject.GetComponentInChildren<ScoreGUIItem>()!.playerName.text);

        // Started with the default player name again, so the page can show "Ada L." only from what
        // was stored.
        game = Start();
        OpenTab(game, 2);
        Assert.Equal("Ada L.", Panel(game).user_name!.text);
        Assert.Equal(profile, Application.preferences.GetString("unique_uid"));
        Assert.Equal(["2,500", "0", "0", "2,500", "0"], Values(game));
    }

    /// <summary>
    /// An empty or blank name keeps the old one. Outer spaces are trimmed, the tab and the control
    /// character vanish, and 26 letters are cut to 24, ending in x. The last row deletes the final
    /// r and types it again, which confirms an unchanged name.
    /// </summary>
    [Theory]
    [InlineData(clear + "\n", "tester")]
    [InlineData(clear + "   \n", "tester")]
    [InlineData(clear + " a\tb\u0001c \n", "abc")]
    [InlineData(clear + "abcdefghijklmnopqrstuvwxyz\n", "abcdefghijklmnopqrstuvwx")]
    [InlineData("\br\n", "tester")]
    public void The_name_field_takes_only_a_name_of_1_to_24_characters_without_control_characters(string keys, string shown)
    {
        var game = Start();

        Rename(game, keys);

        Assert.False(Panel(game).nameField!.isFocused);
        Assert.Equal(shown, Panel(game).user_name!.text);
        Assert.Equal(shown, Application.services.GameServices.LocalPlayer!.DisplayName);
        Assert.Equal(shown, StoredName);
    }

    [Fact]
    public void While_the_field_is_open_its_control_confirms_the_name()
    {
        var game = Start();

        // No closing "\n", so the field is still open and the same button, now showing a check
        // mark, is what confirms.
        Rename(game, clear + "Bo");
        Assert.Equal("✓", Panel(game).renameIcon!.glyph);
        game.host.Tap(Panel(game).renameButton!);
        game.host.Step(2);

        Assert.False(Panel(game).nameField!.gameObject.activeSelf);
        Assert.Equal("✎", Panel(game).renameIcon!.glyph);
        Assert.Equal("Bo", Panel(game).user_name!.text);
        Assert.Equal("Bo", Application.services.GameServices.LocalPlayer!.DisplayName);
    }

    [Fact]
    public void Escape_leaves_the_name_as_it_was()
    {
        var game = Start();

        Rename(game, clear + "zzz");
        // The back key comes before any confirmation, so the typed text is dropped and the label
        // that the field had replaced is shown again.
        game.host.PressBack();
        game.host.Step(2);

        Assert.False(Panel(game).nameField!.gameObject.activeSelf);
        Assert.True(Panel(game).user_name!.enabled);
        Assert.Equal("tester", Panel(game).user_name!.text);
        Assert.Equal("tester", Application.services.GameServices.LocalPlayer!.DisplayName);
    }
}
