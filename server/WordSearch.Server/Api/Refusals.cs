using Microsoft.AspNetCore.Http.HttpResults;

namespace quendal.wordsearch.server.Api;

/// <summary>The API's error answers: problem details (application/problem+json) whose detail is a short
/// sentence, carried again in an "error" member, which is what clients older than problem details read.</summary>
static class Refusals
{
    /// <summary>The member the first clients of the API read the sentence from.</summary>
    public const string ErrorMember = "error";

    public static IResult BadRequest(string error) => Problem(StatusCodes.Status400BadRequest, error);

    /// <summary>A value of the request that is wrong, named where it stands (a query parameter, or a place in
    /// the JSON body such as $.value).</summary>
    public static IResult Invalid(string where, string error) =>
        TypedResults.ValidationProblem(new Dictionary<string, string[]> { [where] = [error] }, detail: error);

    /// <summary>The same answer for a missing token, a wrong one and an unknown player, so a refusal tells
    /// nothing about which players exist.</summary>
    public static IResult Unauthorized() => new WithHeader(Problem(StatusCodes.Status401Unauthorized, "this needs the player's own token"), "WWW-Authenticate", "Bearer");

    public static IResult TooLarge(int limit) => Problem(StatusCodes.Status413PayloadTooLarge, $"the request body is larger than {limit} bytes");

    public static IResult NotJson() => Problem(StatusCodes.Status415UnsupportedMediaType, "the request body must be application/json");

    public static IResult NotFound(string error) => Problem(StatusCodes.Status404NotFound, error);

    public static IResult TooMany(TimeSpan retryAfter) =>
        new WithHeader(Problem(StatusCodes.Status429TooManyRequests, "too many requests, try again later"), "Retry-After", RetryAfterSeconds(retryAfter));

    public static string RetryAfterSeconds(TimeSpan wait) =>
        Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static ProblemHttpResult Problem(int status, string error) => TypedResults.Problem(detail: error, statusCode: status);

    /// <summary>Every problem the server writes, its own or the framework's (an unknown path, a method the path
    /// does not take): a sentence in detail, and the same sentence in the "error" member.</summary>
    public static void Complete(ProblemDetailsContext context)
    {
        var problem = context.ProblemDetails;
        problem.Detail ??= problem.Status switch
        {
            StatusCodes.Status404NotFound => "there is nothing at this address",
            StatusCodes.Status405MethodNotAllowed => "this address does not take that method",
            _ => "the request cannot be answered",
        };
        problem.Extensions[ErrorMember] = problem.Detail;
    }

    sealed class WithHeader(IResult inner, string name, string value) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers[name] = value;
            return inner.ExecuteAsync(context);
        }
    }
}
