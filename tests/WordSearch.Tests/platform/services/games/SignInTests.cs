/*
 * Tests signing in and out of LocalGameServices and the choice of the player's name. ManagedSignIn
 * is the automatic attempt and stops after a set number of failures; SignIn is the one the player
 * asks for and is not limited. Both just queue the work, and the state changes and the events come
 * when the fixture's frame queue runs, so the order of calls and RunPending matters in each test.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class SignInTests : IDisposable
{
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    sealed class LoginEvents
    {
        public readonly List<string> seen = [];

        public LoginEvents(LocalGameServices services)
        {
            // The name is read inside the handler, so "succeeded as ada" shows that LocalPlayer is
            // set before the event is raised.
            services.UserLoginSucceeded += () => seen.Add($"succeeded as {services.LocalPlayer?.DisplayName}");
            services.UserLoginFailed += () => seen.Add("failed");
        }
    }

    [Fact]
    public void Signing_in_raises_the_event_on_the_next_frame_with_the_player_set()
    {
        LocalGameServices services = fx.Run("ada");
        var events = new LoginEvents(services);

        services.ManagedSignIn();
        // A second call before the frame runs must not queue another attempt, or the event would
        // be seen twice.
        services.ManagedSignIn(); // already on its way

        Assert.False(services.IsSignedIn);
        Assert.Empty(events.seen);
        fx.frames.RunPending();
        Assert.True(services.IsSignedIn);
        Assert.Equal(["succeeded as ada"], events.seen);
        // Once signed in, both ways of signing in do nothing; the empty queue shows that no work
        // was added.
        services.ManagedSignIn();
        services.SignIn();
        Assert.Equal(0, fx.frames.Count);
    }

    [Fact]
    public void A_player_keeps_one_id_across_runs_and_each_name_is_its_own_player()
    {
        string first = fx.SignedIn("ada").LocalPlayer!.Id;

        Assert.Equal(first, fx.SignedIn("ada").LocalPlayer!.Id);
        // Names that differ just in case belong to different players.
        Assert.NotEqual(first, fx.SignedIn("Ada").LocalPlayer!.Id);
        Assert.Matches("^[0-9a-f]{32}$", first);
    }

    [Fact]
    public void Forced_failure_stops_the_automatic_attempts_but_not_the_ones_the_player_asks_for()
    {
        LocalGameServices services = fx.Run("ada", signInFails: true, autoSignInAttempts: 2);
        var events = new LoginEvents(services);

        // Four automatic attempts with a limit of 2: the first two fail and the other two raise
        // nothing. SignIn then adds the third "failed", which shows that the limit does not bind
        // it.
        for (int i = 0; i < 4; i++)
        {
            services.ManagedSignIn();
            fx.frames.RunPending();
        }
        services.SignIn();
        fx.frames.RunPending();

        Assert.Equal(["failed", "failed", "failed"], events.seen);
        Assert.False(services.IsSignedIn);
        Assert.Null(services.LocalPlayer);
    }

    [Fact]
    public void Signing_out_while_a_sign_in_is_on_its_way_cancels_it()
    {
        LocalGameServices services = fx.Run("ada");
        var events = new LoginEvents(services);

        services.ManagedSignIn();
        // The sign-out comes while the attempt is still queued, so running the frame must neither
        // sign the player in nor raise an event. The later SignIn shows that the cancelling does
        // not outlast that attempt.
        services.SignOut();
        fx.frames.RunPending();
        Assert.False(services.IsSignedIn);
        Assert.Empty(events.seen);

        services.SignIn();
        fx.frames.RunPending();
        Assert.Equal(["succeeded as ada"], events.seen);
    }

    /// <summary>
    /// The sources are tried from left to right. The configured name is trimmed first, so "  ada "
    /// gives ada. A blank or invalid name is passed over whole, not repaired: "ada\nbob" does not
    /// become ada but gives way to carl. A name of 24 letters is taken and one of 25 is not, and
    /// the fallback is used when no source is left.
    /// </summary>
    [Theory]
    [InlineData("  ada ", "bob", "carl", "ada")]
    [InlineData(null, "bob", "carl", "bob")]
    [InlineData(" ", "", "carl", "carl")]
    [InlineData(null, null, null, LocalPlayerName.Fallback)]
    [InlineData(null, "a\u001b[2Jb", "carl", "carl")]
    [InlineData(null, "ada\nbob", "carl", "carl")]
    [InlineData(null, "abcdefghijklmnopqrstuvwxy", "carl", "carl")]
    [InlineData(null, "abcdefghijklmnopqrstuvwx", "carl", "abcdefghijklmnopqrstuvwx")]
    [InlineData(null, "ada\u007f", "\u0007", LocalPlayerName.Fallback)]
    public void The_player_name_is_the_first_valid_of_the_configured_one_the_environment_and_the_os_user(
        string? configured, string? environment, string? osUser, string expected) =>
        Assert.Equal(expected, LocalPlayerName.Resolve(configured, environment, osUser));
}
