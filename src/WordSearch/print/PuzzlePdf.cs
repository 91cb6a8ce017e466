using System.Globalization;
using PdfSharp.Drawing;
using PdfSharp.Fonts;
using PdfSharp.Pdf;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.print;

/// <summary>Writes a puzzle as a PDF: a page with the title, the board in a clean grid and the words in columns,
/// and a second page with the answer key, each word's line drawn over the board. The letters are set in the
/// game's own fonts, so every alphabet of the game prints.</summary>
public static class PuzzlePdf
{
    public const string family = "WordSearch";
    const double margin = 48, titleSize = 26, wordSize = 12;
    const int wordColumns = 4;

    static readonly object fontLock = new();

    /// <summary>Writes the two pages to the path; <paramref name="letter"/> takes US Letter paper instead of A4.</summary>
    public static void Write(PrintedPuzzle puzzle, string path, bool letter = false, string? fontFolder = null)
    {
        UseGameFonts(fontFolder);
        var culture = CultureInfo.CurrentCulture;
        using var document = new PdfDocument();
        document.Info.Title = puzzle.title;
        Page(document, puzzle, letter, culture, key: false);
        Page(document, puzzle, letter, culture, key: true);
        // atomically, so a failed write never leaves half a file under the name; and only over a file, so no
        // device, pipe or link is replaced by a PDF
        platform.persistence.AtomicFile.Write(path, stream => document.Save(stream, false), onlyOverFile: true);
    }

    static void UseGameFonts(string? folder)
    {
        lock (fontLock)
            GlobalFontSettings.FontResolver ??= new GameFontResolver(FontLocator.Locate(folder));
    }

    static void Page(PdfDocument document, PrintedPuzzle puzzle, bool letter, CultureInfo culture, bool key)
    {
        var page = document.AddPage();
        page.Size = letter ? PdfSharp.PageSize.Letter : PdfSharp.PageSize.A4;
        using var gfx = XGraphics.FromPdfPage(page);
        double width = page.Width.Point, height = page.Height.Point;
        var titleFont = new XFont(family, titleSize, XFontStyleEx.Bold);
        string title = key ? puzzle.title + " ✓" : puzzle.title;
        gfx.DrawString(title, titleFont, XBrushes.Black, new XRect(margin, margin, width - 2 * margin, titleSize * 1.4), XStringFormats.TopCenter);

        var letters = puzzle.letters;
        double top = margin + titleSize * 2;
        double cell = Math.Min((width - 2 * margin) / letters.width, (height * 0.62 - top) / letters.height);
        double left = (width - cell * letters.width) / 2;
        var letterFont = new XFont(family, cell * 0.55, XFontStyleEx.Regular);
        var thin = new XPen(XColors.Gray, 0.5);
        gfx.DrawRectangle(new XPen(XColors.Black, 1.2), left, top, cell * letters.width, cell * letters.height);
        for (int x = 1; x < letters.width; x++) gfx.DrawLine(thin, left + x * cell, top, left + x * cell, top + cell * letters.height);
        for (int y = 1; y < letters.height; y++) gfx.DrawLine(thin, left, top + y * cell, left + cell * letters.width, top + y * cell);

        // the key's lines go under the letters, so the letters stay readable
        if (key)
        {
            var pen = new XPen(XColor.FromArgb(110, 255, 170, 0), cell * 0.7) { LineCap = XLineCap.Round };
            foreach (var line in puzzle.lines)
            {
                var (ax, ay) = Centre(line.start);
                var (bx, by) = Centre(line.end);
                gfx.DrawLine(pen, ax, ay, bx, by);
            }
        }
        for (int i = 0; i < letters.Count; i++)
        {
            var p = letters.PointAt(i);
            var (cx, cy) = Centre(p);
            gfx.DrawString(letters.values[i]!.ToUpper(culture), letterFont, XBrushes.Black,
                new XRect(cx - cell / 2, cy - cell / 2, cell, cell), XStringFormats.Center);
        }

        // the words in columns under the board
        var wordFont = new XFont(family, wordSize, XFontStyleEx.Regular);
        double listTop = top + cell * letters.height + 28, columnWidth = (width - 2 * margin) / wordColumns, row = wordSize * 1.6;
        int perColumn = (puzzle.words.Count + wordColumns - 1) / wordColumns;
        for (int i = 0; i < puzzle.words.Count; i++)
            gfx.DrawString(puzzle.words[i].ToUpper(culture).Replace("ß", "SS", StringComparison.Ordinal), wordFont, XBrushes.Black,
                new XRect(margin + i / perColumn * columnWidth, listTop + i % perColumn * row, columnWidth, row), XStringFormats.TopLeft);

        // the board keeps y = 0 at the bottom
        (double, double) Centre(toolkit.GridPoint p) => (left + (p.x + 0.5) * cell, top + (letters.height - 1 - p.y + 0.5) * cell);
    }

    /// <summary>The game's three DejaVu Sans faces under one family name.</summary>
    sealed class GameFontResolver(FontFiles files) : IFontResolver
    {
        public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic) =>
            familyName == family ? new FontResolverInfo(bold ? "bold" : "regular") : null;

        public byte[]? GetFont(string faceName) => File.ReadAllBytes(faceName == "bold" ? files.bold : files.regular);
    }
}
