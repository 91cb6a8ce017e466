using System.Diagnostics;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests;

/// <summary>The game's online game services on a data folder of their own, with their answers delivered by
/// <see cref="Frame"/> as the game's frame loop does. <see cref="Restart"/> is a new start of the game on
/// the same folder.</summary>
public sealed class OnlineGame : IDisposable
{
    public readonly TempFolder folder = new();
    public readonly FrameQueue frames = new();
    readonly string player;
    readonly OnlineTimings timings;
    Uri server;

    public OnlineGameServices services { get; private set; }

    public OnlineGame(Uri server, string player = "Ada", OnlineTimings? timings = null)
    {
        this.server = server;
        this.player = player;
        this.timings = timings ?? OnlineTimings.Quick;
        services = Start();
    }

    OnlineGameServices Start() =>
        new(folder.path, server, new ServicesOptions { PlayerName = player, Online = timings }, frames);

    public void Restart(Uri? at = null)
    {
        services.Dispose();
        frames.RunPending();
        server = at ?? server;
        services = Start();
    }

    public void Frame() => frames.RunPending();

    /// <summary>Runs frames until the condition holds; false when it still does not after the time given.</summary>
    public bool Until(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Frame();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return condition();
    }

    /// <summary>Signs in and waits for the login event; true for success.</summary>
    public bool SignIn()
    {
        bool? result = null;
        void ok() => result = true;
        void failed() => result = false;
        services.UserLoginSucceeded += ok;
        services.UserLoginFailed += failed;
        services.ManagedSignIn();
        Assert.True(Until(() => result != null), "no login event");
        services.UserLoginSucceeded -= ok;
        services.UserLoginFailed -= failed;
        return result!.Value;
    }

    /// <summary>The answer of a load, waited for frame by frame.</summary>
    public T Answer<T>(Action<Action<T>> request)
    {
        T? result = default;
        bool answered = false;
        request(r =>
        {
            result = r;
            answered = true;
        });
        Assert.False(answered); // never inside the call that asked
        Assert.True(Until(() => answered), "no answer");
        return result!;
    }

    public string QueueFile => Path.Combine(folder.path, "online_queue.json");
    public string PlayerFile => Path.Combine(folder.path, "online_player.json");

    public void Dispose()
    {
        services.Dispose();
        folder.Dispose();
    }
}
