using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>What one house advertisement says: an icon glyph, a title and one short line, with the colours of
/// the icon's disc and of the glyph on it.</summary>
public readonly record struct HouseAdPromo(string icon, string title, string line, Color accent, Color iconColor);
