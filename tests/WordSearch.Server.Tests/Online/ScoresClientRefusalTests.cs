using System.Text;
using Microsoft.AspNetCore.Http;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests.Online;

/// <summary>The game's client against the server's refusals, which are problem details: each is sorted as
/// the game acts on it (dropped, registered again, or kept to retry after the time asked), and the server's
/// sentence reaches the game's log, from a server of today or from one that answers the older {"error": …}.</summary>
public sealed class ScoresClientRefusalTests
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task The_game_reads_the_servers_problem_details()
    {
        await using var server = await LiveServer.StartAsync("--Scores:PlayerWritePermits=3", "--Scores:RateWindowSeconds=600");
        using var client = new ScoresClient(server.Address, patience);
        var cancel = CancellationToken.None;

        var blank = await client.RegisterAsync("   ", cancel);
        Assert.Equal((AnswerKind.Refused, 400), (blank.Kind, blank.Status));
        Assert.Contains("a name is 1 to", blank.Problem);

        var ada = (await client.RegisterAsync("Ada", cancel)).Value!;
        var who = new OnlineCredentials(server.Address.AbsoluteUri, ada.Id, ada.Token, ada.Name);
        var stranger = await client.SubmitAsync(who with { Token = new string('A', 43) }, "Classic", 10, cancel);
        Assert.Equal((AnswerKind.Unauthorized, 401), (stranger.Kind, stranger.Status));
        Assert.Contains("the player's own token", stranger.Problem);

        var impossible = await client.SubmitAsync(who, "Classic", -1, cancel);
        Assert.Equal(AnswerKind.Refused, impossible.Kind);
        Assert.Contains("between 0 and", impossible.Problem);

        Assert.Equal(AnswerKind.Ok, (await client.SubmitAsync(who, "Classic", 10, cancel)).Kind);
        Assert.Equal(AnswerKind.Ok, (await client.SubmitAsync(who, "Classic", 20, cancel)).Kind);
        var flood = await client.SubmitAsync(who, "Classic", 30, cancel);
        Assert.Equal((AnswerKind.Unavailable, 429), (flood.Kind, flood.Status));
        Assert.InRange(flood.RetryAfter!.Value.TotalSeconds, 1, 600);
        Assert.Contains("too many requests", flood.Problem);
    }

    public static readonly TheoryData<string, string, string?> olderAndStrangerAnswers = new()
    {
        { "application/json", """{"error":"there is no board of that name"}""", "there is no board of that name" },
        { "application/problem+json", """{"status":400,"detail":"first","error":"second"}""", "first" },
        { "application/json", """{"error":"a\u0007bell\nand a line"}""", "a bell and a line" },
        { "application/json", $$"""{"error":"{{new string('x', 5000)}}"}""", new string('x', 200) },
        { "application/json", """{"error":7}""", null },
        { "application/json", """["error"]""", null },
        { "text/html", """{"error":"not read from a page"}""", null },
        { "application/json", """{"error":"cut""", null },
    };

    [Theory, MemberData(nameof(olderAndStrangerAnswers))]
    public async Task A_refusals_sentence_is_read_only_from_json_and_kept_short_and_plain(string type, string body, string? sentence)
    {
        await using var fake = await FakeServer.StartAsync(context =>
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            context.Response.ContentType = type;
            return context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(body)).AsTask();
        });
        using var client = new ScoresClient(fake.Address, patience);
        var answer = await client.RegisterAsync("Ada", CancellationToken.None);
        Assert.Equal(AnswerKind.Refused, answer.Kind);
        Assert.Equal(sentence == null ? "the server answered 400 Bad Request" : $"the server answered 400 Bad Request: {sentence}", answer.Problem);
    }
}
