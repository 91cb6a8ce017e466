using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The faded ends of the word strip, which tell that the words go on past its edges: bands over the
/// words in the strip's own colour, more opaque towards the edge, at each end past which words are hidden. They
/// follow the strip's colour when the theme changes it.</summary>
public class StripFade : Component
{
    // Set with the screen layout.
    /// <summary>The strip whose colour the bands take, and the shade over it that the words lie on.</summary>
    public Image strip = null!;
    public Color shade;
    /// <summary>The scrolling words and the view they scroll in.</summary>
    public RectTransform content = null!, view = null!;
    /// <summary>The bands of the left end, then those of the right end, each with its opacity.</summary>
    public Image[] bands = [];
    public float[] alphas = [];

    Color shownFor = Color.clear;
    bool? leftShown, rightShown;

    protected override void Update()
    {
        // words hidden past an edge: the content starts left of the view, or ends right of it
        float left = content.anchoredPosition.X;
        bool leftHidden = left < -1f, rightHidden = left + content.rect.width > view.rect.width + 1f;
        if (leftHidden != leftShown || rightHidden != rightShown)
        {
            (leftShown, rightShown) = (leftHidden, rightHidden);
            int half = bands.Length / 2;
            for (int i = 0; i < bands.Length; i++) bands[i].enabled = i < half ? leftHidden : rightHidden;
        }
        if (strip.color == shownFor) return;
        shownFor = strip.color;
        // what the words are seen on: the shade laid over the strip
        var under = shownFor;
        var seen = new Color(under.r + (shade.r - under.r) * shade.a, under.g + (shade.g - under.g) * shade.a, under.b + (shade.b - under.b) * shade.a, 1f);
        for (int i = 0; i < bands.Length; i++) bands[i].color = seen.WithAlpha(alphas[i]);
    }
}
