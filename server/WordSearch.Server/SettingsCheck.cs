using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Security;

namespace quendal.wordsearch.server;

/// <summary>The settings are checked before the server takes a request: a wrong one stops the start with a
/// sentence that names it, instead of a server that runs on a limit of nothing.</summary>
sealed class SettingsCheck : IValidateOptions<ServerSettings>
{
    public ValidateOptionsResult Validate(string? name, ServerSettings settings)
    {
        var faults = new List<string>();
        void AtLeast(string what, long value, long least)
        {
            if (value < least) faults.Add($"{what} is {value}; it must be at least {least}");
        }
        AtLeast(nameof(settings.AddressPermits), settings.AddressPermits, 1);
        AtLeast(nameof(settings.PlayerWritePermits), settings.PlayerWritePermits, 1);
        AtLeast(nameof(settings.AddressRegistrations), settings.AddressRegistrations, 1);
        AtLeast(nameof(settings.RateWindowSeconds), settings.RateWindowSeconds, 1);
        AtLeast(nameof(settings.MaxBodyBytes), settings.MaxBodyBytes, 256);
        AtLeast(nameof(settings.MaxConnections), settings.MaxConnections, 0);
        AtLeast(nameof(settings.ConnectionsPerAddress), settings.ConnectionsPerAddress, 1);
        AtLeast(nameof(settings.IdleSeconds), settings.IdleSeconds, 1);
        AtLeast(nameof(settings.ExactRanks), settings.ExactRanks, 1);
        AtLeast(nameof(settings.RankRefreshSeconds), settings.RankRefreshSeconds, 1);
        faults.AddRange(TrustedProxies.Faults(settings));
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults.Select(f => $"{ServerSettings.Section}:{f}"));
    }
}
