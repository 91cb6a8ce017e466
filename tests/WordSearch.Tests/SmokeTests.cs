/*
 * Converts two sample colours from Color32 to Color and back, and expects all four byte channels
 * unchanged, 0 and 255 included.
 */
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests;

public class ColorTests
{
    [Theory]
    [InlineData(0, 171, 179, 255)]
    [InlineData(19, 62, 126, 36)]
    public void Color32_round_trips_through_float_colour(byte r, byte g, byte b, byte a)
    {
        var c = new Color32(r, g, b, a);
        Assert.Equal(c, (Color32)(Color)c);
    }
}
