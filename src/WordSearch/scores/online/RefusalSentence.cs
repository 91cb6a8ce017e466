using System.Text;
using System.Text.Json;

namespace quendal.wordsearch.platform.services;

/// <summary>The sentence a scores server gives with a refusal, for the log: the detail of its problem details,
/// or the "error" member older servers answer with. The server is a stranger: the sentence is cut short and
/// loses its control characters, and an answer of any other shape gives none.</summary>
static class RefusalSentence
{
    const int longest = 200;

    public static async Task<string?> ReadAsync(HttpContent content, CancellationToken cancel)
    {
        string? type = content.Headers.ContentType?.MediaType;
        if (type is not ("application/problem+json" or "application/json")) return null;
        try
        {
            using JsonDocument body = await JsonDocument.ParseAsync(await content.ReadAsStreamAsync(cancel).ConfigureAwait(false), default, cancel).ConfigureAwait(false);
            if (body.RootElement.ValueKind != JsonValueKind.Object) return null;
            foreach (string member in new[] { "detail", "error" })
                if (body.RootElement.TryGetProperty(member, out JsonElement said) && said.ValueKind == JsonValueKind.String && Clean(said.GetString()!) is string sentence)
                    return sentence;
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string? Clean(string said)
    {
        var kept = new StringBuilder(Math.Min(said.Length, longest));
        foreach (Rune rune in said.EnumerateRunes())
        {
            if (kept.Length >= longest) break;
            kept.Append(Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029 ? " " : rune.ToString());
        }
        string sentence = kept.ToString().Trim();
        return sentence.Length == 0 ? null : sentence;
    }
}
