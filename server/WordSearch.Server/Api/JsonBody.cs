using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace quendal.wordsearch.server.Api;

/// <summary>Reads a request body of known shape: JSON only, no more than the configured bytes (checked on
/// the declared length and again while reading, since a chunked body declares none), and a refusal that names
/// the place in the JSON that was wrong but never the server's types.</summary>
static class JsonBody
{
    public static async Task<(T? value, IResult? refusal)> ReadAsync<T>(HttpRequest request, JsonTypeInfo<T> shape, int limit) where T : class
    {
        if (!request.HasJsonContentType()) return (null, Refusals.NotJson());
        if (request.ContentLength > limit) return (null, Refusals.TooLarge(limit));
        // a buffer of the pool: a body is read on every write, and a fresh one each time is garbage each time
        byte[] buffer = ArrayPool<byte>.Shared.Rent(limit + 1);
        try
        {
            int length = 0;
            while (length <= limit)
            {
                int read = await request.Body.ReadAsync(buffer.AsMemory(length, limit + 1 - length), request.HttpContext.RequestAborted);
                if (read == 0) break;
                length += read;
            }
            if (length > limit) return (null, Refusals.TooLarge(limit));
            T? value = JsonSerializer.Deserialize(buffer.AsSpan(0, length), shape);
            return value == null ? (null, Refusals.BadRequest("the request body is empty")) : (value, null);
        }
        catch (JsonException e)
        {
            if (string.IsNullOrEmpty(e.Path) || e.Path == "$") return (null, Refusals.BadRequest("the request body is not the expected JSON"));
            return (null, Refusals.Invalid(e.Path, $"the request body is not the expected JSON at {e.Path}"));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
