using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The three letter faces rendered once at a large base size into one texture, which also holds the
/// white patch that shapes are drawn with: text and shapes then share one texture and the draw batch never
/// breaks between them. Measuring works as soon as the atlas is built; drawing needs <see cref="Upload"/>.
/// The letters and the icons the game shows are rendered at the base size; the rest of the pictographs, there so
/// that any symbol a topic picks draws, at half of it, which keeps the atlas (and the memory it takes twice, here
/// and on the graphics side) a quarter as large.</summary>
public sealed unsafe class FontAtlas : IFontMetrics, IDisposable
{
    public const int baseSize = 128;
    /// <summary>The size of the pictographs that are not among the sharp icons.</summary>
    public const int symbolSize = baseSize / 2;
    // empty pixels around every image, wide enough that the mipmap levels used for small text stay clean
    const int padding = 8;
    const int whitePatch = 4;

    readonly Dictionary<int, AtlasGlyph>[] faces;
    byte[]? pixels; // the coverage of every pixel, until uploaded

    public int width { get; }
    public int height { get; }
    public Texture2D texture { get; private set; }

    /// <summary>The middle of the white patch, in atlas pixels: the texture region shapes sample.</summary>
    public Rectangle whiteRegion { get; }

    FontAtlas(Dictionary<int, AtlasGlyph>[] faces, byte[] pixels, int width, int height, Rectangle whiteRegion)
    {
        this.faces = faces;
        this.pixels = pixels;
        this.width = width;
        this.height = height;
        this.whiteRegion = whiteRegion;
    }

    /// <summary>Renders the faces' glyphs (no window needed).</summary>
    /// <exception cref="StartupProblem">a font file cannot be read or is not a font</exception>
    /// <param name="sharpIcons">pictographs shown large besides the interface's own icons (the topics' icons)</param>
    public static FontAtlas Build(FontFiles files, IEnumerable<int>? sharpIcons = null)
    {
        var sharp = FontCharset.sharpIcons().Concat(sharpIcons ?? []).ToHashSet();
        var bitmaps = new List<(FontFace face, int codepoint, GlyphBitmap bitmap, int size)>();
        foreach (FontFace face in Enum.GetValues<FontFace>())
        {
            string path = files.PathOf(face);
            IEnumerable<int> wanted = face == FontFace.Regular ? FontCharset.text().Concat(sharp) : FontCharset.text();
            foreach (var (codepoint, bitmap) in Rasterise(path, wanted, baseSize))
                bitmaps.Add((face, codepoint, bitmap, baseSize));
            if (face != FontFace.Regular) continue;
            foreach (var (codepoint, bitmap) in Rasterise(path, FontCharset.symbols().Where(c => !sharp.Contains(c)), symbolSize))
                bitmaps.Add((face, codepoint, bitmap, symbolSize));
        }

        var sizes = bitmaps.Select(b => (b.bitmap.width, b.bitmap.height)).Append((whitePatch, whitePatch)).ToArray();
        var places = ShelfPacker.Pack(sizes, padding, out int atlasWidth, out int atlasHeight);

        // one byte a pixel, the coverage: the texture reads it as the alpha of white
        var pixels = new byte[atlasWidth * atlasHeight];
        var faces = Enum.GetValues<FontFace>().Select(_ => new Dictionary<int, AtlasGlyph>()).ToArray();
        for (int i = 0; i < bitmaps.Count; i++)
        {
            var (face, codepoint, bitmap, size) = bitmaps[i];
            var (x, y) = places[i];
            for (int row = 0; row < bitmap.height; row++)
            for (int col = 0; col < bitmap.width; col++)
                pixels[(y + row) * atlasWidth + x + col] = bitmap.coverage[row * bitmap.width + col];
            int k = baseSize / size; // placement in base-size pixels, whatever size the image has
            faces[(int)face][codepoint] = new AtlasGlyph(x, y, bitmap.width * k, bitmap.height * k, bitmap.offsetX * k, bitmap.offsetY * k,
                bitmap.advance * k, bitmap.width, bitmap.height);
        }
        var (wx, wy) = places[^1];
        for (int row = 0; row < whitePatch; row++)
        for (int col = 0; col < whitePatch; col++)
            pixels[(wy + row) * atlasWidth + wx + col] = 255;
        // sampled well inside the patch, bilinear filtering only ever mixes white with white
        var white = new Rectangle(wx + 1, wy + 1, whitePatch - 2, whitePatch - 2);
        return new FontAtlas(faces, pixels, atlasWidth, atlasHeight, white);
    }

    static List<(int codepoint, GlyphBitmap bitmap)> Rasterise(string path, IEnumerable<int> wanted, int size)
    {
        byte[] data;
        HashSet<int> present;
        try
        {
            data = File.ReadAllBytes(path);
            present = TrueTypeCmap.ReadCodepoints(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new StartupProblem($"The font file {path} cannot be used ({e.Message}): build or install the game again.");
        }
        int[] codepoints = wanted.Where(present.Contains).Distinct().ToArray();
        var result = new List<(int, GlyphBitmap)>(codepoints.Length);
        fixed (byte* file = data)
        fixed (int* list = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, size, list, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new StartupProblem($"The font file {path} cannot be rendered: build or install the game again.");
            try
            {
                for (int i = 0; i < codepoints.Length; i++)
                    result.Add((glyphs[i].Value, GlyphBitmap.From(glyphs[i])));
                GiveBlankSpacesTheirWidth(result);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return result;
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

    /// <summary>Sends the pixels to the graphics card (needs the window) with mipmaps and trilinear filtering.</summary>
    public void Upload()
    {
        if (pixels == null) return;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var uploaded = Raylib.LoadTextureFromImage(image);
            CoverageTexture.ReadAsAlpha(uploaded.Id);
            Raylib.GenTextureMipmaps(ref uploaded);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
            texture = uploaded;
        }
        pixels = null;
    }

    public bool Has(FontFace face, int codepoint) => faces[(int)face].ContainsKey(codepoint);

    /// <summary>The glyph to draw: the face's own, else the regular face's (icons inside bold text), else '?'.</summary>
    public AtlasGlyph Glyph(FontFace face, int codepoint)
    {
        if (faces[(int)face].TryGetValue(codepoint, out var glyph)) return glyph;
        if (faces[(int)FontFace.Regular].TryGetValue(codepoint, out glyph)) return glyph;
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

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
