using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server.Security;

/// <summary>How many players one client address may register per window: far fewer than its requests, since
/// every registration is a row kept for good.</summary>
public sealed class RegistrationLimiter(IOptions<ServerSettings> options, TimeProvider clock)
{
    readonly FixedWindowCounter counter = new(options.Value.AddressRegistrations, options.Value.RateWindowSeconds, clock);

    /// <summary>Null when the address may register, else how long to wait.</summary>
    public TimeSpan? TryTake(string address) => counter.TryTake(address);
}
