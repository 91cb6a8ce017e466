using System.Globalization;
using System.Text;
using quendal.wordsearch.generation;

namespace quendal.wordsearch.toolkit;

/// <summary>The letters of a language, in list order, and its culture. A word is made of these letters: a letter
/// the list lacks is folded the way the language's puzzles write it in capitals (ß as SS, œ as OE, an accented
/// vowel as its plain vowel), and the word keeps its written form for the word list. Filler letters are drawn
/// from the list, each marked letter (German ä ö ü, Spanish ñ) as often as it stands in the language's words, so
/// a cell holding one does not give a hidden word away. Creating an alphabet switches the current culture and
/// interface culture of the running thread to the alphabet's, so grouped numbers and culture-aware comparisons
/// follow the language from then on.</summary>
public sealed class Alphabet
{
    const string latinLetters = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>The filler tickets of a plain letter; a marked letter has fewer, in proportion to its share of the
    /// letters of the language's words.</summary>
    public const int plainTickets = 100;

    readonly string[] letterList;
    readonly Dictionary<char, int> indexByChar;
    // the cumulative filler tickets by list position; null while every letter is drawn alike
    readonly int[]? ticketEnds;

    Alphabet(string name, string cultureName, string letterChars, params (char letter, int tickets)[] marked)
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
        if (marked.Length > 0)
        {
            ticketEnds = new int[letterChars.Length];
            int total = 0;
            for (int i = 0; i < letterChars.Length; i++)
            {
                int tickets = plainTickets;
                foreach (var (letter, t) in marked)
                    if (letter == letterChars[i]) tickets = t;
                ticketEnds[i] = total += tickets;
            }
        }
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public static Alphabet Latin() => new("Latin", "en-US", latinLetters);

    // French puzzles write their capitals without accents, and œ, æ in two cells
    public static Alphabet French() => new("French", "fr-FR", latinLetters);

    // ß is SS in capitals; the umlauts are letters of their own, 0.53 % (ä), 0.25 % (ö) and 0.58 % (ü) of the
    // letters of the German words
    public static Alphabet German() => new("German", "de-DE", latinLetters + "äöü", ('ä', 14), ('ö', 7), ('ü', 15));

    // ñ is a letter of its own (año is not ano), 0.28 % of the letters of the Spanish words; the tildes of the
    // vowels and the diaeresis of ü are left off in capitals
    public static Alphabet Spanish() => new("Spanish", "es-ES", latinLetters + "ñ", ('ñ', 7));

    // Italian puzzles write città as CITTA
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

    /// <summary>The share of the filler cells the letter at a list position gets, in 0..1.</summary>
    public double FillerShare(int index) =>
        ticketEnds is null
            ? 1.0 / letterList.Length
            : (double)(ticketEnds[index] - (index == 0 ? 0 : ticketEnds[index - 1])) / ticketEnds[^1];

    /// <summary>A filler letter: one draw, over the list alike when no letter is marked (as every board of such an
    /// alphabet has always drawn), else over the letters' tickets.</summary>
    public string RandomLetter(GameRandom random)
    {
        if (ticketEnds is null) return letterList[random.Range(0, letterList.Length)];
        int ticket = random.Range(0, ticketEnds[^1]);
        int i = Array.BinarySearch(ticketEnds, ticket + 1);
        return letterList[i >= 0 ? i : ~i];
    }

    /// <summary>Turns a text into a word of this alphabet: lower-cased by the invariant rules, then split into the
    /// alphabet's letters, each other letter folded (see <see cref="Fold"/>); the word's written form is the
    /// lower-cased text. Fails on an empty text or on a character that is neither a letter nor folds into letters.</summary>
    public GridWord CreateWord(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException($"An empty word cannot be made with the {name} alphabet.", nameof(text));
        string lower = text.ToLowerInvariant();
        var split = new List<string>(lower.Length + 2);
        foreach (char c in lower)
        {
            if (indexByChar.TryGetValue(c, out int index))
            {
                split.Add(letterList[index]);
                continue;
            }
            string? folded = Fold(c);
            if (folded is null)
                throw new ArgumentException(
                    $"The word \"{text}\" holds the letter '{c}' (U+{(int)c:X4}), which the {name} alphabet does not have.",
                    nameof(text));
            foreach (char f in folded) split.Add(letterList[indexByChar[f]]);
        }
        return GridWord.Written(split.ToArray(), lower);
    }

    /// <summary>The alphabet's letters a letter outside it is written with on the board: ß, œ and æ as two letters,
    /// a letter with an accent, cedilla, tilde or diaeresis as its plain letter when the alphabet holds that; null
    /// for anything else (a space, an apostrophe, a letter with no plain form here).</summary>
    string? Fold(char c)
    {
        string? pair = c switch { 'ß' => "ss", 'œ' => "oe", 'æ' => "ae", _ => null };
        if (pair is not null) return pair;
        string parts = c.ToString().Normalize(NormalizationForm.FormD);
        if (parts.Length < 2 || !indexByChar.ContainsKey(parts[0])) return null;
        for (int i = 1; i < parts.Length; i++)
            if (CharUnicodeInfo.GetUnicodeCategory(parts[i]) != UnicodeCategory.NonSpacingMark) return null;
        return parts[0].ToString();
    }
}
