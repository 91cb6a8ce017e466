using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Which reading of a selection, if any, is a word of the level to accept. The selection is given in both
/// readings as the board shows them (upper case) and in lower case, as the hidden words are held.</summary>
public static class WordMatcher
{
    /// <summary>How a selection is accepted.</summary>
    public enum Match
    {
        /// <summary>Not a word to find: none of the level's, or one found already.</summary>
        none,
        /// <summary>The selection in drag order is the word.</summary>
        forwards,
        /// <summary>The selection read backwards is the word.</summary>
        backwards,
    }

    /// <summary>A marathon takes only its current word (the first hidden one), in either reading, and keeps the
    /// drag's reading. The other modes take a hidden word not yet found; a drag that spells a hidden word forwards
    /// is that word, found or not, so a level may hide a word and its reverse (spot and tops) and each can be
    /// found; only a drag that spells none forwards may be the backward reading.</summary>
    public static Match Accepts(WSLevel.gameModes mode, IReadOnlyList<GridWord> hidden, IReadOnlyList<GridWord> found,
        GridWord shown, GridWord shownReverse, GridWord lower, GridWord lowerReverse)
    {
        if (mode == WSLevel.gameModes.marathon)
        {
            if (hidden.Count == 0 || Contains(found, shown) || Contains(found, shownReverse)) return Match.none;
            return lower == hidden[0] || lowerReverse == hidden[0] ? Match.forwards : Match.none;
        }
        if (Contains(hidden, lower)) return Contains(found, shown) ? Match.none : Match.forwards;
        if (Contains(hidden, lowerReverse)) return Contains(found, shownReverse) ? Match.none : Match.backwards;
        return Match.none;
    }

    static bool Contains(IReadOnlyList<GridWord> words, GridWord word)
    {
        for (int i = 0; i < words.Count; i++)
            if (words[i] == word) return true;
        return false;
    }
}
