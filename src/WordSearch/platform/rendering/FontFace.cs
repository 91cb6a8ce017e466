namespace quendal.wordsearch.platform.rendering;

/// <summary>The three letter fonts: light, regular and bold, in the order of the letter-font setting.</summary>
public enum FontFace
{
    Light = 0,
    Regular = 1,
    Bold = 2,
}
