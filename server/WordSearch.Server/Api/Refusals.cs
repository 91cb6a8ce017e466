namespace quendal.wordsearch.server.Api;

/// <summary>The API's error answers, each a short JSON sentence.</summary>
static class Refusals
{
    public static IResult BadRequest(string error) => Error(StatusCodes.Status400BadRequest, error);

    /// <summary>The same answer for a missing token, a wrong one and an unknown player, so a refusal tells
    /// nothing about which players exist.</summary>
    public static IResult Unauthorized() => new WithHeader(Error(StatusCodes.Status401Unauthorized, "this needs the player's own token"), "WWW-Authenticate", "Bearer");

    public static IResult TooLarge(int limit) => Error(StatusCodes.Status413PayloadTooLarge, $"the request body is larger than {limit} bytes");

    public static IResult NotJson() => Error(StatusCodes.Status415UnsupportedMediaType, "the request body must be application/json");

    public static IResult NotFound(string error) => Error(StatusCodes.Status404NotFound, error);

    public static IResult TooMany(TimeSpan retryAfter) =>
        new WithHeader(Error(StatusCodes.Status429TooManyRequests, "too many requests, try again later"), "Retry-After", RetryAfterSeconds(retryAfter));

    public static string RetryAfterSeconds(TimeSpan wait) =>
        Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IResult Error(int status, string error) => Results.Json(new ErrorResponse(error), ServerJson.Default.ErrorResponse, statusCode: status);

    sealed class WithHeader(IResult inner, string name, string value) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers[name] = value;
            return inner.ExecuteAsync(context);
        }
    }
}
