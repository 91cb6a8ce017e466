/*
 * Answers the game's questions about boards, achievements, daily ranks and names by asking the
 * scores server. Each public method checks its arguments on the caller's thread; those that need a
 * signed-in player also check that there and copy the id. Load, or the chunk loop in LoadPlayers,
 * then runs the request in a task through WithRetries, which decides what is tried again and turns
 * failure into null. Callbacks go through the scheduler even when no request is made. Sign-in is
 * not checked again afterwards, so an answer can arrive after a sign-out.
 */
using quendal.wordsearch.contracts.Wire;
namespace quendal.wordsearch.platform.services;

/// <summary>The lists and profiles, read from the server off the game's thread. A load that fails is tried
/// again a few times after a short wait; then the callback gets what the game expects of a failure.</summary>
public sealed partial class OnlineGameServices
{
    const int idsPerLookup = 100;

    public void LoadScores(string board, int startRank, int count, Action<string, ScoreEntry[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(callback);
        // Signed out gives null, the mark of a failure; signed in with a count of zero or less
        // gives an empty array, since nothing was asked for.
        if (!signedIn || count <= 0)
        {
            ScoreEntry[]? none = signedIn ? [] : null;
            scheduler.Post(() => callback(board, none));
            return;
        }
        // One request covers at most 100 rows and there is no paging: a start of -5 with a count
        // of 500 asks for 100 rows from 0.
        int start = Math.Max(0, startRank), size = Math.Min(count, 100);
        Load(cancel => client.TopAsync(board, start, size, cancel), top => top.Entries.Select(e => new ScoreEntry(e.PlayerId, Rank(e.Rank), e.Value)).ToArray(),
            (ScoreEntry[]? entries) => callback(board, entries), $"the top list of \"{board}\"");
    }

    public void LoadOwnScore(string board, Action<string, ScoreEntry?> callback)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(callback);
        string? id = signedIn ? credentials?.Id : null;
        if (id == null)
        {
            scheduler.Post(() => callback(board, null));
            return;
        }
        // The request brings the player's scores on all boards, and the one whose name matches
        // exactly is picked here. The copied id keeps the entry tied to the player who asked.
        Load(cancel => client.EntriesAsync(id, cancel),
            mine => mine.Scores.Where(s => s.Board == board).Select(s => new ScoreEntry(id, Rank(s.Rank), s.Value)).FirstOrDefault(),
            (ScoreEntry? entry) => callback(board, entry), $"the player's entry on \"{board}\"");
    }

    public void LoadAchievements(Action<AchievementState[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        string? id = signedIn ? credentials?.Id : null;
        if (id == null)
        {
            scheduler.Post(() => callback(null));
            return;
        }
        Load(cancel => client.EntriesAsync(id, cancel), mine => mine.Achievements.Select(a => new AchievementState(a.Name, a.Progress, a.Unlocked)).ToArray(),
            callback, "the player's achievements");
    }

    public void LoadDailyRank(DateOnly date, string language, Action<long?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        string? id = signedIn ? credentials?.Id : null;
        if (id == null)
        {
            scheduler.Post(() => callback(null));
            return;
        }
        // The type arguments make TResult a nullable long, so the default that Load passes on
        // after a failure is null and not rank 0.
        Load<DailyResponse, long?>(cancel => client.DailyOfAsync(contracts.Daily.Format(date), language, id, cancel), mine => mine.Rank, callback,
            $"the player's rank of the daily puzzle of {contracts.Daily.Format(date)}");
    }

    /// <summary>The profiles the server knows, in the order asked; ids that cannot be a player's are left
    /// out, and a lookup that fails gives an empty array.</summary>
    public void LoadPlayers(IEnumerable<string> ids, Action<PlayerProfile[]> callback)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(callback);
        // Enumerated here, so the task never touches the caller's sequence; repeated ids keep
        // their first place.
        string[] asked = ids.Where(OnlineNames.IsPlayerId).Distinct(StringComparer.Ordinal).ToArray();
        if (asked.Length == 0)
        {
            scheduler.Post(() => callback([]));
            return;
        }
        _ = Task.Run(async () =>
        {
            var found = new List<PlayerProfile>();
            foreach (string[] chunk in asked.Chunk(idsPerLookup))
            {
                ProfilesResponse? answer = await WithRetries(cancel => client.ProfilesAsync(chunk, cancel), "the players' names").ConfigureAwait(false);
                if (answer == null)
                {
                    // The result is all or nothing: with 250 ids, a failure in the third lookup
                    // also drops the 200 already asked for.
                    found.Clear();
                    break;
                }
                found.AddRange(answer.Players.Select(p => new PlayerProfile(p.Id, p.Name)));
            }
            PlayerProfile[] profiles = [.. found];
            scheduler.Post(() => callback(profiles));
        });
    }

    /// <summary>
    /// Clamping comes before the cast, so 3,000,000,000 becomes 2,147,483,647 instead of wrapping
    /// to a negative rank.
    /// </summary>
    static int Rank(long rank) => (int)Math.Clamp(rank, 0, int.MaxValue);

    /// <summary>
    /// The read function runs in the task, off the game's thread, so it should use only the answer
    /// and captured values; only the callback is posted.
    /// </summary>
    void Load<TAnswer, TResult>(Func<CancellationToken, Task<Answer<TAnswer>>> request, Func<TAnswer, TResult> read, Action<TResult?> callback, string what)
        where TAnswer : class
    {
        _ = Task.Run(async () =>
        {
            TAnswer? answer = await WithRetries(request, what).ConfigureAwait(false);
            TResult? result = answer == null ? default : read(answer);
            scheduler.Post(() => callback(result));
        });
    }

    /// <summary>The answer, or null once the tries are used up (or the server refused outright).</summary>
    async Task<TAnswer?> WithRetries<TAnswer>(Func<CancellationToken, Task<Answer<TAnswer>>> request, string what) where TAnswer : class
    {
        TimeSpan delay = timings.RetryDelay;
        for (int attempt = 0; ; attempt++)
        {
            Answer<TAnswer> answer;
            try
            {
                answer = await request(closing.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            if (answer.Kind == AnswerKind.Ok)
            {
                sender?.ServerAnswered();
                return answer.Value;
            }
            // Only an unavailable server is worth another try. The first try is attempt 0, so
            // LoadRetries of 3 allows four requests, with waits of one, two and four times
            // RetryDelay between them.
            if (answer.Kind != AnswerKind.Unavailable || attempt >= timings.LoadRetries || closing.IsCancellationRequested)
            {
                Debug.Log($"Online game services: {what} could not be loaded: {answer.Problem}");
                return null;
            }
            try
            {
                // Dispose cancels this wait too, so a load between tries ends at once with null.
                await Task.Delay(delay, closing.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            delay *= 2;
        }
    }
}
