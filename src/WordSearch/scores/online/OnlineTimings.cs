namespace quendal.wordsearch.platform.services;

/// <summary>How patient the online game services are: a request that has not been answered within
/// <see cref="RequestTimeout"/> failed; a failed load is tried again after <see cref="RetryDelay"/>, then
/// twice that, <see cref="LoadRetries"/> times; a queued report that could not be sent waits
/// <see cref="RetryDelay"/>, doubling up to <see cref="MaxRetryDelay"/> (or what the server's Retry-After asks).
/// Tests make them short.</summary>
public sealed record OnlineTimings
{
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(8);
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan MaxRetryDelay { get; init; } = TimeSpan.FromMinutes(1);
    public int LoadRetries { get; init; } = 2;

    public static readonly OnlineTimings Quick = new()
    {
        RequestTimeout = TimeSpan.FromSeconds(2),
        RetryDelay = TimeSpan.FromMilliseconds(20),
        MaxRetryDelay = TimeSpan.FromMilliseconds(200),
        LoadRetries = 1,
    };
}
