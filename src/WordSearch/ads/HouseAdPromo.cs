using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>What one house advertisement says: an icon glyph, a title and one short line, with the colours of
/// the icon's disc and of the glyph on it, and what it offers: a mode (<paramref name="mode"/>) or a topic of
/// the language (its place, <paramref name="topicIndex"/>).</summary>
public readonly record struct HouseAdPromo(string icon, string title, string line, Color accent, Color iconColor,
    content.WSLevel.gameModes? mode = null, int? topicIndex = null)
{
    /// <summary>Writes the promotion onto the parts of an advertisement that show it.</summary>
    public void ShowOn(Image disc, Image iconImage, Text titleText, Text lineText)
    {
        iconImage.glyph = icon;
        iconImage.color = iconColor;
        disc.color = accent;
        titleText.text = title;
        lineText.text = line;
    }
}
