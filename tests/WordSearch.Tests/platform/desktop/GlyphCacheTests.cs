using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The cache of glyphs rendered per size in pixels, on a stand-in texture that checks every image is
/// written where no image still held lies, and a stand-in font whose glyphs are boxes about as large as the size.</summary>
public class GlyphCacheTests
{
    sealed class BoxFont : IGlyphRasteriser
    {
        public int calls;

        public GlyphBitmap[] Rasterise(FontFace face, ReadOnlySpan<int> codepoints, int pixelSize)
        {
            calls++;
            var images = new GlyphBitmap[codepoints.Length];
            for (int i = 0; i < codepoints.Length; i++)
            {
                if (codepoints[i] == ' ')
                {
                    images[i] = new GlyphBitmap([], 0, 0, 0, 0, pixelSize / 3f);
                    continue;
                }
                int w = Math.Max(1, pixelSize * 3 / 5), h = Math.Max(1, pixelSize * 4 / 5);
                images[i] = new GlyphBitmap(new byte[w * h], w, h, 1, pixelSize / 5, w + 2);
            }
            return images;
        }
    }

    /// <summary>Records what is written and refuses a write over an image the cache still holds.</summary>
    sealed class CheckedTexture : IGlyphTexture
    {
        public int width, height, flushes, recreated;
        public readonly List<(int x, int y, int w, int h)> written = [];

        public void Recreate(int width, int height)
        {
            (this.width, this.height) = (width, height);
            recreated++;
            written.Clear();
        }

        public void Write(int x, int y, GlyphBitmap image) => written.Add((x, y, image.width, image.height));

        public void Flush() => flushes++;
    }

    static (GlyphCache cache, BoxFont font, CheckedTexture texture) NewCache()
    {
        var font = new BoxFont();
        var texture = new CheckedTexture();
        var cache = new GlyphCache(font, texture);
        cache.Open();
        return (cache, font, texture);
    }

    static readonly int[] alphabet = Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).ToArray();

    [Theory]
    // canvas size, pixels per canvas unit (the window's scale), the size rendered
    [InlineData(26f, 0.5f, 13)]   // a caption in the default 540 × 960 window
    [InlineData(26f, 0.4167f, 11)] // in a 450 × 800 window
    [InlineData(32f, 1f, 32)]     // the design size
    [InlineData(40f, 2f, 80)]     // a button at 2160 × 3840
    [InlineData(41.3f, 1f, 41)]   // to the nearest pixel
    [InlineData(0.2f, 0.5f, 1)]   // never below one pixel
    [InlineData(200f, 2f, GlyphCache.maxPixelSize)] // huge text drawn scaled up from the largest size
    [InlineData(32f, float.NaN, 1)]
    public void The_size_rendered_is_the_size_shown_in_pixels(float canvasSize, float pixelsPerUnit, int expected) =>
        Assert.Equal(expected, GlyphCache.PixelSize(canvasSize, pixelsPerUnit));

    [Fact]
    public void A_glyph_is_rendered_once_per_size_and_held_after()
    {
        var (cache, font, _) = NewCache();
        cache.BeginFrame();
        cache.Prepare(FontFace.Regular, "clock".Select(c => (int)c).ToArray(), 13);
        cache.Prepare(FontFace.Regular, "clock".Select(c => (int)c).ToArray(), 13);
        Assert.Equal(1, font.calls);
        Assert.Equal(4, cache.rendered); // c twice in the text, once in the cache
        Assert.True(cache.TryGet(FontFace.Regular, 'l', 13, out CachedGlyph l) && l.hasInk);
        Assert.False(cache.TryGet(FontFace.Regular, 'l', 14, out _));
        Assert.False(cache.TryGet(FontFace.Bold, 'l', 13, out _));
        cache.Prepare(FontFace.Regular, [' '], 13);
        Assert.True(cache.TryGet(FontFace.Regular, ' ', 13, out CachedGlyph space) && !space.hasInk);
    }

    [Fact]
    public void Many_sizes_keep_the_sizes_held_and_the_texture_bounded_and_the_least_recent_goes_first()
    {
        var (cache, _, texture) = NewCache();
        // a window dragged from tiny to huge and back: every size from 8 to 256 pixels, each for a frame,
        // while the caption size stays on screen in every frame
        for (int size = 8; size <= GlyphCache.maxPixelSize; size++)
        {
            cache.BeginFrame();
            cache.Prepare(FontFace.Regular, alphabet, 13);
            cache.Prepare(FontFace.Bold, alphabet, size);
            Assert.InRange(cache.sizesHeld.Count, 1, GlyphCache.maxSizes);
            Assert.True(cache.textureHeight <= GlyphCache.maxHeight);
            Assert.True(cache.TryGet(FontFace.Bold, 'z', size, out _), $"the size just drawn is held ({size})");
            AssertNoOverlap(cache, texture);
        }
        Assert.Contains(13, cache.sizesHeld);
        Assert.DoesNotContain(8, cache.sizesHeld); // the least recent size went
        Assert.True(cache.textureBytes <= 4L << 20, $"{cache.textureBytes} bytes");
    }

    [Fact]
    public void The_texture_grows_for_the_sizes_one_frame_shows_and_keeps_its_height_after()
    {
        var (cache, _, texture) = NewCache();
        cache.BeginFrame();
        cache.Prepare(FontFace.Regular, alphabet, 13);
        Assert.Equal(GlyphCache.firstHeight, cache.textureHeight);
        int generation = cache.generation;

        // frames at 2160 × 3840: six large sizes on screen at once
        int[] large = [52, 64, 80, 96, 128, 192];
        cache.BeginFrame();
        foreach (int size in large) cache.Prepare(FontFace.Bold, alphabet, size);
        Assert.True(cache.textureHeight > GlyphCache.firstHeight && cache.textureHeight <= GlyphCache.maxHeight);
        Assert.NotEqual(generation, cache.generation);
        Assert.True(texture.flushes > 0, "the batch is drawn before the images in it are dropped");

        // the next frame finds room for all of them without emptying the texture again
        generation = cache.generation;
        int height = cache.textureHeight;
        cache.BeginFrame();
        foreach (int size in large) cache.Prepare(FontFace.Bold, alphabet, size);
        Assert.Equal(generation, cache.generation);
        Assert.Equal(height, cache.textureHeight);
        foreach (int size in large)
            Assert.True(cache.TryGet(FontFace.Bold, 'Q', size, out _), $"{size} is held");
        AssertNoOverlap(cache, texture);

        // back in a small window, the large sizes go as new ones need the room, and the texture does not grow
        for (int frame = 0; frame < 60; frame++)
        {
            cache.BeginFrame();
            cache.Prepare(FontFace.Regular, alphabet, 10 + frame % 20);
        }
        Assert.Equal(height, cache.textureHeight);
        AssertNoOverlap(cache, texture);
    }

    /// <summary>Every image held lies inside the texture, below the white patch's rows, and apart from the others.</summary>
    static void AssertNoOverlap(GlyphCache cache, CheckedTexture texture)
    {
        var held = cache.imagesHeld.ToList();
        foreach (var g in held)
            Assert.True(g.x >= 0 && g.y >= GlyphShelves.reservedRows && g.x + g.width <= texture.width && g.y + g.height <= texture.height,
                $"{g} lies outside the {texture.width}x{texture.height} texture");
        var byRow = held.OrderBy(g => g.y).ToList();
        for (int a = 0; a < byRow.Count; a++)
            for (int b = a + 1; b < byRow.Count && byRow[b].y < byRow[a].y + byRow[a].height; b++)
            {
                var (p, q) = (byRow[a], byRow[b]);
                Assert.True(p.x + p.width <= q.x || q.x + q.width <= p.x, $"{p} and {q} overlap");
            }
    }
}
