/*
 * Checks when the two ends of the word strip fade, in the light and the dark setting. The setting
 * is written to the stored preferences, a game is started on them, and the strip's content is
 * moved by hand from its left end to the middle and to its right end. After each move a step runs
 * before the ends are read.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The word strip fades at an end past which words are hidden, in the colour the words lie on.</summary>
[Collection(SceneCollection.Name)]
public class WordStripFadeTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static (bool left, bool right) Ends(StripFade fade) => (fade.leftEnd.activeSelf, fade.rightEnd.activeSelf);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_ends_with_words_hidden_past_them_fade_in_the_strips_colour(bool light)
    {
        // Written before the game is created, so that it starts with this setting.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "lightToggle": {{(light ? 1 : 0)}} }""");
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var content = game.grid.wordListPanel;
        var fade = content.parent!.GetComponent<StripFade>()!;
        // The width that does not fit, and so the farthest the content moves left. With content
        // 900 wide in a view of 600 it is 300: at 0 only the right end hides words, at -150 both
        // do, at -300 only the left.
        float overflow = content.rect.width - fade.view.rect.width;
        Assert.True(overflow > 0f, "the first topic's words overflow the strip");
        Assert.Equal((false, true), Ends(fade));

        content.anchoredPosition = new Vector2(-overflow / 2f, content.anchoredPosition.Y);
        game.host.Step();
        Assert.Equal((true, true), Ends(fade));
        content.anchoredPosition = new Vector2(-overflow, content.anchoredPosition.Y);
        game.host.Step();
        Assert.Equal((true, false), Ends(fade));

        // the edge band is nearly the strip's colour darkened by the shade the words lie on
        Color strip = light ? Constants.backBlue : Constants.darkBrown;
        var edge = fade.bands[0].color;
        // Nearly opaque, no channel brighter than the strip, and green above 60% of the strip's,
        // so the shade darkens without going black.
        Assert.True(edge.a > 0.85f && edge.r <= strip.r && edge.g <= strip.g && edge.b <= strip.b && edge.g > strip.g * 0.6f,
            $"{edge} over {strip}");
    }
}
