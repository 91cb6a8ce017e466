using System.Globalization;

namespace quendal.wordsearch.toolkit;

/// <summary>A word as the board holds it: an ordered list of letters, one string each. Two words are equal when
/// they have the same letters in the same order, compared case-sensitively; "CAT" and "cat" are different words.
/// A word made by an alphabet also keeps its written form, which the word list shows: "fuß" on the letters f u s s.</summary>
public sealed class GridWord : IEquatable<GridWord>
{
    public static readonly GridWord empty = new([]);

    readonly string[] letters;
    string? joined;
    // the word as its language writes it, when that is not the letters joined
    string? spelt;

    public GridWord(IEnumerable<string> letters)
    {
        this.letters = letters.ToArray();
        foreach (var l in this.letters)
            if (string.IsNullOrEmpty(l)) throw new ArgumentException("a word cannot hold an empty letter", nameof(letters));
    }

    GridWord(string[] letters, bool _) => this.letters = letters;

    /// <summary>Takes a fresh array of non-empty letters without copying or checking it.</summary>
    internal static GridWord Wrap(string[] letters) => new(letters, true);

    /// <summary>Takes a fresh array of non-empty letters and the text they were made from.</summary>
    internal static GridWord Written(string[] letters, string written)
    {
        var word = new GridWord(letters, true);
        if (written != word.text) word.spelt = written;
        return word;
    }

    public int Length => letters.Length;

    /// <summary>The letters themselves, for the placement's inner loop; never to be changed.</summary>
    internal string[] letterArray => letters;

    public string this[int index] => letters[index];

    /// <summary>The letters joined without separator; the empty word gives "".</summary>
    public string text => joined ??= string.Concat(letters);

    /// <summary>The word as the list shows it: "café" for the letters c a f e; the letters joined when it was
    /// written with them alone.</summary>
    public string written => spelt ?? text;

    /// <summary>The same letters in reverse order: the word as read backwards on the board.</summary>
    public GridWord Reverse()
    {
        var r = (string[])letters.Clone();
        Array.Reverse(r);
        return Wrap(r);
    }

    /// <summary>Every letter lower-cased by the invariant rules (the words of a level are held so), and the
    /// written form with them.</summary>
    public GridWord ToLower() => Map(l => l.ToLowerInvariant());

    /// <summary>Every letter upper-cased by the rules of the given culture (the board shows letters so), and the
    /// written form with them, ß as SS as capitals write it.</summary>
    public GridWord ToUpper(CultureInfo culture) => Map(l => l.ToUpper(culture).Replace("ß", "SS", StringComparison.Ordinal));

    GridWord Map(Func<string, string> change)
    {
        var r = new string[letters.Length];
        for (int i = 0; i < r.Length; i++) r[i] = change(letters[i]);
        return spelt is null ? Wrap(r) : Written(r, change(spelt));
    }

    public bool Equals(GridWord? other)
    {
        if (other is null || other.letters.Length != letters.Length) return false;
        for (int i = 0; i < letters.Length; i++)
            if (!string.Equals(letters[i], other.letters[i], StringComparison.Ordinal)) return false;
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as GridWord);

    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (var l in letters) h.Add(l, StringComparer.Ordinal);
        return h.ToHashCode();
    }

    public static bool operator ==(GridWord? a, GridWord? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(GridWord? a, GridWord? b) => !(a == b);

    public override string ToString() => text;
}
