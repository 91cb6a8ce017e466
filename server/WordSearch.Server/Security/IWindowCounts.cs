namespace quendal.wordsearch.server.Security;

/// <summary>Where the requests of each key in each window are counted: in this instance's memory on one
/// machine, in the database when several instances share it, so that a limit holds across all of them.</summary>
public interface IWindowCounts
{
    /// <summary>True when a count may need a trip to the database (the caller then counts asynchronously).</summary>
    bool IsShared { get; }

    /// <summary>Takes one of the key's <paramref name="permits"/> in the window ending at <paramref name="windowEnd"/>
    /// (Unix milliseconds); false when they are all taken.</summary>
    ValueTask<bool> TryTakeAsync(string key, long windowEnd, int permits, CancellationToken cancel);
}
