namespace quendal.wordsearch.platform.desktop;

/// <summary>How many straight pieces a quarter circle needs so that, at its size on screen, no piece strays more
/// than a third of a pixel from the true curve: small corners stay cheap, big circles stay round.</summary>
public static class ArcSegments
{
    // pixels; every triangle costs the processor-side rasteriser dearly, and the soft edge hides a third of a pixel
    const float tolerance = 1f / 3f;
    const int fewest = 1;
    const int most = 64;

    public static int PerQuarter(float radiusInPixels)
    {
        if (!(radiusInPixels > tolerance)) return fewest;
        // a chord of angle a strays r·(1 − cos(a/2)) from its arc
        float step = 2f * MathF.Acos(1f - tolerance / radiusInPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), fewest, most);
    }
}
