using System.Globalization;
using System.Net;
using System.Text;

namespace quendal.wordsearch.server.Pages;

/// <summary>A page of the public site: plain HTML with one style sheet and no script. Every text that comes
/// from a player (a name, an id) goes in through <see cref="Text"/>, which escapes it, so a name holding
/// markup shows as the characters it is.</summary>
sealed class HtmlPage(string title)
{
    readonly StringBuilder body = new();

    /// <summary>Markup of the page's own, never anything a client sent.</summary>
    public HtmlPage Markup(string markup)
    {
        body.Append(markup);
        return this;
    }

    public HtmlPage Text(string text)
    {
        body.Append(WebUtility.HtmlEncode(text));
        return this;
    }

    public HtmlPage Number(long value) => Text(value.ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>A link to a player's page; the id is a player id, so it needs no escaping in a path, and is
    /// escaped all the same.</summary>
    public HtmlPage PlayerLink(string id, string name) =>
        Markup("<a href=\"/players/").Text(Uri.EscapeDataString(id)).Markup("\">").Text(name).Markup("</a>");

    public IResult Result(int status = StatusCodes.Status200OK) => new Answer(Render(), status);

    string Render() => new StringBuilder()
        .Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\">")
        .Append("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">")
        .Append("<title>").Append(WebUtility.HtmlEncode(title)).Append(" · Word Search scores</title>")
        .Append("<link rel=\"stylesheet\" href=\"").Append(SiteStyle.Path).Append("\"></head><body>")
        .Append("<header><a class=\"home\" href=\"/\">Word Search scores</a><nav><a href=\"/\">Top lists</a><a href=\"/daily\">Daily puzzle</a></nav></header><main>")
        .Append(body)
        .Append("</main></body></html>\n")
        .ToString();

    /// <summary>The page with headers that let the browser run nothing and load nothing but the style sheet.</summary>
    sealed class Answer(string html, int status) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            var headers = context.Response.Headers;
            headers.ContentSecurityPolicy = "default-src 'none'; style-src 'self'; base-uri 'none'; form-action 'none'; frame-ancestors 'none'";
            headers.XContentTypeOptions = "nosniff";
            headers["Referrer-Policy"] = "no-referrer";
            return TypedResults.Content(html, "text/html; charset=utf-8", Encoding.UTF8, status).ExecuteAsync(context);
        }
    }
}
