using System.Globalization;

namespace quendal.wordsearch.toolkit;

/// <summary>The words of a level (or of one hint) in a trie over an alphabet's letters.
///
/// Words are handed out in descending order under the culture-aware comparison of the current culture, with
/// one exception: a word comes out just before the first of its extensions would, so CAT comes before CATS.
/// Under fr-FR "zèbre", "etude", "été", "ete" come out in that order (an accent weighs less than any later
/// letter), and "mais", "maïs", "maison" come out as mais, maison, maïs: mais is pulled ahead of maison.
///
/// The word check finds the dictionary words that start at a point of a letter grid, reading in any of the
/// eight directions.</summary>
public sealed class WordDictionary
{
    readonly TrieNode root = new();
    readonly List<GridWord> added = [];
    List<GridWord>? ordered;
    CompareInfo? orderedUnder;

    public WordDictionary(Alphabet alphabet) => this.alphabet = alphabet;

    public Alphabet alphabet { get; }

    public int Count => added.Count;

    /// <summary>Adds a word; false when it is already in the dictionary. Fails on an empty word or on a letter
    /// that the dictionary's alphabet does not hold.</summary>
    public bool Add(GridWord word)
    {
        if (word.Length == 0) throw new ArgumentException("An empty word cannot be added to the dictionary.", nameof(word));
        var node = root;
        for (int i = 0; i < word.Length; i++)
        {
            int index = alphabet.IndexOf(word[i]);
            if (index < 0)
                throw new ArgumentException(
                    $"The word \"{word.text}\" holds the letter \"{word[i]}\", which the {alphabet.name} alphabet does not have.",
                    nameof(word));
            node = node.GetOrAddChild(index, alphabet.letters.Count);
        }
        if (node.word is not null) return false;
        node.word = word;
        added.Add(word);
        ordered = null;
        return true;
    }

    /// <summary>Makes a word of the text with the dictionary's alphabet and adds it.</summary>
    public GridWord Add(string text)
    {
        var word = alphabet.CreateWord(text);
        Add(word);
        return word;
    }

    public bool Contains(GridWord word) => Find(word)?.word is not null;

    /// <summary>The words in hand-out order (see the class summary), worked out under the current culture.</summary>
    public IReadOnlyList<GridWord> words
    {
        get
        {
            var compare = CultureInfo.CurrentCulture.CompareInfo;
            if (ordered is null || !compare.Equals(orderedUnder))
            {
                ordered = Order(compare);
                orderedUnder = compare;
            }
            return ordered;
        }
    }

    List<GridWord> Order(CompareInfo compare)
    {
        var descending = new List<GridWord>(added);
        descending.Sort((a, b) =>
        {
            int c = compare.Compare(b.text, a.text);
            return c != 0 ? c : string.CompareOrdinal(b.text, a.text);
        });

        // Walking each word's path through the trie meets its prefixes first: any not yet handed out go first.
        var result = new List<GridWord>(descending.Count);
        var handedOut = new HashSet<GridWord>();
        foreach (var word in descending)
        {
            var node = root;
            for (int i = 0; i < word.Length; i++)
            {
                node = node.Child(alphabet.IndexOf(word[i]))!;
                if (node.word is { } w && handedOut.Add(w)) result.Add(w);
            }
        }
        return result;
    }

    TrieNode? Find(GridWord word)
    {
        var node = root;
        for (int i = 0; i < word.Length && node is not null; i++)
        {
            int index = alphabet.IndexOf(word[i]);
            node = index < 0 ? null : node.Child(index);
        }
        return node;
    }

    /// <summary>Every dictionary word whose first letter stands at start and whose letters follow in one of the
    /// eight directions, letters compared exactly; ordered by direction (the order of
    /// <see cref="GridPoint.directions"/>), then shorter words first.</summary>
    public List<WordMatch> FindWordsAt(LetterGrid grid, GridPoint start)
    {
        var matches = new List<WordMatch>();
        if (!grid.Contains(start)) return matches;
        foreach (var d in GridPoint.directions)
        {
            var node = root;
            for (var p = start; grid.Contains(p); p += d)
            {
                int index = alphabet.IndexOf(grid[p]);
                node = index < 0 ? null : node.Child(index);
                if (node is null) break;
                if (node.word is not null) matches.Add(new WordMatch(node.word, start, d));
            }
        }
        return matches;
    }

    /// <summary>The word check of the hints: the cells, first letter to last, of the first dictionary word found
    /// at start (see <see cref="FindWordsAt"/>), or an empty list.</summary>
    public List<GridPoint> CheckWordAt(LetterGrid grid, GridPoint start)
    {
        var matches = FindWordsAt(grid, start);
        return matches.Count > 0 ? matches[0].Points() : [];
    }
}
