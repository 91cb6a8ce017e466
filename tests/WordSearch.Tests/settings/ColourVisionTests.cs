using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The colour-blind-safe palette as a player sees it: each mark's colour laid over the light and the dark
/// board, then seen through the full forms of red-, green- and blue-blindness. Every two marks, and every mark
/// and the bare board, must stay apart by a colour difference a player tells at a glance.</summary>
public class ColourVisionTests
{
    /// <summary>The simulations of full red-, green- and blue-blindness on linear RGB (Machado, Oliveira and
    /// Fernandes, 2009, severity 1), and normal sight.</summary>
    public static readonly TheoryData<string> sights = ["normal", "protanopia", "deuteranopia", "tritanopia"];

    static Matrix4x4 Sight(string name) => name switch
    {
        "protanopia" => Rows((0.152286f, 1.052583f, -0.204868f), (0.114503f, 0.786281f, 0.099216f), (-0.003882f, -0.048116f, 1.051998f)),
        "deuteranopia" => Rows((0.367322f, 0.860646f, -0.227968f), (0.280085f, 0.672501f, 0.047413f), (-0.011820f, 0.042940f, 0.968881f)),
        "tritanopia" => Rows((1.255528f, -0.076749f, -0.178779f), (-0.078411f, 0.930809f, 0.147602f), (0.004733f, 0.691367f, 0.303900f)),
        _ => Matrix4x4.Identity,
    };

    // the matrices act on column vectors; System.Numerics multiplies row vectors, so each row is written as a column
    static Matrix4x4 Rows((float, float, float) r, (float, float, float) g, (float, float, float) b) =>
        new(r.Item1, g.Item1, b.Item1, 0f, r.Item2, g.Item2, b.Item2, 0f, r.Item3, g.Item3, b.Item3, 0f, 0f, 0f, 0f, 1f);

    /// <summary>A difference of 15 in CIELAB is plain at a glance; 2.3 is the least anyone notices.</summary>
    const float apart = 15f;

    static readonly Color32[] boards = [Constants.light, Constants.darkBrown];

    /// <summary>The least difference between any two of the palette's marks, and between a mark and the bare
    /// board, over both boards, as seen with <paramref name="sight"/>.</summary>
    static float Closest(Color32[] palette, string sight)
    {
        float closest = float.MaxValue;
        foreach (var board in boards)
        {
            var seen = palette.Select(c => Seen(Over(c, board), sight)).Append(Seen(Over(board, board), sight)).ToArray();
            for (int i = 0; i < seen.Length; i++)
                for (int j = i + 1; j < seen.Length; j++)
                    closest = Math.Min(closest, Vector3.Distance(seen[i], seen[j]));
        }
        return closest;
    }

    static Vector3 Over(Color32 mark, Color32 board)
    {
        float a = mark.a / 255f;
        return new Vector3(mark.r, mark.g, mark.b) / 255f * a + new Vector3(board.r, board.g, board.b) / 255f * (1f - a);
    }

    /// <summary>The CIELAB colour (D65) of an sRGB colour seen through the simulation.</summary>
    static Vector3 Seen(Vector3 srgb, string sight)
    {
        var linear = new Vector3(Linear(srgb.X), Linear(srgb.Y), Linear(srgb.Z));
        var s = Vector3.Clamp(Vector3.Transform(linear, Sight(sight)), Vector3.Zero, Vector3.One);
        float x = (0.4124f * s.X + 0.3576f * s.Y + 0.1805f * s.Z) / 0.95047f;
        float y = 0.2126f * s.X + 0.7152f * s.Y + 0.0722f * s.Z;
        float z = (0.0193f * s.X + 0.1192f * s.Y + 0.9505f * s.Z) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;

    [Theory]
    [MemberData(nameof(sights))]
    public void The_safe_palette_keeps_every_mark_apart_from_the_others_and_the_board(string sight)
    {
        float closest = Closest(LinePalette.colourBlindSafe, sight);
        Assert.True(closest >= apart, $"with {sight} two colours of the safe palette differ by only {closest:0.0}");
    }

    /// <summary>The letters of each theme (dark on the light board, light on the dark one) over every mark of
    /// the safe palette keep the contrast large text needs, 3 : 1.</summary>
    [Fact]
    public void The_letters_stay_readable_over_every_mark_of_the_safe_palette()
    {
        foreach (var (board, letter) in new[] { (Constants.light, Constants.darkBrown), (Constants.darkBrown, Constants.light) })
            foreach (var mark in LinePalette.colourBlindSafe)
            {
                var under = Over(mark, board);
                var text = new Vector3(letter.r, letter.g, letter.b) / 255f;
                float a = Luminance(under), b = Luminance(text);
                float contrast = (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
                Assert.True(contrast >= 3f, $"letters over {mark} on {board} have a contrast of {contrast:0.00}");
            }
    }

    static float Luminance(Vector3 srgb) => 0.2126f * Linear(srgb.X) + 0.7152f * Linear(srgb.Y) + 0.0722f * Linear(srgb.Z);

    [Fact]
    public void The_authored_palette_does_not_pass_so_the_measure_tells_them_apart()
    {
        var authored = ContentLibrary.Load(RepoPaths.contentFolder).settings.lineColors;
        float worst = new[] { "normal", "protanopia", "deuteranopia", "tritanopia" }.Min(sight => Closest(authored, sight));
        Assert.True(worst < apart, $"the authored palette keeps {worst:0.0} apart");
    }
}
