using System.Net;

namespace quendal.wordsearch.platform.services;

/// <summary>The address of a scores server, as given with --scores-server or the "scoresServer" preference.
/// The player's token travels with every write, so plain http is accepted only on the loopback (a server on
/// this computer); any other host needs https.</summary>
public static class ScoresServerAddress
{
    public const string PreferenceKey = "scoresServer";

    /// <summary>The address with a trailing slash (the API's paths are relative to it), or null with the reason.</summary>
    public static Uri? Parse(string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? uri))
        {
            problem = $"\"{text}\" is not an address such as https://scores.example.org or http://127.0.0.1:5080";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
        {
            problem = $"{uri} is not an http or https address";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            problem = $"{uri} would send the player's token unencrypted: use https, or http only on this computer (127.0.0.1, localhost, [::1])";
            return null;
        }
        if (!string.IsNullOrEmpty(uri.UserInfo) || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            problem = $"{uri} must be a plain address, without a user, a query or a fragment";
            return null;
        }
        var builder = new UriBuilder(uri);
        if (!builder.Path.EndsWith('/')) builder.Path += "/";
        return builder.Uri;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6 && IPAddress.TryParse(uri.DnsSafeHost, out IPAddress? ip) && IPAddress.IsLoopback(ip);
}
