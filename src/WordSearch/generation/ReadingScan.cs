using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>Where a set of words reads on a board: every start cell and every one of the eight directions is
/// walked down a trie of the words, so each word is also found read backwards (from its other end). Letters
/// are the alphabet's positions, so the walk compares numbers; one instance keeps its buffers between boards.</summary>
sealed class ReadingScan
{
    /// <summary>A word read on the board: its number in the order added, first cell (as its position in the
    /// grid's order), direction (an index into <see cref="GridPoint.directions"/>) and length.</summary>
    public readonly record struct Reading(int word, int start, int direction, int length);

    // child[node * letterCount + letter]: the node reached, 0 for none (the root, node 0, is nobody's child)
    int[] child = [];
    int[] wordOf = [];
    int nodes, letterCount;

    /// <summary>Empties the trie for words of an alphabet of the given size.</summary>
    public void Reset(int alphabetSize)
    {
        Array.Clear(child, 0, Math.Min(child.Length, nodes * letterCount));
        letterCount = alphabetSize;
        nodes = 1;
        Grow(1);
        wordOf[0] = -1;
    }

    /// <summary>Adds a word under a number; false when a word with the same letters is already there (the first
    /// keeps its number) or a letter is not in the alphabet.</summary>
    public bool Add(GridWord word, int number, Alphabet alphabet)
    {
        int node = 0;
        for (int k = 0; k < word.Length; k++)
        {
            int letter = alphabet.IndexOf(word[k]);
            if ((uint)letter >= (uint)letterCount) return false;
            int next = child[node * letterCount + letter];
            if (next == 0)
            {
                next = nodes++;
                Grow(nodes);
                wordOf[next] = -1;
                child[node * letterCount + letter] = next;
            }
            node = next;
        }
        if (node == 0 || wordOf[node] >= 0) return false;
        wordOf[node] = number;
        return true;
    }

    void Grow(int nodeCount)
    {
        if (wordOf.Length < nodeCount) Array.Resize(ref wordOf, Math.Max(nodeCount, wordOf.Length * 2));
        if (child.Length < nodeCount * letterCount) Array.Resize(ref child, Math.Max(nodeCount * letterCount, child.Length * 2));
    }

    /// <summary>Adds every reading of the words on a board to found. letters holds each cell's alphabet position
    /// (−1 for a cell that reads as no letter), in the grid's order, width cells a row. A one-letter word is
    /// reported once per cell, in the first direction.</summary>
    public void Scan(int[] letters, int width, int height, List<Reading> found)
    {
        var children = child;
        var words = wordOf;
        int count = letterCount;
        var directions = GridPoint.directions;
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++, i++)
            {
                int first = letters[i];
                if (first < 0) continue;
                int top = children[first];
                // most cells begin no word: one look-up instead of eight walks
                if (top == 0) continue;
                if (words[top] >= 0) found.Add(new Reading(words[top], i, 0, 1));
                for (int d = 0; d < directions.Length; d++)
                {
                    int dx = directions[d].x, dy = directions[d].y;
                    int node = top, cx = x + dx, cy = y + dy, length = 1;
                    while ((uint)cx < (uint)width && (uint)cy < (uint)height)
                    {
                        int letter = letters[cy * width + cx];
                        if (letter < 0) break;
                        node = children[node * count + letter];
                        if (node == 0) break;
                        length++;
                        if (words[node] >= 0) found.Add(new Reading(words[node], i, d, length));
                        cx += dx;
                        cy += dy;
                    }
                }
            }
    }
}
