using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Prometheus;
using quendal.wordsearch.server.Api;
using quendal.wordsearch.server.Operations;
using quendal.wordsearch.server.Pages;
using quendal.wordsearch.server.Security;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server;

/// <summary>The leaderboard server: the five boards of the game, players' names and achievements, over a
/// small JSON API under /v1, described at <see cref="OpenApiPath"/>.</summary>
public static class ScoresServer
{
    public const string OpenApiPath = "/openapi/v1.json";

    static readonly Dictionary<string, string> switches = new()
    {
        ["--data-dir"] = $"{ServerSettings.Section}:{nameof(ServerSettings.DataDir)}",
        ["--postgres"] = $"{ServerSettings.Section}:{nameof(ServerSettings.Postgres)}",
    };

    public static WebApplication Create(string[] args)
    {
        // the settings beside the program hold wherever it is started from
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddCommandLine(args, switches);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(builder.Configuration["http_ports"]) && string.IsNullOrEmpty(builder.Configuration["https_ports"]))
            builder.WebHost.UseUrls(ServerSettings.DefaultUrl);

        // a start that fails is told in one line by Program, not again with the host's stack trace
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        var services = builder.Services;
        services.AddOptions<ServerSettings>().Bind(builder.Configuration.GetSection(ServerSettings.Section)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<ServerSettings>, SettingsCheck>();
        services.AddSingleton(s => new TrustedProxies(s.GetRequiredService<IOptions<ServerSettings>>().Value));
        services.TryAddTimeProvider();
        services.AddSingleton(ScoreStores.Create);
        services.AddHostedService<SchemaMigration>();
        // the limits hold across every instance on one PostgreSQL; on SQLite there is one instance
        services.AddSingleton<IWindowCounts>(s => s.GetRequiredService<IScoreStore>() is PostgresScoreStore postgres
            ? new PostgresWindowCounts(postgres.Source, s.GetRequiredService<TimeProvider>(), s.GetRequiredService<ILogger<PostgresWindowCounts>>())
            : new MemoryWindowCounts());
        services.AddSingleton<PlayerWriteLimiter>();
        services.AddSingleton<TokenHashCache>();
        services.AddSingleton<TopListCache>();
        services.AddAuthentication(PlayerTokenAuthentication.Name).AddScheme<Microsoft.AspNetCore.Authentication.AuthenticationSchemeOptions, PlayerTokenAuthentication>(PlayerTokenAuthentication.Name, null);
        services.AddAuthorization();
        services.AddAddressRateLimit();
        services.AddOperations();
        services.ConfigureHttpJsonOptions(json =>
        {
            json.SerializerOptions.TypeInfoResolverChain.Insert(0, ServerJson.Default);
            // numbers are numbers, as the bodies are read, and so the description says
            json.SerializerOptions.NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict;
        });
        // every error answer is problem details; the "error" member repeats the detail for the first clients
        services.AddProblemDetails(problems => problems.CustomizeProblemDetails = Refusals.Complete);
        services.AddOpenApi(ApiDescription.Configure);
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            ServerSettings settings = context.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
            // the handlers refuse a large body with a clear answer; Kestrel's own cap is a backstop above it
            kestrel.Limits.MaxRequestBodySize = 2L * Math.Max(0, settings.MaxBodyBytes) + 1024;
            kestrel.AddServerHeader = false;
            if (new SettingsCheck().Validate(null, settings).Succeeded)
                ConnectionLimits.Apply(kestrel, settings, kestrel.ApplicationServices.GetRequiredService<TrustedProxies>());
        });

        var app = builder.Build();
        app.UseExceptionHandler(failed => failed.Run(WriteFailure));
        // an answer with no body of its own (an unknown path, a method the path does not take) says so as a problem
        app.UseStatusCodePages();
        // a trusted reverse proxy may say who the client is; no one else may
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto };
        app.Services.GetRequiredService<TrustedProxies>().Fill(forwarded);
        app.UseForwardedHeaders(forwarded);
        app.UseRateLimiter();
        app.UseAuthentication();
        app.UseAuthorization();
        // each server its own registry: the counts are this server's, also with several in one process
        var metrics = Metrics.NewCustomRegistry();
        // a balancer's probes of /healthz and /readyz, many a second, are not the players' requests: counting
        // them would cost a fifth of what answering them does
        app.UseWhen(context => !OperationsEndpoints.IsProbe(context.Request.Path),
            counted => counted.UseHttpMetrics(options => options.SetMetricFactory(Metrics.WithCustomRegistry(metrics))));
        app.MapOperations(metrics);
        app.MapOpenApi(OpenApiPath);
        app.MapPages();
        var api = app.MapGroup("/v1");
        api.MapPlayers();
        api.MapBoards();
        api.MapDaily();
        return app;
    }

    static void TryAddTimeProvider(this IServiceCollection services)
    {
        if (!services.Any(s => s.ServiceType == typeof(TimeProvider))) services.AddSingleton(TimeProvider.System);
    }

    /// <summary>An unexpected failure is logged in full on the server and answered with one plain sentence:
    /// no stack trace, no SQL, no names of the server's insides.</summary>
    static Task WriteFailure(HttpContext context)
    {
        Exception? failure = context.Features.Get<IExceptionHandlerFeature>()?.Error;
        if (failure is BadHttpRequestException bad)
            return Refusals.Problem(bad.StatusCode, bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? "the request body is too large" : "the request is malformed").ExecuteAsync(context);
        return Refusals.Problem(StatusCodes.Status500InternalServerError, "the server could not answer this request").ExecuteAsync(context);
    }
}
