using System.Globalization;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>--check-redraw: proof that drawing only the changed parts of the window leaves the picture that drawing
/// all of it would. After every frame that drew parts, the kept picture is read, the whole window is drawn anew
/// into it and read again, and the two are compared pixel by pixel; the game logs how many frames drew parts and
/// how many of them left any pixel otherwise, when it closes. It costs a whole frame and two readings per frame,
/// so it is for tests, never for play.</summary>
public sealed class RedrawCheck
{
    int partialFrames, differingFrames, worstPixels;

    public void After(RaylibWindow window, DrawDecision decision)
    {
        DirtyRegion region = decision.region;
        if (region.full || region.isEmpty) return;
        partialFrames++;
        byte[] parts = window.ReadPicture();
        decision.Draw(window.BeginFrame());
        window.EndFrame();
        byte[] whole = window.ReadPicture();
        int differing = 0;
        for (int i = 0; i + 3 < whole.Length; i += 4)
            if (parts[i] != whole[i] || parts[i + 1] != whole[i + 1] || parts[i + 2] != whole[i + 2]) differing++;
        if (differing == 0) return;
        if (differingFrames++ == 0)
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "redraw check: {0} pixels differ from the whole drawn anew after drawing {1}",
                differing, string.Join(", ", region.rectangles)));
        worstPixels = Math.Max(worstPixels, differing);
    }

    public void Report() => Debug.LogNotice(string.Format(CultureInfo.InvariantCulture,
        "redraw check: {0} frames drew parts of the window, {1} of them left pixels unlike the whole drawn anew (at most {2})",
        partialFrames, differingFrames, worstPixels));
}
