using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Glyphs rendered at the size in pixels they are shown at, kept in one texture (with the white patch that
/// shapes sample, so text and shapes stay one draw batch). A glyph is rendered the first time it is drawn at a
/// size; the sizes in use are bounded, and when the texture is full the size drawn least recently goes first.
/// The texture starts small and doubles its height up to <see cref="maxHeight"/> when the sizes of one frame need
/// it (those sizes are rendered into the new one again); past that, when every size still held is drawn in the
/// frame, it is emptied and refilled.
/// <para>Layout never sees any of this: text is measured at the faces' base size in canvas units, and only the
/// images drawn follow the window.</para></summary>
public sealed class GlyphCache(IGlyphRasteriser rasteriser, IGlyphTexture texture)
{
    /// <summary>Larger text is rendered at this size and drawn scaled up: its edges are soft enough at that size.</summary>
    public const int maxPixelSize = 256;
    /// <summary>The most sizes held at once; a new one past it lets the one drawn least recently go.</summary>
    public const int maxSizes = 40;
    public const int width = 1024, firstHeight = 512, maxHeight = 4096;

    sealed class SizeUse
    {
        public long lastFrame;
        public readonly List<(FontFace face, int codepoint)> glyphs = [];
    }

    // by face, code point and size in one number: looked up for every glyph drawn, so the cheaper the better
    readonly Dictionary<long, (CachedGlyph glyph, int shelf)> glyphs = [];
    readonly Dictionary<int, SizeUse> sizes = [];
    readonly List<int> missing = [];
    (int size, SizeUse use)? lastUse;
    GlyphShelves? shelves;
    long frame;

    /// <summary>Changes whenever the texture was made anew (grown or emptied): glyphs looked up before may have
    /// moved or gone.</summary>
    public int generation { get; private set; }

    public int textureHeight => shelves?.height ?? 0;

    /// <summary>The texture's size in bytes, one a pixel.</summary>
    public long textureBytes => (long)width * textureHeight;

    /// <summary>The sizes in pixels held now.</summary>
    public IReadOnlyCollection<int> sizesHeld => sizes.Keys;

    /// <summary>The images held now, with ink.</summary>
    public IEnumerable<CachedGlyph> imagesHeld => glyphs.Values.Select(g => g.glyph).Where(g => g.hasInk);

    /// <summary>How many glyph images were rendered since the cache was made.</summary>
    public long rendered { get; private set; }

    /// <summary>The time spent rendering glyphs and writing them to the texture since the cache was made.</summary>
    public TimeSpan renderingTime { get; private set; }

    /// <summary>The size in pixels a glyph of this size in canvas units is rendered at, where a canvas unit is this
    /// many pixels on screen.</summary>
    public static int PixelSize(float canvasSize, float pixelsPerUnit)
    {
        float pixels = canvasSize * pixelsPerUnit;
        if (!float.IsFinite(pixels)) return 1;
        return (int)Math.Clamp(MathF.Round(pixels), 1, maxPixelSize);
    }

    /// <summary>Makes the texture (needs the window's graphics). Until then nothing is drawn.</summary>
    public void Open()
    {
        if (shelves != null) return;
        shelves = new GlyphShelves(width, firstHeight);
        texture.Recreate(width, firstHeight);
    }

    /// <summary>A new frame: sizes drawn from here on count as in use, and are not let go until the next one.</summary>
    public void BeginFrame() => frame++;

    /// <summary>The glyph at this size, if it is held (see <see cref="Prepare"/>).</summary>
    public bool TryGet(FontFace face, int codepoint, int size, out CachedGlyph glyph)
    {
        bool held = glyphs.TryGetValue(Key(face, codepoint, size), out var entry);
        glyph = entry.glyph;
        return held;
    }

    /// <summary>Renders the glyphs of a face at a size that are not held yet, in one go, and marks the size as drawn
    /// in this frame. Afterwards each is held, unless one frame's glyphs fill even the largest texture.</summary>
    public void Prepare(FontFace face, ReadOnlySpan<int> codepoints, int size)
    {
        if (shelves == null) return;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Use(size);
            if (codepoints.IsEmpty) return;
            missing.Clear();
            foreach (int c in codepoints)
                if (!glyphs.ContainsKey(Key(face, c, size)) && !missing.Contains(c)) missing.Add(c);
            if (missing.Count == 0) return;
            int[] todo = missing.ToArray(); // a growth on the way prepares other sizes through the same list
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            GlyphBitmap[] images = rasteriser.Rasterise(face, todo, size);
            rendered += images.Length;
            int before = generation;
            for (int i = 0; i < todo.Length && Store(face, todo[i], size, images[i]); i++) { }
            renderingTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
            // the texture was made anew on the way, perhaps without the first of these: render what is missing again
            if (generation == before) return;
        }
    }

    /// <summary>Marks the size as drawn in this frame, so that it is not let go before the next.</summary>
    public void Use(int size)
    {
        if (lastUse is { } last && last.size == size && last.use.lastFrame == frame) return; // most texts come in runs of one size
        if (!sizes.TryGetValue(size, out SizeUse? use))
        {
            if (sizes.Count >= maxSizes) EvictLeastRecent();
            sizes[size] = use = new SizeUse();
        }
        use.lastFrame = frame;
        lastUse = (size, use);
    }

    static long Key(FontFace face, int codepoint, int size) => ((long)size << 40) | ((long)face << 32) | (uint)codepoint;

    bool Store(FontFace face, int codepoint, int size, GlyphBitmap image)
    {
        if (image.width == 0 || image.height == 0)
        {
            Keep(face, codepoint, size, new CachedGlyph(0, 0, 0, 0, image.offsetX, image.offsetY), -1);
            return true;
        }
        bool emptied = false;
        while (true)
        {
            int shelf = shelves!.Place(image.width, image.height, out int x, out int y);
            if (shelf >= 0)
            {
                texture.Write(x, y, image);
                Keep(face, codepoint, size, new CachedGlyph(x, y, image.width, image.height, image.offsetX, image.offsetY), shelf);
                return true;
            }
            if (EvictLeastRecent()) continue;
            if (shelves.height < maxHeight) Grow(shelves.height * 2);
            else if (!emptied)
            {
                Empty(shelves.height);
                emptied = true;
            }
            else return false;
            Use(size);
        }
    }

    void Keep(FontFace face, int codepoint, int size, CachedGlyph glyph, int shelf)
    {
        glyphs[Key(face, codepoint, size)] = (glyph, shelf);
        sizes[size].glyphs.Add((face, codepoint));
    }

    /// <summary>Lets the size drawn least recently go, if it was not drawn in this frame (its glyphs may still be
    /// waiting in the batch).</summary>
    bool EvictLeastRecent()
    {
        int victim = -1;
        long oldest = frame;
        foreach (var (size, use) in sizes)
            if (use.lastFrame < oldest)
            {
                oldest = use.lastFrame;
                victim = size;
            }
        if (victim < 0) return false;
        foreach (var (face, codepoint) in sizes[victim].glyphs)
        {
            glyphs.Remove(Key(face, codepoint, victim), out var entry);
            if (entry.shelf >= 0) shelves!.Release(entry.shelf);
        }
        sizes.Remove(victim);
        if (lastUse?.size == victim) lastUse = null;
        return true;
    }

    /// <summary>A texture twice as tall, with the glyphs of the sizes drawn in this frame rendered into it again
    /// (they are likely to be drawn again in it), the rest dropped.</summary>
    void Grow(int height)
    {
        var drawnNow = sizes.Where(s => s.Value.lastFrame == frame).Select(s => (size: s.Key, glyphs: s.Value.glyphs.ToList())).ToList();
        Empty(height);
        foreach (var (size, held) in drawnNow)
            foreach (var group in held.GroupBy(g => g.face))
                Prepare(group.Key, group.Select(g => g.codepoint).ToArray(), size);
    }

    /// <summary>Drops every glyph and starts a new texture of this height, after drawing what the batch holds.</summary>
    void Empty(int height)
    {
        texture.Flush();
        glyphs.Clear();
        sizes.Clear();
        lastUse = null;
        shelves!.Clear(height);
        texture.Recreate(width, height);
        generation++;
    }
}
