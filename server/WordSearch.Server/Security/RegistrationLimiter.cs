using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server.Security;

/// <summary>How many players one client address may register per window: far fewer than its requests, since
/// every registration is a row kept for good.</summary>
public sealed class RegistrationLimiter(IOptions<ServerSettings> options)
    : WindowLimiter(options.Value.AddressRegistrations, options.Value.RateWindowSeconds);
