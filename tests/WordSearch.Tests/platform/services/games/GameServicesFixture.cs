using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

/// <summary>A fresh data folder and the frame queue the services answer through; each call to
/// <see cref="Run"/> makes a new services object on the same folder, as a new start of the game would.</summary>
public sealed class GameServicesFixture : IDisposable
{
    public readonly TempFolder folder = new();
    public readonly FrameQueue frames = new();

    public LocalGameServices Run(string player, bool signInFails = false, int autoSignInAttempts = 3) =>
        new(folder.path, new ServicesOptions { PlayerName = player, SignInFails = signInFails, AutoSignInAttempts = autoSignInAttempts }, frames);

    /// <summary>Starts a run and signs its player in, one frame later.</summary>
    public LocalGameServices SignedIn(string player)
    {
        LocalGameServices services = Run(player);
        services.ManagedSignIn();
        frames.RunPending();
        Assert.True(services.IsSignedIn);
        return services;
    }

    /// <summary>The answer of a load request, delivered on the next frame.</summary>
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
        frames.RunPending();
        Assert.True(answered);
        return result!;
    }

    public ScoreEntry[]? TopList(LocalGameServices services, string board = "Top Scores", int start = 0, int count = 20) =>
        Answer<ScoreEntry[]?>(done => services.LoadScores(board, start, count, (name, entries) =>
        {
            Assert.Equal(board, name);
            done(entries);
        }));

    public void Dispose() => folder.Dispose();
}
