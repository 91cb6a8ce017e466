using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>Writes the save file off the game's thread, so that the flush to the disk never holds a frame back.
/// Only the newest text matters: a save asked for while another is being written replaces any that is still
/// waiting, and the file always ends up with the last one. <see cref="Flush"/> waits until the file has it.
/// Writes go through the data folder's atomic write, so a kill at any moment leaves the old file or the new.</summary>
public sealed class SaveFileWriter
{
    readonly string path;
    readonly FileStore files;
    readonly object gate = new();
    // the newest text to write, or deleteOp; null when nothing waits
    object? waiting;
    // the last text or deleteOp handed over while the writer is at work, so the game knows what the file will be
    object? last;
    static readonly object deleteOp = new();
    bool writing;
    // a file that could not be opened (another program's lock, its permissions): this run never writes over it
    // nor deletes it
    bool held;
    // a failure seen by the writer, reported in the game's own log from the game's thread
    string? failure;
    string? lastReported;

    public SaveFileWriter(FileStore files, string path)
    {
        this.files = files;
        this.path = path;
    }

    /// <summary>Hands the text to the writer and returns at once.</summary>
    public void Write(string text) => Queue(text);

    /// <summary>Deletes the file after any save on its way, without waiting for it.</summary>
    public void DeleteLater() => Queue(deleteOp);

    /// <summary>The file could not be opened: from now on this run leaves it as it is, whatever is asked.</summary>
    public void Hold()
    {
        lock (gate)
        {
            held = true;
            waiting = null;
        }
    }

    /// <summary>The file was read after all: it is the game's to write and delete again.</summary>
    public void Release()
    {
        lock (gate) held = false;
    }

    void Queue(object op)
    {
        ReportFailure();
        lock (gate)
        {
            if (held) return;
            waiting = op;
            last = op;
            if (writing) return;
            writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Whether there is a save file, as the game has asked for it: a level dropped a moment ago has none
    /// even while the writer is still deleting its file, and one just saved has one before it is on the disk.</summary>
    public bool Exists()
    {
        lock (gate)
            if (writing && last is not null) return last is string;
        return files.Exists(path);
    }

    /// <summary>Waits until every save asked for is on the disk (or has failed).</summary>
    public void Flush()
    {
        lock (gate)
            while (writing) Monitor.Wait(gate);
        ReportFailure();
    }

    /// <summary>Drops a save still waiting, lets one being written finish, and deletes the file. True when there
    /// was a file to delete; false, and the file stays, while it is held.</summary>
    public bool Delete()
    {
        lock (gate)
        {
            if (held) return false;
            waiting = null;
            while (writing) Monitor.Wait(gate);
            last = null;
        }
        ReportFailure();
        if (!files.Exists(path)) return false;
        files.Delete(path);
        return true;
    }

    void Drain()
    {
        while (true)
        {
            object? op;
            lock (gate)
            {
                op = waiting;
                waiting = null;
                if (op is null)
                {
                    writing = false;
                    last = null;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            try
            {
                if (op is string text) files.WriteAllText(path, text);
                else files.Delete(path);
                WriteProblems.Written(files.PathOf(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (gate) failure = e.Message;
                WriteProblems.Failed(files.PathOf(path), e);
            }
        }
    }

    void ReportFailure()
    {
        string? message;
        lock (gate)
        {
            message = failure;
            failure = null;
        }
        // a disk that stays full is said once, not after every find
        if (message is null || message == lastReported) return;
        lastReported = message;
        Debug.LogWarning("The game could not be saved: " + message);
    }
}
