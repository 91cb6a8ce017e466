using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.content;

/// <summary>The authored palette: a circle-style mark is drawn under the letters in either theme, so each colour,
/// laid over the board, must still let the theme's letters read.</summary>
public class SettingsFileTests
{
    static readonly WSSettings settings = ContentLoader.LoadSettings(Path.Combine(RepoPaths.contentFolder, ContentLibrary.settingsFileName));

    [Fact]
    public void The_file_holds_the_text_colour_and_eight_or_more_distinct_translucent_colours()
    {
        Assert.Equal("3.0", settings.version);
        Assert.Equal(Constants.darkBrown, settings.textColor);
        Assert.True(settings.lineColors.Length >= 8, $"{settings.lineColors.Length} line colours");
        Assert.Equal(settings.lineColors.Length, settings.lineColors.Distinct().Count());
        Assert.All(settings.lineColors, c => Assert.InRange(c.a, 110, 150));
    }

    public static TheoryData<string, Color32, Color32> Themes => new()
    {
        { "light", Constants.light, Constants.darkBrown },
        { "dark", Constants.darkBrown, Constants.light },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Letters_read_on_every_mark_and_every_mark_shows_on_the_board(string theme, Color32 board, Color32 letters)
    {
        foreach (var c in settings.lineColors)
        {
            var mark = Over(c, board);
            double letterContrast = Contrast(mark, letters);
            double difference = ColourDifference(mark, (board.r, board.g, board.b));
            Assert.True(letterContrast >= 3.5, $"{theme} theme: letters on {c} have contrast {letterContrast:F2}");
            Assert.True(difference >= 15, $"{theme} theme: the mark {c} barely shows on the board, difference {difference:F1}");
        }
    }

    static (double r, double g, double b) Over(Color32 c, Color32 board)
    {
        double a = c.a / 255.0;
        return (a * c.r + (1 - a) * board.r, a * c.g + (1 - a) * board.g, a * c.b + (1 - a) * board.b);
    }

    // the contrast ratio of two colours from their relative luminance, as for text on a background
    static double Contrast((double r, double g, double b) x, (double r, double g, double b) y)
    {
        double lx = Luminance(x), ly = Luminance(y);
        return (Math.Max(lx, ly) + 0.05) / (Math.Min(lx, ly) + 0.05);
    }

    static double Contrast((double r, double g, double b) x, Color32 y) => Contrast(x, (y.r, y.g, y.b));

    static double Luminance((double r, double g, double b) c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    // CIE76: the distance in CIELAB (D65), where about 2 is just noticeable; a yellow mark on the light board
    // differs by hue more than by luminance, so luminance contrast alone would not see it
    static double ColourDifference((double r, double g, double b) x, (double r, double g, double b) y)
    {
        var (l1, a1, b1) = Lab(x);
        var (l2, a2, b2) = Lab(y);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    static (double l, double a, double b) Lab((double r, double g, double b) c)
    {
        double r = Linear(c.r), g = Linear(c.g), b = Linear(c.b);
        double fx = F((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047);
        double fy = F(0.2126 * r + 0.7152 * g + 0.0722 * b);
        double fz = F((0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;

    static double Linear(double v)
    {
        v /= 255;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
