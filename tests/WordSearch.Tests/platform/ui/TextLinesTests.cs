/*
 * Checks that TextLines reports the height of a single line even when the text breaks into
 * several, both at newlines and by wrapping.
 */
using System.Numerics;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

public class TextLinesTests
{
    /// <summary>Metrics as the window's font measures: a text of several lines is as tall as all of them.</summary>
    sealed class LineCountingMetrics : IFontMetrics
    {
        /// <summary>
        /// A character is half the size wide, so at size 30 the 22-character paragraph measures
        /// 330, exceeds 200 and wraps into two lines; the blank line and the last one bring the
        /// count to 4.
        /// </summary>
        public Vector2 Measure(string text, FontFace face, float size) =>
            new(text.Split('\n').Max(l => l.Length) * size / 2f, text.Split('\n').Length * size);
    }

    [Theory]
    [InlineData("one line", float.PositiveInfinity, 1)]
    [InlineData("first\nsecond\n\nfourth", float.PositiveInfinity, 4)]
    [InlineData("a paragraph that wraps\n\nand another", 200f, 4)]
    public void Each_line_is_one_line_high_however_many_the_text_holds(string text, float wrapWidth, int lines)
    {
        var broken = new TextLines();
        broken.Build(new LineCountingMetrics(), text, FontFace.Regular, 30f, wrapWidth);
        Assert.Equal(lines, broken.lines.Count);
        Assert.Equal(30f, broken.lineHeight);
    }
}
