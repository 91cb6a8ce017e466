using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using quendal.wordsearch.contracts.Wire;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.load;

/// <summary>The yardstick of the server's own cost: a bare minimal API, as the framework's template makes it,
/// that answers /healthz and a top 20 of the same shape and size as the server's from memory, with nothing
/// between the request and the answer. Run as its own process (WordSearch.Load --bare --urls ...).</summary>
static class BareServer
{
    public const string Switch = "--bare";

    public static void Run(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        builder.Services.ConfigureHttpJsonOptions(json => json.SerializerOptions.TypeInfoResolverChain.Insert(0, ServerJson.Default));
        var app = builder.Build();
        var random = new Random(5);
        TopResponse top = new(BoardSeeder.Board, 0, [.. Enumerable.Range(0, 20).Select(i =>
            new TopEntry(Convert.ToHexStringLower(random.GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 16)), i + 1, 5_000_000 - i * 7))]);
        app.MapGet("/healthz", () => "Healthy");
        app.MapGet("/v1/boards/{board}/top", (string board) => TypedResults.Json(top, ServerJson.Default.TopResponse));
        app.Run();
    }
}
