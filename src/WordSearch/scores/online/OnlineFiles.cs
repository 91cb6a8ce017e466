using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>The online services' two files in the data folder, both replaced atomically on every write:
/// online_player.json (the player's id and token, readable by the owner alone) and online_queue.json (the
/// reports not yet sent). A damaged file is moved aside with one log line; the services go on without it.</summary>
sealed class OnlineFiles
{
    public const string CredentialsFileName = "online_player.json";
    public const string QueueFileName = "online_queue.json";

    readonly string folder;
    readonly RepeatedWrite queueWrites;
    // files that could not be opened at start: they are never written over in this run
    readonly HashSet<string> leftAlone = [];

    /// <summary>A file of these services could not be opened at start and is kept as it is.</summary>
    public bool AnyLeftAlone => leftAlone.Count > 0;

    /// <summary>Their names, player file first.</summary>
    public IReadOnlyList<string> LeftAloneNames => [.. leftAlone.Select(Path.GetFileName).OfType<string>().OrderBy(n => n == CredentialsFileName ? 0 : 1)];

    public bool CredentialsLeftAlone => leftAlone.Contains(CredentialsPath);

    /// <summary>Set while the queue's player cannot be told (no player file could be read): the queue is
    /// neither written over nor set aside until a player signs in.</summary>
    public bool QueueHeld { get; private set; }

    public void HoldQueue() => QueueHeld = true;

    /// <summary>A player signed in who cannot be the held queue's (a new registration): the queue is set aside
    /// so the new player's reports can take its place.</summary>
    public void ReleaseHeldQueue()
    {
        if (!QueueHeld) return;
        QueueHeld = false;
        SetAside(QueuePath, "holds reports of another player or server");
    }

    public OnlineFiles(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        folder = Path.GetFullPath(dataFolder);
        queueWrites = new RepeatedWrite(QueuePath);
    }

    public string CredentialsPath => Path.Combine(folder, CredentialsFileName);
    public string QueuePath => Path.Combine(folder, QueueFileName);

    public OnlineCredentials? LoadCredentials() => Load(CredentialsPath, OnlineJson.Default.OnlineCredentials, "player file");

    /// <summary>False when it could not be written: the player stays signed in for this run and registers
    /// anew at a later start.</summary>
    public bool SaveCredentials(OnlineCredentials credentials)
    {
        if (CredentialsLeftAlone) return false;
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(CredentialsPath, JsonSerializer.Serialize(credentials, OnlineJson.Default.OnlineCredentials), AtomicFile.OwnerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Online game services: the player file {CredentialsPath} could not be written: {e.Message}");
            return false;
        }
    }

    public QueuedReports? LoadQueue() => Load(QueuePath, OnlineJson.Default.QueuedReports, "report queue");

    /// <summary>An empty queue removes the file; a queue file left alone at start is not touched (the reports
    /// wait in memory). A failed write keeps the reports in memory and is logged
    /// once; the next change writes them all again.</summary>
    public void SaveQueue(QueuedReports queue)
    {
        if (leftAlone.Contains(QueuePath) || QueueHeld) return;
        queueWrites.Try(() =>
            {
                if (queue.Reports.Length == 0) AtomicFile.Delete(QueuePath);
                else
                {
                    Directory.CreateDirectory(folder);
                    AtomicFile.WriteAllText(QueuePath, JsonSerializer.Serialize(queue, OnlineJson.Default.QueuedReports));
                }
            },
            $"Online game services: the report queue {QueuePath} is written again",
            problem => $"Online game services: the report queue {QueuePath} could not be written: {problem}; the reports wait in memory");
    }

    /// <summary>Moves a file aside that no longer belongs (a queue of another server or player).</summary>
    public void SetAside(string path, string why) => Debug.LogWarning($"Online game services: {Path.GetFileName(path)} {why}; {AtomicFile.SetAside(path)}");

    T? Load<T>(string path, JsonTypeInfo<T> shape, string what) where T : class
    {
        if (!AtomicFile.Exists(path)) return null;
        string problem;
        try
        {
            T? value = JsonSerializer.Deserialize(AtomicFile.ReadAllText(path), shape);
            if (value != null) return value;
            problem = "it is empty";
        }
        catch (JsonException e)
        {
            problem = $"it is not valid ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file that merely cannot be opened is left alone
            Debug.LogWarning($"Online game services: the {what} {path} could not be read: {e.Message}; it is left as it is");
            leftAlone.Add(path);
            return null;
        }
        SetAside(path, $"is unusable: {problem}");
        return null;
    }
}
