using quendal.wordsearch.generation;

namespace quendal.wordsearch.toolkit;

/// <summary>The letters of a board: one letter (a string) per point, null where no letter stands yet.</summary>
public sealed class LetterGrid : CellGrid<string?>
{
    public LetterGrid(int width, int height) : base(width, height) { }

    /// <summary>Puts a random letter of the alphabet on every point that is null or empty, in the grid's
    /// enumeration order, so one random sequence always gives the same filler letters.</summary>
    public void FillEmpty(Alphabet alphabet, GameRandom random)
    {
        var letters = values;
        for (int i = 0; i < letters.Length; i++)
            if (string.IsNullOrEmpty(letters[i])) letters[i] = alphabet.RandomLetter(random);
    }
}
