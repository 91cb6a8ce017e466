using System.Buffers.Text;
using System.Security.Cryptography;

namespace quendal.wordsearch.server.Security;

/// <summary>A player's secret: 256 random bits, given to the player once at registration as 43 characters of
/// URL-safe base64, and kept by the server only as its SHA-256 hash. A token is that random, so a plain hash
/// cannot be reversed or guessed; a slow password hash would only slow every write.</summary>
public static class PlayerTokens
{
    public const int TokenBytes = 32;
    public const int TokenLength = 43;

    public static (string token, byte[] hash) Create()
    {
        byte[] secret = RandomNumberGenerator.GetBytes(TokenBytes);
        return (Base64Url.EncodeToString(secret), SHA256.HashData(secret));
    }

    /// <summary>The hash of a presented token, or null when it is not a token's shape. Only the one spelling
    /// the server hands out is a token: the decoder throws on a last character whose unused bits are set, and
    /// a second spelling of the same secret would be a second token.</summary>
    public static byte[]? HashOf(string? token)
    {
        if (token is not { Length: TokenLength } || !token.All(IsTokenCharacter)) return null;
        Span<byte> secret = stackalloc byte[TokenBytes + 2];
        try
        {
            if (!Base64Url.TryDecodeFromChars(token, secret, out int written) || written != TokenBytes) return null;
        }
        catch (FormatException)
        {
            return null;
        }
        if (Base64Url.EncodeToString(secret[..TokenBytes]) != token) return null;
        return SHA256.HashData(secret[..TokenBytes]);
    }

    static bool IsTokenCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';

    /// <summary>Compares in constant time, so the time of a refusal tells nothing about the stored hash.</summary>
    public static bool Matches(byte[]? presented, byte[]? stored) =>
        presented != null && stored != null && CryptographicOperations.FixedTimeEquals(presented, stored);
}
