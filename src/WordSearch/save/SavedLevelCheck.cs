using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Whether a saved level can still be played to its end: each word of the level stands in its list once
/// and is either found or still to find, never both, and every word still to find stands on the saved board in a
/// line, as its answer would be drawn. A save that passes every other check may still fail here (a word copied
/// twice, a flipped board letter), and the player would be left with a level that never ends.</summary>
static class SavedLevelCheck
{
    /// <param name="letters">The board's letters in lower case, in the order the cells stand.</param>
    /// <exception cref="SaveFileProblem">the first word that keeps the level from its end</exception>
    public static void Finishable(Alphabet alphabet, LetterGrid letters, GridWord[] inserted, GridWord[] remaining, GridWord[] found)
    {
        var level = new HashSet<GridWord>();
        foreach (var word in inserted)
            if (!level.Add(word)) throw new SaveFileProblem($"the word \"{word}\" stands twice in the level");
        var toFind = new HashSet<GridWord>();
        foreach (var word in remaining)
            if (!toFind.Add(word)) throw new SaveFileProblem($"the word \"{word}\" is to be found twice");
        var done = new HashSet<GridWord>();
        foreach (var shown in found)
        {
            // a word found by a backward drag is kept as it was read
            var word = level.Contains(shown) ? shown : shown.Reverse();
            if (!done.Add(word)) throw new SaveFileProblem($"the word \"{word}\" is found twice");
            if (toFind.Contains(word)) throw new SaveFileProblem($"the word \"{word}\" is both found and still to find");
        }
        foreach (var word in inserted)
            if (!toFind.Contains(word) && !done.Contains(word))
                throw new SaveFileProblem($"the word \"{word}\" is neither found nor still to find");

        var dictionary = new WordDictionary(alphabet);
        foreach (var word in toFind) dictionary.Add(word);
        var onBoard = new HashSet<GridWord>();
        for (int i = 0; i < letters.Count && onBoard.Count < toFind.Count; i++)
            foreach (var match in dictionary.FindWordsAt(letters, letters.PointAt(i)))
                onBoard.Add(match.word);
        foreach (var word in remaining)
            if (!onBoard.Contains(word)) throw new SaveFileProblem($"the word \"{word}\" is not on the board");
    }
}
