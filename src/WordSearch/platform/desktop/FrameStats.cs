using System.Globalization;

namespace quendal.wordsearch.platform.desktop;

/// <summary>--frame-stats: how many frames ran, how many of them were drawn, and how long a drawn frame took from
/// the start of drawing until it was presented, beside an empty frame (the window cleared and presented) measured
/// at the end of the same run, and how many drawn frames drew only parts of the window; the frames that rendered glyphs
/// (after a resize) apart, with their time; and the memory the game holds. Written to the log when the game closes.</summary>
public sealed class FrameStats
{
    const int emptyFrames = 120;
    const int keptTimes = 100_000;

    // frames that showed the kept pictures of the cached layers, and frames that made one of them anew
    readonly List<double> keptLayers = [], newLayers = [];
    // frames that rendered glyphs for a size not shown before (a resize), and how many
    readonly List<double> glyphFrames = [], glyphTimes = [];
    long glyphsRendered;
    long frames, drawn;

    public void Frame() => frames++;

    /// <param name="newGlyphs">glyph images the frame rendered, and the time that took (a part of the frame's)</param>
    public void Drawn(TimeSpan time, bool layerRedrawn, long newGlyphs, TimeSpan glyphTime)
    {
        drawn++;
        if (newGlyphs > 0)
        {
            glyphsRendered += newGlyphs;
            if (glyphFrames.Count < keptTimes)
            {
                glyphFrames.Add(time.TotalMilliseconds);
                glyphTimes.Add(glyphTime.TotalMilliseconds);
            }
            return;
        }
        var list = layerRedrawn ? newLayers : keptLayers;
        if (list.Count < keptTimes) list.Add(time.TotalMilliseconds);
    }

    /// <summary>Measures empty frames in the window and logs the figures.</summary>
    public void Report(RaylibWindow window)
    {
        var empty = new List<double>(emptyFrames);
        for (int i = 0; i < emptyFrames; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            window.BeginFrame();
            window.EndFrame();
            window.Present();
            empty.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        double emptyMedian = Percentile(empty, 0.5);
        double kept = Percentile(keptLayers, 0.5), made = Percentile(newLayers, 0.5);
        Debug.LogNotice(string.Format(CultureInfo.InvariantCulture,
            "frame stats: {0} frames, {1} drawn ({2:F1} %); an empty frame takes {3:F2} ms; a drawn frame showing the kept " +
            "layers {4:F2} ms ({5:F1} times an empty one; {6} frames, 90th percentile {7:F2} ms), one making a layer anew " +
            "{8:F2} ms ({9} frames) (medians, from the start of drawing until presented)",
            frames, drawn, frames == 0 ? 0 : 100.0 * drawn / frames, emptyMedian, kept, emptyMedian > 0 ? kept / emptyMedian : 0,
            keptLayers.Count, Percentile(keptLayers, 0.9), made, newLayers.Count));
        GlyphCache glyphs = window.renderer.glyphCache;
        Debug.LogNotice(string.Format(CultureInfo.InvariantCulture,
            "glyphs: {0} frames rendered {1} glyph images for sizes not shown before, taking {2:F2} ms of the frame (median; " +
            "longest {3:F2} ms, {4:F2} ms in all); those frames took {5:F2} ms (median; longest {6:F2} ms); the cache holds {7} sizes " +
            "in {8:F1} MB of texture",
            glyphFrames.Count, glyphsRendered, Percentile(glyphTimes, 0.5), glyphTimes.Count == 0 ? 0 : glyphTimes.Max(), glyphTimes.Sum(),
            Percentile(glyphFrames, 0.5), glyphFrames.Count == 0 ? 0 : glyphFrames.Max(), glyphs.sizesHeld.Count, glyphs.textureBytes / 1048576.0));
        // the heap as it stands, garbage not yet collected included
        Debug.LogNotice(string.Format(CultureInfo.InvariantCulture,
            "memory: {0:F1} MB resident, the managed heap {1:F1} MB ({2:F1} MB committed), {3} collections, {4:F1} MB allocated in all",
            Environment.WorkingSet / 1048576.0, GC.GetTotalMemory(forceFullCollection: false) / 1048576.0,
            GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, GC.CollectionCount(0), GC.GetTotalAllocatedBytes() / 1048576.0));
    }

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
    }
}
