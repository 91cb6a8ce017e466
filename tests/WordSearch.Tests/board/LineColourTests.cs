/*
 * Checks how the colours of found-word marks are picked from the palette in the settings. The
 * theory plays ten finds on a prepared board and compares each mark with the one before it; the
 * fact calls DrawLine.PaletteColor directly for palettes too small to offer a choice.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>The colours of the marks of found words: two words found one after the other never share one.</summary>
[Collection(SceneCollection.Name)]
public class LineColourTests : ClassicBoardTest
{
    /// <summary>
    /// Each word has three letters, so the same drag from column 0 to column 2 fits every row.
    /// </summary>
    static readonly string[] words = ["cat", "dog", "hen", "owl", "ant", "bee", "cow", "pig", "yak", "elk"];

    /// <summary>
    /// The comparison of neighbours below relies on answerLines listing the marks in the order they
    /// were found.
    /// </summary>
    Color[] FoundColours() => script.answerLines.Select(l => l.circleImage.color).ToArray();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Over_many_finds_no_mark_takes_the_colour_of_the_one_found_just_before(int colours)
    {
        Color32[] palette = [new(200, 40, 40, 255), new(40, 40, 200, 255), new(40, 160, 40, 255)];
        // Two colours are the tightest case: the marks can only alternate. With three, the pick
        // has a choice and must still avoid the last one.
        game.settings.lineColors = palette[..colours];
        game.settings.drawLineType = WSSettings.lineType.circle;
        script.Hide(words);
        for (int row = 0; row < words.Length; row++) script.Write(words[row], new GridPoint(0, row), new GridPoint(1, 0));

        for (int row = 0; row < words.Length; row++)
        {
            script.Drag(new GridPoint(0, row), new GridPoint(2, row));
            game.host.Step();
        }
        var found = FoundColours();
        Assert.Equal(words.Length, found.Length);
        for (int i = 1; i < found.Length; i++) Assert.NotEqual(found[i - 1], found[i]);
    }

    [Fact]
    public void A_palette_of_one_colour_still_gives_it_and_an_empty_one_keeps_the_colour()
    {
        var settings = new WSSettings { lineColors = [new(200, 40, 40, 255)] };
        Color red = settings.lineColors[0];
        // The only colour is returned although it equals the last argument, the colour to avoid;
        // with no palette the third argument, white, comes back.
        Assert.Equal(red, DrawLine.PaletteColor(settings, new GameRandom(1), Color.white, red));
        Assert.Equal(Color.white, DrawLine.PaletteColor(new WSSettings(), new GameRandom(1), Color.white, red));
    }
}
