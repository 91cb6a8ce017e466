/*
 * Tests renaming the local player and the rules a name must meet. A player has an id, a display
 * name and the account name used to sign in; a rename changes the display name alone, so the
 * scores stay with the id and the old name still signs in. The answer comes through a callback on
 * the next frame, and PlayerNameRules is also tested directly.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class RenameTests : IDisposable
{
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    bool Rename(LocalGameServices services, string name) => fx.Answer<bool>(done => services.RenameLocalPlayer(name, done));

    [Fact]
    public void A_renamed_player_keeps_id_and_scores_and_signs_in_again_under_the_new_name()
    {
        LocalGameServices services = fx.SignedIn("ada");
        string id = services.LocalPlayer!.Id;
        services.ReportScore(700, "Classic");

        Assert.True(Rename(services, "Ada Lovelace"));

        Assert.Equal(new PlayerProfile(id, "Ada Lovelace"), services.LocalPlayer);
        Assert.Equal([new PlayerProfile(id, "Ada Lovelace")], fx.Answer<PlayerProfile[]>(done => services.LoadPlayers([id], done)));
        // The sign-in uses the account name ada, and the profile it yields already shows the new
        // display name.
        LocalGameServices nextRun = fx.SignedIn("ada");
        Assert.Equal(new PlayerProfile(id, "Ada Lovelace"), nextRun.LocalPlayer);
        Assert.Equal([new ScoreEntry(id, 1, 700)], fx.TopList(nextRun, "Classic")!);
        // the new name is not an account: signing in with it is another player
        Assert.NotEqual(id, fx.SignedIn("Ada Lovelace").LocalPlayer!.Id);
    }

    [Fact]
    public void A_file_from_before_renaming_signs_its_players_in_by_their_names()
    {
        // This player has no "account" entry, so the sign-in has to match on the name. After the
        // rename to Ada, signing in as ada must still find a1, which works only if the old name is
        // kept as the account.
        File.WriteAllText(fx.folder.File(ServicesFile.FileName), """{"players":[{"id":"a1","name":"ada","scores":[{"board":"Classic","value":12}]}]}""");

        LocalGameServices services = fx.SignedIn("ada");

        Assert.Equal(new PlayerProfile("a1", "ada"), services.LocalPlayer);
        Assert.True(Rename(services, "Ada"));
        Assert.Equal("a1", fx.SignedIn("ada").LocalPlayer!.Id);
    }

    /// <summary>
    /// The last row has 25 letters, one more than a name may have.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ada")]
    [InlineData("ada\n")]
    [InlineData("abcdefghijklmnopqrstuvwxy")]
    public void A_name_that_breaks_the_rules_is_refused_and_nothing_changes(string name)
    {
        LocalGameServices services = fx.SignedIn("ada");
        // The sign-in may have written the file; with it deleted, a file that exists after the
        // refused rename would show that something was saved.
        File.Delete(fx.folder.File(ServicesFile.FileName));

        Assert.False(Rename(services, name));

        Assert.Equal("ada", services.LocalPlayer!.DisplayName);
        Assert.False(File.Exists(fx.folder.File(ServicesFile.FileName)));
    }

    [Fact]
    public void Signed_out_there_is_nobody_to_rename()
    {
        LocalGameServices services = fx.Run("ada");

        // Even with nobody signed in the callback must still come, and on a later frame, since
        // Answer fails otherwise.
        Assert.False(Rename(services, "bob"));
    }

    /// <summary>
    /// The limit is 24 characters as a reader counts them: 24 letters pass and 25 fail. A space is
    /// allowed inside a name but not at either end, and control characters are refused anywhere.
    /// The emoji is two code units that form a proper pair, so it passes.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("Ada Lovelace", true)]
    [InlineData("abcdefghijklmnopqrstuvwx", true)]
    [InlineData("abcdefghijklmnopqrstuvwxy", false)]
    // 24 letters each with a combining accent: 48 code units, 24 characters to a reader
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", true)]
    [InlineData("\U0001F600 smile", true)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("ada ", false)]
    [InlineData("a\tb", false)]
    [InlineData("a\u007Fb", false)]
    public void Valid_names(string name, bool valid) => Assert.Equal(valid, PlayerNameRules.IsValid(name));

    // made here: a test case's text would carry the lone half as a replacement character
    [Fact]
    public void Half_of_a_surrogate_pair_is_no_name() => Assert.False(PlayerNameRules.IsValid("a" + (char)0xD800 + "b"));
}
