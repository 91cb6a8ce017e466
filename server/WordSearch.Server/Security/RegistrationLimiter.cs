using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server.Security;

/// <summary>How many players one client address may register per window: far fewer than its requests, since
/// every registration is a row kept for good.</summary>
public sealed class RegistrationLimiter(IOptions<ServerSettings> options, TimeProvider clock, IWindowCounts counts)
{
    readonly FixedWindowCounter counter = new("registrations", options.Value.AddressRegistrations, options.Value.RateWindowSeconds, clock, counts);

    /// <summary>Null when the address may register, else how long to wait.</summary>
    public ValueTask<TimeSpan?> TryTakeAsync(string address, CancellationToken cancel) => counter.TryTakeAsync(address, cancel);
}
