/*
 * Sets Kestrel's connection limits and adds a connection middleware that counts open connections
 * per remote address. ScoresServer calls Apply only with settings that pass SettingsCheck. The
 * counts live in one dictionary captured by the middleware, and each count taken is given back
 * through Leave.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace quendal.wordsearch.server.Security;

/// <summary>Keeps silent and piled-up connections from taking the server's files: a connection that says
/// nothing is closed after a few seconds, one address holds only so many at once, and all together stay
/// under half the process's file limit.</summary>
static class ConnectionLimits
{
    public static void Apply(KestrelServerOptions kestrel, ServerSettings settings, TrustedProxies proxies)
    {
        kestrel.Limits.MaxConcurrentConnections = settings.MaxConnections > 0 ? settings.MaxConnections : DefaultMaxConnections();
        // Zero refuses upgrades such as WebSockets.
        kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
        var idle = TimeSpan.FromSeconds(settings.IdleSeconds);
        kestrel.Limits.KeepAliveTimeout = idle;
        kestrel.Limits.RequestHeadersTimeout = idle;
        var held = new ConcurrentDictionary<IPAddress, int>();
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => async connection =>
        {
            IPAddress? address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
            // Behind a trusted proxy many clients share the proxy's address, so a count would lump
            // them together. A connection without an IP address has no key to count by.
            if (address == null || proxies.Trusts(address))
            {
                await next(connection);
                return;
            }
            // The new count includes this connection: with a limit of 10 the tenth passes and the
            // eleventh is refused, then gives its count back.
            if (held.AddOrUpdate(address, 1, (_, n) => n + 1) > settings.ConnectionsPerAddress)
            {
                Leave(held, address);
                connection.Abort(new ConnectionAbortedException("too many connections from one address"));
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(held, address);
            }
        }));
    }

    static void Leave(ConcurrentDictionary<IPAddress, int> held, IPAddress address)
    {
        // Removes the entry only while it still reads 0, so a connection arriving in between keeps
        // its count, and addresses that have left do not pile up.
        if (held.AddOrUpdate(address, 0, (_, n) => n - 1) <= 0) held.TryRemove(new KeyValuePair<IPAddress, int>(address, 0));
    }

    /// <summary>Half the soft limit of open files ("Max open files" of /proc/self/limits), else 4096.</summary>
    static long DefaultMaxConnections()
    {
        const long fallback = 4096;
        try
        {
            foreach (string line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                string[] fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // A soft limit of 1024 gives 512, and 100 gives the floor of 64; "unlimited" does
                // not parse and gives the fallback.
                return fields.Length > 0 && long.TryParse(fields[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long soft)
                    ? Math.Max(64, soft / 2) : fallback;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return fallback;
    }
}
