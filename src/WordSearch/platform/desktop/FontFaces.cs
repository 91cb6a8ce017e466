using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The three letter faces: their font files' contents, which the glyph cache renders from at the sizes
/// the window shows, and every glyph's measures at one large base size, which text is measured and laid out with
/// in canvas units whatever the window's size. The letters and the icons the game shows are measured at the base
/// size; the rest of the pictographs, there so that any symbol a topic picks draws, at half of it (their images
/// are rendered at the size shown like every other glyph).</summary>
public sealed unsafe class FontFaces : IFontMetrics, IGlyphRasteriser
{
    public const int baseSize = 128;
    /// <summary>The size the pictographs that are not among the sharp icons are measured at.</summary>
    public const int symbolSize = baseSize / 2;

    readonly Dictionary<int, GlyphMetrics>[] faces;
    readonly byte[][] files;

    FontFaces(Dictionary<int, GlyphMetrics>[] faces, byte[][] files)
    {
        this.faces = faces;
        this.files = files;
    }

    /// <summary>Measures the faces' glyphs (no window needed).</summary>
    /// <exception cref="StartupProblem">a font file cannot be read or is not a font</exception>
    /// <param name="sharpIcons">pictographs shown large besides the interface's own icons (the topics' icons)</param>
    public static FontFaces Build(FontFiles files, IEnumerable<int>? sharpIcons = null)
    {
        var sharp = FontCharset.sharpIcons().Concat(sharpIcons ?? []).ToHashSet();
        var faces = Enum.GetValues<FontFace>().Select(_ => new Dictionary<int, GlyphMetrics>()).ToArray();
        var data = new byte[faces.Length][];
        foreach (FontFace face in Enum.GetValues<FontFace>())
        {
            string path = files.PathOf(face);
            data[(int)face] = Read(path);
            IEnumerable<int> wanted = face == FontFace.Regular ? FontCharset.text().Concat(sharp) : FontCharset.text();
            Measure(faces[(int)face], data[(int)face], path, wanted, baseSize);
            if (face == FontFace.Regular)
                Measure(faces[(int)face], data[(int)face], path, FontCharset.symbols().Where(c => !sharp.Contains(c)), symbolSize);
        }
        return new FontFaces(faces, data);
    }

    static byte[] Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupProblem($"The font file {path} cannot be used ({e.Message}): build or install the game again.");
        }
    }

    /// <summary>The glyphs' measures at a size, in base-size pixels whatever that size.</summary>
    static void Measure(Dictionary<int, GlyphMetrics> into, byte[] data, string path, IEnumerable<int> wanted, int size)
    {
        HashSet<int> present;
        try
        {
            present = TrueTypeCmap.ReadCodepoints(data);
        }
        catch (InvalidDataException e)
        {
            throw new StartupProblem($"The font file {path} cannot be used ({e.Message}): build or install the game again.");
        }
        int[] codepoints = wanted.Where(present.Contains).Distinct().ToArray();
        var images = Rasterise(data, codepoints, size) ?? throw new StartupProblem($"The font file {path} cannot be rendered: build or install the game again.");
        int k = baseSize / size;
        for (int i = 0; i < codepoints.Length; i++)
        {
            GlyphBitmap b = images[i];
            into[codepoints[i]] = new GlyphMetrics(b.width * k, b.height * k, b.offsetX * k, b.offsetY * k, b.advance * k);
        }
    }

    /// <summary>The face's glyphs rendered at a size in pixels, in the order of the code points; null when the
    /// font cannot be rendered. A code point the face lacks comes out as the font's own missing-glyph image.</summary>
    public GlyphBitmap[] Rasterise(FontFace face, ReadOnlySpan<int> codepoints, int size) =>
        Rasterise(files[(int)face], codepoints, size) ?? throw new InvalidOperationException($"the {face} face cannot be rendered");

    static GlyphBitmap[]? Rasterise(byte[] data, ReadOnlySpan<int> codepoints, int size)
    {
        var result = new List<(int codepoint, GlyphBitmap bitmap)>(codepoints.Length);
        fixed (byte* file = data)
        fixed (int* list = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, size, list, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            try
            {
                for (int i = 0; i < codepoints.Length; i++)
                    result.Add((codepoints[i], GlyphBitmap.From(glyphs[i])));
                GiveBlankSpacesTheirWidth(result);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return result.Select(r => r.bitmap).ToArray();
    }

    /// <summary>The loader gives no advance to a glyph without ink other than the plain space, so the no-break
    /// space and the narrow no-break space (which groups the digits of a French number) would draw as nothing:
    /// they take the space's width and half of it, as the fonts draw them.</summary>
    static void GiveBlankSpacesTheirWidth(List<(int codepoint, GlyphBitmap bitmap)> glyphs)
    {
        int space = glyphs.FindIndex(g => g.codepoint == ' ');
        if (space < 0) return;
        float width = glyphs[space].bitmap.advance;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var (codepoint, bitmap) = glyphs[i];
            float share = codepoint switch { 0xA0 => 1f, 0x202F => 0.5f, _ => 0f };
            if (share > 0f && bitmap.advance <= 0f && bitmap.width == 0)
                glyphs[i] = (codepoint, new GlyphBitmap([], 0, 0, bitmap.offsetX, bitmap.offsetY, width * share));
        }
    }

    public bool Has(FontFace face, int codepoint) => faces[(int)face].ContainsKey(codepoint);

    /// <summary>The glyph to draw: the face's own, else the regular face's (icons inside bold text), else '?'.</summary>
    public GlyphMetrics Glyph(FontFace face, int codepoint)
    {
        if (faces[(int)face].TryGetValue(codepoint, out var glyph)) return glyph;
        if (faces[(int)FontFace.Regular].TryGetValue(codepoint, out glyph)) return glyph;
        return faces[(int)face]['?'];
    }

    /// <summary>The glyph's measures as <see cref="Glyph"/> gives them, and the face and code point whose image
    /// is drawn for it.</summary>
    public GlyphMetrics Find(FontFace face, int codepoint, out FontFace drawnFace, out int drawnCodepoint)
    {
        drawnFace = face;
        drawnCodepoint = codepoint;
        if (faces[(int)face].TryGetValue(codepoint, out var glyph)) return glyph;
        drawnFace = FontFace.Regular;
        if (faces[(int)FontFace.Regular].TryGetValue(codepoint, out glyph)) return glyph;
        drawnFace = face;
        drawnCodepoint = '?';
        return faces[(int)face]['?'];
    }

    /// <summary>The advance of one line in base-size pixels.</summary>
    public float LineAdvance(ReadOnlySpan<char> line, FontFace face)
    {
        float sum = 0;
        foreach (Rune rune in line.EnumerateRunes()) sum += Glyph(face, rune.Value).advance;
        return sum;
    }

    /// <summary>Width of the widest line and the height of all lines; a line is as tall as the size.</summary>
    public Vector2 Measure(string text, FontFace face, float size)
    {
        float widest = 0;
        int lines = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            widest = MathF.Max(widest, LineAdvance(line, face));
            lines++;
        }
        return new Vector2(widest * size / baseSize, Math.Max(1, lines) * size);
    }
}
