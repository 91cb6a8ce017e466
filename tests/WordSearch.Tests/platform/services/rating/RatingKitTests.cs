/*
 * Runs the rating kit through simulated starts of the game and checks when it prompts, what it
 * remembers and what it tells the listener. A start makes a new kit on the fixture's one
 * preference store, so uses, days and answer pass from kit to kit through that store. The tests
 * set up the days first and then call Update or ShowPrompt to get a prompt. The date is the
 * fixture's own and moves only when a test moves it.
 */
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class RatingKitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no counts, answers or heard
    /// events carry over from one case to the next.
    /// </summary>
    readonly RatingKitFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Three starts over 2 days just meet the settings, so Update opens the prompt and the result
    /// is not null. The fixture's date stays on day 2, and later StartsOn calls count from there.
    /// </summary>
    RatingPrompt PromptOnTheThirdDay()
    {
        RatingKit kit = fx.StartsOn(0, 1, 2);
        kit.Update();
        return kit.Prompt!;
    }

    [Theory]
    // the game started on these days (0 = the first start); 3 uses and 2 days are needed
    [InlineData(new[] { 0, 5 }, false)]        // days enough, uses not
    [InlineData(new[] { 0, 0, 1 }, false)]     // uses enough, days not
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 0, 0, 0, 9 }, true)]
    public void The_first_prompt_needs_both_the_uses_and_the_days(int[] days, bool prompted)
    {
        // Starts on the same day count as separate uses: { 0, 0, 1 } is 3 uses over 1 day, one day
        // short.
        RatingKit kit = fx.StartsOn(days);

        kit.Update();

        Assert.Equal(prompted, kit.Prompt != null);
        Assert.Equal(prompted ? ["prompted"] : [], fx.listener.heard);
    }

    [Fact]
    public void The_game_can_put_a_prompt_off_and_it_comes_when_allowed_once_a_run()
    {
        RatingKit kit = fx.StartsOn(0, 1, 2);
        var drawn = new List<RatingPrompt>();
        kit.PromptOpened += drawn.Add;
        fx.listener.allowPrompt = false; // a level is on screen

        // A refusal by the listener leaves the prompt due, so a later Update can open it without a
        // new start of the game.
        kit.Update();
        Assert.Null(kit.Prompt);
        fx.listener.allowPrompt = true; // back on the menu
        kit.Update();
        kit.Update();

        RatingPrompt prompt = Assert.Single(drawn);
        Assert.Same(prompt, kit.Prompt);
        Assert.Equal(("Rate now", "Later", "No, thanks"), (prompt.RateButton, prompt.LaterButton, prompt.NeverButton));
        kit.ShowPrompt(); // busy: no second prompt
        kit.RateNow();
        Assert.Single(drawn);
        Assert.Empty(fx.opened);

        prompt.Answer(RatingAnswer.Later);
        kit.Update();
        Assert.Single(drawn);
        Assert.Null(kit.Prompt);
    }

    [Theory]
    [InlineData(RatingAnswer.Rate, RatingKit.Rated, "rate")]
    [InlineData(RatingAnswer.Never, RatingKit.Never, "declined")]
    public void Rated_and_never_end_the_asking_for_good(RatingAnswer answer, string remembered, string heard)
    {
        PromptOnTheThirdDay().Answer(answer);
        fx.prefs.Save();

        // These starts pass both the first and the reminder limits, so only the remembered answer
        // can keep the prompt away.
        RatingKit later = fx.StartsOn(30, 60, 90, 120);
        later.Update();

        // A second store on the same folder reads what Save wrote, so this checks the saved answer
        // and not the one in memory.
        Assert.Equal(remembered, new PreferenceStore(fx.folder.path).GetString(RatingKit.AnswerKey));
        Assert.Null(later.Prompt);
        Assert.Equal(["prompted", heard], fx.listener.heard);
    }

    [Theory]
    // after "later" on day 2: 2 more uses and 4 more days are needed
    [InlineData(new[] { 3, 7 }, true)]
    [InlineData(new[] { 9 }, false)]          // days enough, one use only
    [InlineData(new[] { 1, 2, 3 }, false)]    // uses enough, days not
    public void Later_asks_again_after_the_reminder_uses_and_days(int[] startsAfter, bool promptedAgain)
    {
        PromptOnTheThirdDay().Answer(RatingAnswer.Later);

        // Days count from the day of the answer: { 3, 7 } gives 2 uses and 7 days, { 1, 2, 3 }
        // gives 3 uses but only 3 of the 4 days.
        RatingKit kit = fx.StartsOn(startsAfter);
        kit.Update();

        Assert.Equal(RatingKit.Later, kit.RememberedAnswer);
        Assert.Equal(promptedAgain, kit.Prompt != null);
    }

    [Theory]
    [InlineData(true, true, "https://store.example/store/apps/details?id=com.quendal.wordsearch", new[] { "rate" })]
    [InlineData(true, false, "https://store.example/store/apps/details?id=com.quendal.wordsearch", new[] { "rate", "failed RatePageNotOpened" })]
    [InlineData(true, true, null, new[] { "rate", "failed NoRatePageAddress" })]
    [InlineData(false, true, "https://store.example/store/apps/details?id=com.quendal.wordsearch", new[] { "rate" })]
    public void Rating_opens_the_rate_page_when_the_game_allows_and_reports_a_failure(
        bool pageAllowed, bool openWorks, string? address, string[] heard)
    {
        fx.listener.allowRatePage = pageAllowed;
        fx.openWorks = openWorks;
        RatingKit kit = fx.Start(RatingKitFixture.settings with { RatePageAddress = address });

        kit.RateNow();

        Assert.Equal(heard, fx.listener.heard);
        // The opener notes the address before it returns false, so a failed opening still leaves
        // one entry.
        Assert.Equal(pageAllowed && address != null ? [address] : [], fx.opened);
        Assert.Equal(RatingKit.Rated, kit.RememberedAnswer);
    }

    [Fact]
    public void A_new_version_is_reported_once_the_listener_is_there_and_the_first_run_is_no_update()
    {
        fx.Start(version: "1.0.0").Update();
        fx.Start(version: "1.0.0").Update();
        Assert.Empty(fx.listener.heard);

        // Built by hand because Start would set the listener at once. The limit of 99 uses keeps a
        // prompt out of the heard events.
        var kit = new RatingKit(fx.prefs, RatingKitFixture.settings with { UsesUntilPrompt = 99 }, () => fx.today, "1.1.0", _ => true);
        kit.RegisterUse();
        kit.Update(); // no listener yet: the notice waits
        kit.SetListener(fx.listener);
        kit.Update();
        kit.Update();

        Assert.Equal(["updated"], fx.listener.heard);
        Assert.Equal("1.1.0", kit.AppVersion);
    }

    [Fact]
    public void An_asked_for_prompt_ignores_the_counts_and_reset_forgets_the_answer()
    {
        RatingKit kit = fx.Start();
        kit.ShowPrompt();
        kit.Prompt!.Answer(RatingAnswer.Never);
        Assert.Equal(RatingKit.Never, kit.RememberedAnswer);

        // Ten days pass first, so 0 days afterwards shows that Reset also starts the day count
        // anew.
        fx.today = fx.today.AddDays(10);
        kit.Reset();

        Assert.Equal("", kit.RememberedAnswer);
        Assert.Equal((0, 0, false), (kit.Uses, kit.DaysSinceFirstUse, kit.IsPromptDue));
        Assert.True(fx.StartsOn(0, 1, 2, 3).IsPromptDue);
    }
}
