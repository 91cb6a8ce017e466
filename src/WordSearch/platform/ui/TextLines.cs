using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>A text broken into lines (at '\n', and at spaces to fit a width when wrapping), with each line's
/// width and the line height, measured with the host's font metrics.</summary>
internal sealed class TextLines
{
    public readonly List<string> lines = new();
    public readonly List<float> widths = new();
    public float lineHeight;
    public float maxWidth;

    public void Build(IFontMetrics metrics, string text, FontFace face, float size, float wrapWidth)
    {
        lines.Clear();
        widths.Clear();
        maxWidth = 0f;
        // one line's height: measured whole, a text of several lines would give each line the height of all
        int end = text.IndexOf('\n');
        string first = end < 0 ? text : text[..end];
        lineHeight = metrics.Measure(first.Length > 0 ? first : " ", face, size).Y;
        if (text.IndexOf('\n') < 0 && float.IsInfinity(wrapWidth))
        {
            Add(text, metrics.Measure(text, face, size).X);
            return;
        }
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsInfinity(wrapWidth))
            {
                Add(paragraph, metrics.Measure(paragraph, face, size).X);
                continue;
            }
            Wrap(metrics, paragraph, face, size, wrapWidth);
        }
    }

    void Wrap(IFontMetrics metrics, string paragraph, FontFace face, float size, float width)
    {
        string current = "";
        float currentWidth = 0f;
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            float candidateWidth = metrics.Measure(candidate, face, size).X;
            // A line's first word is taken even when it is wider than the width, so a long word
            // overflows instead of being split. At width 100, if "aa bb" measures 90 and "aa bb
            // cc" 140, the lines are "aa bb" and "cc".
            if (current.Length == 0 || candidateWidth <= width)
            {
                current = candidate;
                currentWidth = candidateWidth;
                continue;
            }
            Add(current, currentWidth);
            current = word;
            currentWidth = metrics.Measure(word, face, size).X;
        }
        // An empty paragraph reaches this too, so blank lines are kept.
        Add(current, currentWidth);
    }

    void Add(string line, float width)
    {
        lines.Add(line);
        widths.Add(width);
        maxWidth = Math.Max(maxWidth, width);
    }
}
