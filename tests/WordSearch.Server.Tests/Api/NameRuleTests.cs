/*
 * Puts each name to the game's own rule, PlayerNameRules.IsValid, and then to a registration on a
 * fresh server, and expects the same verdict from both. A rule changed on one side only fails
 * here.
 */
using System.Net;
using System.Text.Json;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>A name is taken by the server exactly when the game takes it, and a name that looks blank is
/// taken by neither.</summary>
public sealed class NameRuleTests
{
    /// <summary>
    /// Length counts letters as a reader sees them: 24 pairs of e and U+0301 are 48 chars and pass,
    /// 25 pairs are 50 and fail.
    /// </summary>
    public static readonly TheoryData<string, string, bool> names = new()
    {
        { "a plain name", "Ada", true },
        { "letters of another script", "李小龍", true },
        { "24 letters each with a combining accent", string.Concat(Enumerable.Repeat("e\u0301", 24)), true },
        { "25 letters each with a combining accent", string.Concat(Enumerable.Repeat("e\u0301", 25)), false },
        { "a braille blank", "\u2800", false },
        { "a Hangul filler", "\u3164", false },
        { "a halfwidth Hangul filler", "\uFFA0\uFFA0", false },
        { "combining marks alone", "\u0301\u0302", false },
        { "an unassigned code point", "A\u0378", false },
        { "a zero-width space", "\u200B", false },
        { "an ideographic space", "\u3000", false },
    };

    [Theory, MemberData(nameof(names))]
    public async Task The_server_and_the_game_take_the_same_names(string what, string name, bool taken)
    {
        // The message can print the opposite of the expected value because it is shown only when
        // the two differ.
        Assert.True(PlayerNameRules.IsValid(name) == taken, $"{what}: the game says {!taken}");
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        // Serializing the name adds its quotes and escapes, so the body stays valid JSON whatever
        // the name holds.
        using var answer = await app.api.SendAsync(HttpMethod.Post, "/v1/players", $$"""{"name":{{JsonSerializer.Serialize(name)}}}""");
        Assert.True(answer.StatusCode == (taken ? HttpStatusCode.Created : HttpStatusCode.BadRequest), $"{what}: the server answers {answer.StatusCode}");
    }
}
