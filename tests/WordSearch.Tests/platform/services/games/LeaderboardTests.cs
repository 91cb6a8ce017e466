/*
 * Tests the score boards that LocalGameServices keeps in one data folder for several players. Each
 * SignedIn call makes a new services object on that folder, so a score reported through one object
 * and read through a later one has passed through the stored file. Loads answer on the next frame,
 * and the fixture's TopList and Answer run that frame. An empty list means a board without scores,
 * while null means there is no list or value to give.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class LeaderboardTests : IDisposable
{
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void The_top_list_ranks_the_players_of_this_computer_by_score()
    {
        LocalGameServices ada = fx.SignedIn("ada");
        ada.ReportScore(300, "Top Scores");
        // A high score on another board; if boards were mixed, ada would come out ahead of bob on
        // Top Scores.
        ada.ReportScore(9000, "Classic");
        LocalGameServices bob = fx.SignedIn("bob");
        bob.ReportScore(500, "Top Scores");

        // Ada signs in again so that her services are built after bob's score was stored.
        LocalGameServices adaAgain = fx.SignedIn("ada");
        ScoreEntry[] top = fx.TopList(adaAgain)!;

        Assert.Equal([(bob.LocalPlayer!.Id, 1, 500L), (adaAgain.LocalPlayer!.Id, 2, 300L)], top.Select(e => (e.PlayerId, e.Rank, e.Value)));
        Assert.Equal(ada.LocalPlayer!.Id, adaAgain.LocalPlayer.Id);
        PlayerProfile[] players = fx.Answer<PlayerProfile[]>(done => adaAgain.LoadPlayers(top.Select(e => e.PlayerId), done));
        // Profiles come back in the order of the ids asked for, here the order of the ranking.
        Assert.Equal(["bob", "ada"], players.Select(p => p.DisplayName));
    }

    [Fact]
    public void Equal_values_share_a_rank_in_name_order_and_the_list_pages_from_a_start_position()
    {
        // The scores are reported out of order, and cy before ada, so neither the ranking nor the
        // tie can come out right by the order of reporting alone.
        foreach (var (name, score) in new[] { ("cy", 300L), ("ada", 300L), ("bob", 700L), ("dee", 100L) })
            fx.SignedIn(name).ReportScore(score, "Blitz");
        LocalGameServices dee = fx.SignedIn("dee");

        ScoreEntry[] all = fx.TopList(dee, "Blitz")!;
        ScoreEntry[] page = fx.TopList(dee, "Blitz", start: 1, count: 2)!;

        // A rank is one more than the number of higher values: 700 has rank 1, both 300s have rank
        // 2, and 100 has three above it and so rank 4, not 3.
        Assert.Equal([1, 2, 2, 4], all.Select(e => e.Rank));
        PlayerProfile[] names = fx.Answer<PlayerProfile[]>(done => dee.LoadPlayers(all.Select(e => e.PlayerId), done));
        Assert.Equal(["bob", "ada", "cy", "dee"], names.Select(p => p.DisplayName));
        // The start counts positions from zero, not ranks. Start 1 with count 2 gives the second
        // and third entries, which keep the rank 2 they have in the full list.
        Assert.Equal(all[1..3], page);
        // A start just past the last of the four entries gives an empty page, not an error.
        Assert.Empty(fx.TopList(dee, "Blitz", start: 4)!);
        Assert.Empty(fx.TopList(dee, "Marathon")!);
    }

    /// <summary>
    /// The negative row shows that a first report is kept even below zero, so a player without a
    /// value is not treated as having 0. Three thousand million does not fit in an int, so values
    /// must stay long all the way.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 100, 50 }, 100)]
    [InlineData(new long[] { 100, 300 }, 300)]
    [InlineData(new long[] { 700, 700, 20 }, 700)]
    [InlineData(new long[] { -5, -10 }, -5)]
    [InlineData(new long[] { 3_000_000_000, long.MaxValue, 1 }, long.MaxValue)]
    public void A_board_keeps_each_players_highest_reported_value_across_runs(long[] reports, long kept)
    {
        LocalGameServices services = fx.SignedIn("ada");
        foreach (long score in reports) services.ReportScore(score, "Classic");
        services.ReportScore(1, "Hidden");

        LocalGameServices next = fx.SignedIn("ada");
        ScoreEntry? own = fx.Answer<ScoreEntry?>(done => next.LoadOwnScore("Classic", (_, e) => done(e)));

        Assert.Equal(new ScoreEntry(next.LocalPlayer!.Id, 1, kept), own);
        Assert.Equal(1, fx.TopList(next, "Hidden")!.Single().Value);
    }

    [Fact]
    public void Own_score_carries_its_rank_and_is_none_without_a_value_or_a_player()
    {
        fx.SignedIn("bob").ReportScore(900, "Marathon");
        LocalGameServices ada = fx.SignedIn("ada");
        ada.ReportScore(400, "Marathon");

        // Bob's 900 is above ada's 400, so the rank counts all players on the board although just
        // her own entry is returned.
        Assert.Equal(2, fx.Answer<ScoreEntry?>(done => ada.LoadOwnScore("Marathon", (_, e) => done(e)))!.Rank);
        Assert.Null(fx.Answer<ScoreEntry?>(done => ada.LoadOwnScore("Classic", (_, e) => done(e))));
        // Ada does have a Marathon value, so the null that follows can come from nothing but the
        // sign-out.
        ada.SignOut();
        Assert.Null(fx.Answer<ScoreEntry?>(done => ada.LoadOwnScore("Marathon", (_, e) => done(e))));
    }

    [Fact]
    public void Signed_out_a_report_is_dropped_with_a_log_line_and_the_top_list_is_missing()
    {
        LocalGameServices services = fx.Run("ada");
        using var log = new LogCapture("\"Top Scores\" is not kept");

        services.ReportScore(123456789, "Top Scores");

        Assert.Contains(log.lines, l => l.Contains("123456789"));
        Assert.Null(fx.TopList(services));
        // Signing in afterwards finds an empty board: the report was dropped, not held back until
        // a player was there.
        Assert.Empty(fx.TopList(fx.SignedIn("ada"))!);
    }

    [Fact]
    public void Player_lookup_leaves_out_unknown_ids()
    {
        string bob = fx.SignedIn("bob").LocalPlayer!.Id;
        LocalGameServices ada = fx.SignedIn("ada");

        // The unknown id leaves no gap or null in the answer, and the others keep the order in
        // which they were asked for.
        PlayerProfile[] found = fx.Answer<PlayerProfile[]>(done => ada.LoadPlayers(["nobody", bob, ada.LocalPlayer!.Id], done));

        Assert.Equal([new PlayerProfile(bob, "bob"), ada.LocalPlayer!], found);
        Assert.Empty(fx.Answer<PlayerProfile[]>(done => ada.LoadPlayers(["nobody"], done)));
    }
}
