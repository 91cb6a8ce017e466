using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace quendal.wordsearch.server.Security;

/// <summary>The reverse proxies whose X-Forwarded-For the server believes: the loopback, and the addresses
/// and networks of the settings.</summary>
sealed class TrustedProxies
{
    readonly List<IPAddress> addresses = [IPAddress.Loopback, IPAddress.IPv6Loopback];
    readonly List<System.Net.IPNetwork> networks = [];

    public TrustedProxies(ServerSettings settings)
    {
        // a setting that does not parse stops the start (see Faults); it is never trusted
        foreach (string given in settings.TrustedProxies)
            if (IPAddress.TryParse(given, out IPAddress? address)) addresses.Add(address);
        foreach (string given in settings.TrustedNetworks)
            if (System.Net.IPNetwork.TryParse(given, out var network)) networks.Add(network);
    }

    /// <summary>The text that is not an address or a network, for the check of the settings at start.</summary>
    public static IEnumerable<string> Faults(ServerSettings settings) =>
        settings.TrustedProxies.Where(p => !IPAddress.TryParse(p, out _)).Select(p => $"TrustedProxies: \"{p}\" is not an address")
            .Concat(settings.TrustedNetworks.Where(n => !System.Net.IPNetwork.TryParse(n, out _)).Select(n => $"TrustedNetworks: \"{n}\" is not a network such as 10.0.0.0/8"));

    public bool Trusts(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        return addresses.Contains(address) || networks.Any(n => n.Contains(address));
    }

    /// <summary>The client, as the forwarded address says it, is on this machine or a trusted network (a
    /// trusted proxy's own address is not enough: everyone's requests come through it).</summary>
    public bool MayReadMetrics(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        return IPAddress.IsLoopback(address) || networks.Any(n => n.Contains(address));
    }

    public void Fill(ForwardedHeadersOptions options)
    {
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (IPAddress address in addresses) options.KnownProxies.Add(address);
        foreach (var network in networks) options.KnownIPNetworks.Add(network);
    }
}
