using System.Globalization;
using quendal.wordsearch.generation;

namespace quendal.wordsearch.toolkit;

/// <summary>The letters of a language, in list order, and its culture. Filler letters are drawn from the list and
/// a word is accepted only when it splits into these letters. Creating an alphabet switches the current culture
/// and interface culture of the running thread to the alphabet's, so grouped numbers and culture-aware
/// comparisons follow the language from then on.</summary>
public sealed class Alphabet
{
    const string latinLetters = "abcdefghijklmnopqrstuvwxyz";

    readonly string[] letterList;
    readonly Dictionary<char, int> indexByChar;

    Alphabet(string name, string cultureName, string letterChars)
    {
        this.name = name;
        culture = CultureInfo.GetCultureInfo(cultureName);
        letterList = new string[letterChars.Length];
        indexByChar = new Dictionary<char, int>(letterChars.Length);
        for (int i = 0; i < letterChars.Length; i++)
        {
            letterList[i] = letterChars[i].ToString();
            indexByChar.Add(letterChars[i], i);
        }
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public static Alphabet Latin() => new("Latin", "en-US", latinLetters);
    public static Alphabet French() => new("French", "fr-FR", latinLetters + "àâéèêçîïôû");
    public static Alphabet German() => new("German", "de-DE", latinLetters + "äöü");
    public static Alphabet Spanish() => new("Spanish", "es-ES", latinLetters + "ñáéíóú");
    public static Alphabet Italian() => new("Italian", "it-IT", "abcdefghilmnopqrstuvzjkwxy");

    /// <summary>The alphabet of a language name: "English", "French", "German", "Spanish", "Italian", compared
    /// exactly; any other name gets the Latin alphabet.</summary>
    public static Alphabet ForLanguage(string? languageName) => languageName switch
    {
        "French" => French(),
        "German" => German(),
        "Spanish" => Spanish(),
        "Italian" => Italian(),
        _ => Latin(),
    };

    /// <summary>"Latin", "French", "German", "Spanish" or "Italian".</summary>
    public string name { get; }

    public CultureInfo culture { get; }

    /// <summary>The letters in list order, lower case, one string each.</summary>
    public IReadOnlyList<string> letters => letterList;

    /// <summary>The position of a letter in the list, or −1 when the alphabet does not hold it.</summary>
    public int IndexOf(string? letter) =>
        letter is { Length: 1 } && indexByChar.TryGetValue(letter[0], out int i) ? i : -1;

    public bool Contains(string? letter) => IndexOf(letter) >= 0;

    /// <summary>A letter drawn uniformly from the list.</summary>
    public string RandomLetter(GameRandom random) => letterList[random.Range(0, letterList.Length)];

    /// <summary>Turns a text into a word of this alphabet: lower-cased by the invariant rules, then split into
    /// the alphabet's letters. Fails on an empty text or on a character the alphabet does not hold.</summary>
    public GridWord CreateWord(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException($"An empty word cannot be made with the {name} alphabet.", nameof(text));
        string lower = text.ToLowerInvariant();
        var split = new string[lower.Length];
        for (int i = 0; i < lower.Length; i++)
        {
            if (!indexByChar.TryGetValue(lower[i], out int index))
                throw new ArgumentException(
                    $"The word \"{text}\" holds the letter '{lower[i]}' (U+{(int)lower[i]:X4}), which the {name} alphabet does not have.",
                    nameof(text));
            split[i] = letterList[index];
        }
        return GridWord.Wrap(split);
    }
}
