/*
 * Checks how many straight segments stand in for a quarter circle: enough to keep close to the
 * curve, more for larger radii, and within fixed limits even for zero, NaN or huge input.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class ArcSegmentsTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(12f)]
    [InlineData(60f)]
    [InlineData(300f)]
    public void Quarter_circles_stay_within_a_third_of_a_pixel_of_the_curve(float radius)
    {
        int n = ArcSegments.PerQuarter(radius);
        float chordAngle = MathF.PI / 2f / n;
        // The gap is widest at a chord's middle. For radius 12, three segments stray 0.41 px and
        // four 0.23, so at least four are needed.
        float deviation = radius * (1f - MathF.Cos(chordAngle / 2f));
        Assert.True(deviation <= 1f / 3f + 1e-4f, $"{n} segments stray {deviation} px");
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(1e6f, 64)]
    public void Counts_stay_between_one_and_sixty_four(float radius, int expected) =>
        Assert.Equal(expected, ArcSegments.PerQuarter(radius));

    [Fact]
    public void Bigger_circles_get_more_segments() =>
        Assert.True(ArcSegments.PerQuarter(200f) > ArcSegments.PerQuarter(20f));
}
