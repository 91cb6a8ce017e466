namespace quendal.wordsearch.platform.persistence;

/// <summary>A file written again after every change: a spell of failed writes is logged once, at its first
/// failure, and once more when a write works again, and <see cref="WriteProblems"/> hears of both.</summary>
public sealed class RepeatedWrite(string path)
{
    bool failing;

    /// <summary>Runs <paramref name="write"/>; false when the disk refused it (full, read-only, not ours).</summary>
    public bool Try(Action write, string writtenAgain, Func<string, string> couldNotWrite)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Debug.LogWarning(couldNotWrite(e.Message));
            failing = true;
            WriteProblems.Failed(path, e);
            return false;
        }
        if (failing) Debug.Log(writtenAgain);
        failing = false;
        WriteProblems.Written(path);
        return true;
    }
}
