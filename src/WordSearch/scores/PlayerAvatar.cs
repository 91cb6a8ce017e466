using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The player's picture, drawn: the initials of the name on a disc whose colour the name chooses,
/// so each player keeps one colour on every run.</summary>
public class PlayerAvatar : Component
{
    public Image disc = null!;
    public Text initials = null!;

    /// <summary>Calm colours that white letters read well on.</summary>
    static readonly Color[] palette =
    [
        new(0.85f, 0.42f, 0.25f), new(0.29f, 0.56f, 0.85f), new(0.42f, 0.68f, 0.31f), new(0.62f, 0.42f, 0.78f),
        new(0.86f, 0.36f, 0.52f), new(0.20f, 0.62f, 0.60f), new(0.80f, 0.58f, 0.16f), new(0.45f, 0.50f, 0.62f),
    ];

    public void show(string name)
    {
        initials.text = Initials(name);
        disc.color = ColourOf(name);
    }

    /// <summary>The first letter (or digit) of the first word and of the last word, in capitals; one letter
    /// for a name of one word; "?" for a name with no letter at all.</summary>
    public static string Initials(string name)
    {
        var firsts = (name ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Select(FirstLetter).OfType<string>().ToArray();
        if (firsts.Length == 0) return "?";
        string letters = firsts.Length == 1 ? firsts[0] : firsts[0] + firsts[^1];
        return letters.ToUpper(CultureInfo.CurrentCulture);
    }

    static string? FirstLetter(string word)
    {
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            string element = (string)elements.Current;
            if (char.IsLetterOrDigit(element, 0)) return element;
        }
        return null;
    }

    /// <summary>A stable choice from the name's characters (the runtime's string hash changes every run).</summary>
    public static Color ColourOf(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name ?? "") hash = (hash ^ c) * 16777619;
        return palette[hash % (uint)palette.Length];
    }
}
