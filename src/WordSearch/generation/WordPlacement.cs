using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>Hides a level's words in its letter grid, in straight lines in the eight directions, forwards or
/// backwards, crossing other words where the letters agree.
///
/// Each word, in the dictionary's order, gets up to 50 attempts. Once a word is down, an attempt is a crossing
/// attempt with probability ½: it picks one of the word's letters and a cell already holding that letter, and
/// lays the word through it in a random direction; otherwise it starts the word on a random cell. A word that
/// fails 50 times is dropped from the level. In marathon the first word placed ends the placement.
///
/// One instance keeps its buffers between levels, so an attempt allocates nothing.</summary>
public sealed class WordPlacement
{
    public const int attemptsPerWord = 50;
    public const float crossingChance = 0.5f;

    readonly GameRandom random;

    // spots: for each letter, the points it has been written at, in writing order (a point again each time a
    // word crosses it). A letter is a slot number here, so an attempt looks nothing up by string.
    readonly Dictionary<string, int> slotOfLetter = new(StringComparer.Ordinal);
    readonly List<List<GridPoint>> spots = [];
    int[] wordSlots = new int[16];

    public WordPlacement(GameRandom random) => this.random = random;

    /// <summary>Places the dictionary's words, in its order, into an empty grid.</summary>
    public List<GridWord> Place(LetterGrid grid, WordDictionary dictionary, WSLevel.gameModes mode) =>
        Place(grid, dictionary.words, mode);

    /// <summary>Places the words in the given order into the grid (every value null when placement starts) and
    /// returns the words placed, in placing order.</summary>
    public List<GridWord> Place(LetterGrid grid, IReadOnlyList<GridWord> words, WSLevel.gameModes mode)
    {
        slotOfLetter.Clear();
        foreach (var list in spots) list.Clear();

        var cells = grid.values;
        var placed = new List<GridWord>(words.Count);
        for (int w = 0; w < words.Count; w++)
        {
            var word = words[w];
            if (word.Length > 0)
            {
                PrepareSlots(word);
                for (int attempt = 0; attempt < attemptsPerWord; attempt++)
                {
                    if (!TryStart(grid, word, placed.Count > 0, out var start, out var d)) continue;
                    if (!Fits(grid, cells, word, start, d)) continue;
                    Write(grid, cells, word, start, d);
                    placed.Add(word);
                    break;
                }
            }
            if (mode == WSLevel.gameModes.marathon && placed.Count == 1) break;
        }
        return placed;
    }

    void PrepareSlots(GridWord word)
    {
        if (wordSlots.Length < word.Length) wordSlots = new int[Math.Max(word.Length, wordSlots.Length * 2)];
        for (int k = 0; k < word.Length; k++)
        {
            if (!slotOfLetter.TryGetValue(word[k], out int slot))
            {
                slot = slotOfLetter.Count;
                slotOfLetter.Add(word[k], slot);
                if (spots.Count <= slot) spots.Add(new List<GridPoint>(64));
            }
            wordSlots[k] = slot;
        }
    }

    /// <summary>Draws the start and direction of one attempt; false when a crossing attempt finds no cell
    /// holding its letter yet.</summary>
    bool TryStart(LetterGrid grid, GridWord word, bool spotsExist, out GridPoint start, out GridPoint d)
    {
        if (spotsExist && random.value < crossingChance)
        {
            int i = random.Range(0, word.Length);
            var at = spots[wordSlots[i]];
            if (at.Count == 0)
            {
                start = d = default;
                return false;
            }
            var p = at[random.Range(0, at.Count)];
            d = GridPoint.directions[random.Range(0, GridPoint.directions.Length)];
            start = p - d * i;
            return true;
        }
        start = grid.PointAt(random.Range(0, grid.Count));
        d = GridPoint.directions[random.Range(0, GridPoint.directions.Length)];
        return true;
    }

    /// <summary>The first cell may be null, empty or hold the first letter; every other cell null or its letter.</summary>
    static bool Fits(LetterGrid grid, string?[] cells, GridWord word, GridPoint start, GridPoint d)
    {
        // The grid is a rectangle: with both ends inside, every cell between is inside too.
        if (!grid.Contains(start) || !grid.Contains(start + d * (word.Length - 1))) return false;
        int width = grid.width;
        string? first = cells[start.y * width + start.x];
        if (!string.IsNullOrEmpty(first) && first != word[0]) return false;
        for (int k = 1; k < word.Length; k++)
        {
            string? here = cells[(start.y + k * d.y) * width + start.x + k * d.x];
            if (here is not null && here != word[k]) return false;
        }
        return true;
    }

    void Write(LetterGrid grid, string?[] cells, GridWord word, GridPoint start, GridPoint d)
    {
        var p = start;
        for (int k = 0; k < word.Length; k++, p += d)
        {
            cells[p.y * grid.width + p.x] = word[k];
            spots[wordSlots[k]].Add(p);
        }
    }
}
