/*
 * Holds the site's style sheet as a constant, so it is served from memory with no file to deploy
 * beside the program. HtmlPage links to it by Path and PageEndpoints serves Css at that same Path.
 * The class names are a contract with the markup those two write.
 */
namespace quendal.wordsearch.server.Pages;

/// <summary>The one style sheet of the public pages: the game's teal, cards that stand side by side on a
/// wide screen and one under the other on a phone, and names that wrap rather than run out of their card.</summary>
static class SiteStyle
{
    /// <summary>
    /// Must stay on the site's own origin, because the pages' content policy allows styles from
    /// 'self' only; that policy also rules out inline styles.
    /// </summary>
    public const string Path = "/site.css";

    /// <summary>
    /// A list row is a three-column grid filled in order, so its markup must give rank, name,
    /// value; badge rows have two columns. At full width main has 74rem inside its padding: four
    /// 17rem cards with three 1rem gaps take 71rem, and a fifth would need 89rem.
    /// </summary>
    public const string Css = """
        * { box-sizing: border-box; }
        body { margin: 0; font-family: system-ui, "DejaVu Sans", sans-serif; background: #02a9b4; color: #12232a; line-height: 1.4; }
        header { display: flex; flex-wrap: wrap; align-items: baseline; justify-content: space-between; gap: .5rem 1.5rem;
                 padding: .9rem 1.25rem; background: #017c86; }
        header a { color: #fff; text-decoration: none; }
        header .home { font-size: 1.3rem; font-weight: 700; letter-spacing: .02em; }
        nav a { margin-left: 1rem; }
        nav a:first-child { margin-left: 0; }
        main { max-width: 76rem; margin: 0 auto; padding: 1rem; display: grid; gap: 1rem; grid-template-columns: repeat(auto-fit, minmax(17rem, 1fr)); }
        main > h1, main > p.lead { grid-column: 1 / -1; margin: .25rem 0; color: #fff; }
        section { background: #fff; border-radius: .8rem; padding: .8rem 1rem 1rem; box-shadow: 0 2px 6px rgba(0, 0, 0, .12); min-width: 0; }
        h2 { margin: 0 0 .5rem; font-size: 1.15rem; color: #017c86; }
        ol, ul { list-style: none; margin: 0; padding: 0; }
        li { display: grid; grid-template-columns: 2.6rem 1fr auto; gap: .5rem; align-items: baseline; padding: .3rem 0; border-bottom: 1px solid #e2eef0; }
        li:last-child { border-bottom: 0; }
        li.head { font-size: .8rem; text-transform: uppercase; letter-spacing: .04em; color: #5b6d73; }
        li.head .rank, li.head .value { color: inherit; font-weight: 400; }
        .rank { font-weight: 700; color: #017c86; text-align: right; }
        .name { overflow-wrap: anywhere; min-width: 0; }
        .value { font-variant-numeric: tabular-nums; font-weight: 600; text-align: right; }
        .empty { color: #5b6d73; margin: .3rem 0; }
        ul.badges li { grid-template-columns: 1fr auto; }
        a { color: #01606a; }
        a.light { color: #fff; }
        """;
}
