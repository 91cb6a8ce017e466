using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The font files behind the three letter faces.</summary>
public sealed record FontFiles(string light, string regular, string bold)
{
    public string PathOf(FontFace face) => face switch
    {
        FontFace.Light => light,
        FontFace.Bold => bold,
        _ => regular,
    };
}
