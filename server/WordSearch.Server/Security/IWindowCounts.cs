namespace quendal.wordsearch.server.Security;

/// <summary>Where the requests of each key in each window are counted: in this instance's memory on one
/// machine, in the database when several instances share it, so that a limit holds across all of them.</summary>
public interface IWindowCounts
{
    /// <summary>True when a count needs a trip to the database (the caller then counts asynchronously).</summary>
    bool IsShared { get; }

    /// <summary>Adds one request to the key's count in the window ending at <paramref name="windowEnd"/>
    /// (Unix milliseconds) and returns the count with it.</summary>
    ValueTask<long> AddAsync(string key, long windowEnd, CancellationToken cancel);
}
