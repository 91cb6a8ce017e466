using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>The position of each letter in an alphabet's list, looked up by the letter's character in a table:
/// the letters of every alphabet of the game lie below U+0100, so a board's letters need no hashing.</summary>
sealed class LetterIndex
{
    const int tableSize = 0x100;
    readonly int[] table = new int[tableSize];

    public LetterIndex(Alphabet alphabet)
    {
        this.alphabet = alphabet;
        for (int c = 0; c < tableSize; c++) table[c] = alphabet.IndexOf(((char)c).ToString());
    }

    public Alphabet alphabet { get; }

    /// <summary>The letter's position, or −1 when the alphabet does not hold it.</summary>
    public int Of(string? letter) =>
        letter is { Length: 1 } && letter[0] < tableSize ? table[letter[0]] : alphabet.IndexOf(letter);
}
