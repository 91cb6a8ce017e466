using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.OpenApi;
using Microsoft.OpenApi;

namespace quendal.wordsearch.server.Api;

/// <summary>What the generated description of the API cannot know by itself: the bearer token of the writes,
/// the board names, the query parameters the top list reads by hand, the "error" member of the problem
/// details, and no server address (the Host header
/// a client sent is not the server's to hand back).</summary>
static class ApiDescription
{
    public const string Bearer = "bearer";

    public static void Configure(OpenApiOptions options)
    {
        options.AddDocumentTransformer((document, _, _) =>
        {
            document.Servers = [];
            document.Components ??= new OpenApiComponents();
            document.Components.SecuritySchemes ??= new Dictionary<string, IOpenApiSecurityScheme>();
            document.Components.SecuritySchemes[Bearer] = new OpenApiSecurityScheme
            {
                Type = SecuritySchemeType.Http,
                Scheme = "bearer",
                Description = "The player's token, given once at registration",
            };
            return Task.CompletedTask;
        });
        options.AddOperationTransformer((operation, context, _) =>
        {
            var metadata = context.Description.ActionDescriptor.EndpointMetadata;
            if (metadata.OfType<NeedsPlayerToken>().Any())
                operation.Security = [new OpenApiSecurityRequirement { [new OpenApiSecuritySchemeReference(Bearer, context.Document)] = [] }];
            foreach (var parameter in operation.Parameters ?? [])
                if (parameter.Name == "board" && parameter is OpenApiParameter board && board.Schema is OpenApiSchema schema) Name(schema);
            if (metadata.OfType<PagedQuery>().Any())
            {
                operation.Parameters ??= [];
                operation.Parameters.Add(Query("start", $"the position to start from, 0 (the top) to {BoardEndpoints.MaxStart}", 0, BoardEndpoints.MaxStart, 0));
                operation.Parameters.Add(Query("count", $"how many entries, 1 to {BoardEndpoints.MaxCount}", 1, BoardEndpoints.MaxCount, 20));
            }
            return Task.CompletedTask;
        });
        options.AddSchemaTransformer((schema, context, _) =>
        {
            if (context.JsonTypeInfo.Type == typeof(SubmitRequest) && schema.Properties?.TryGetValue("board", out var board) == true && board is OpenApiSchema named)
                Name(named);
            // the sentence of a refusal, again where the first clients of the API read it
            if (typeof(ProblemDetails).IsAssignableFrom(context.JsonTypeInfo.Type))
            {
                schema.Properties ??= new Dictionary<string, IOpenApiSchema>();
                schema.Properties[Refusals.ErrorMember] = new OpenApiSchema { Type = JsonSchemaType.String, Description = "the detail again, as the first clients of the API read it" };
            }
            return Task.CompletedTask;
        });
    }

    static void Name(OpenApiSchema board) => board.Enum = [.. Boards.All.Select(b => (JsonNode)JsonValue.Create(b))];

    static OpenApiParameter Query(string name, string description, int least, int most, int fallback) => new()
    {
        Name = name,
        In = ParameterLocation.Query,
        Description = description,
        Schema = new OpenApiSchema { Type = JsonSchemaType.Integer, Minimum = least.ToString(System.Globalization.CultureInfo.InvariantCulture), Maximum = most.ToString(System.Globalization.CultureInfo.InvariantCulture), Default = JsonValue.Create(fallback) },
    };
}

/// <summary>Marks an endpoint that needs the player's bearer token.</summary>
sealed class NeedsPlayerToken;

/// <summary>Marks an endpoint that reads start and count from the query.</summary>
sealed class PagedQuery;
