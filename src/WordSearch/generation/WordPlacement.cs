using System.Runtime.CompilerServices;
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
    readonly Dictionary<char, int> slotOfChar = [];
    readonly Dictionary<string, int> slotOfLetter = new(StringComparer.Ordinal);
    int slotsInUse;
    GridPoint[][] spots = [];
    int[] spotCount = [];
    int[] wordSlots = new int[16];

    // the grid's cells as slots, so the fit test compares numbers, not strings
    const int noLetter = -1, emptyText = -2;
    int[] cellSlots = [];
    GridPoint[] cellPoints = [];
    int pointsWidth;

    readonly List<WordLine> placedLines = [];

    public WordPlacement(GameRandom random) => this.random = random;

    /// <summary>Where each word of the last placement lies, in placing order (one line per placed word).</summary>
    public IReadOnlyList<WordLine> lines => placedLines;

    /// <summary>Places the dictionary's words, in its order, into an empty grid.</summary>
    public List<GridWord> Place(LetterGrid grid, WordDictionary dictionary, WSLevel.gameModes mode) =>
        Place(grid, dictionary.words, mode);

    /// <summary>Places the words in the given order into the grid (every value null when placement starts) and
    /// returns the words placed, in placing order.</summary>
    public List<GridWord> Place(LetterGrid grid, IReadOnlyList<GridWord> words, WSLevel.gameModes mode)
    {
        slotOfChar.Clear();
        slotOfLetter.Clear();
        slotsInUse = 0;
        Array.Clear(spotCount);
        placedLines.Clear();
        ReadCells(grid);

        var placed = new List<GridWord>(words.Count);
        for (int w = 0; w < words.Count; w++)
        {
            var word = words[w];
            if (word.Length > 0)
            {
                PrepareSlots(word);
                if (TryPlace(grid, word.letterArray, placed.Count > 0)) placed.Add(word);
            }
            if (mode == WSLevel.gameModes.marathon && placed.Count == 1) break;
        }
        return placed;
    }

    void PrepareSlots(GridWord word)
    {
        if (wordSlots.Length < word.Length) wordSlots = new int[Math.Max(word.Length, wordSlots.Length * 2)];
        for (int k = 0; k < word.Length; k++) wordSlots[k] = SlotOf(word[k]);
    }

    // Letters of one character (those of every alphabet of the game) are keyed by the character, which hashes
    // far faster than a string.
    int SlotOf(string letter)
    {
        int slot;
        if (letter.Length == 1)
        {
            if (slotOfChar.TryGetValue(letter[0], out slot)) return slot;
            slotOfChar.Add(letter[0], slot = NewSlot());
        }
        else
        {
            if (slotOfLetter.TryGetValue(letter, out slot)) return slot;
            slotOfLetter.Add(letter, slot = NewSlot());
        }
        return slot;
    }

    int NewSlot()
    {
        int slot = slotsInUse++;
        if (spots.Length <= slot)
        {
            Array.Resize(ref spots, Math.Max(slot + 1, spots.Length * 2));
            Array.Resize(ref spotCount, spots.Length);
        }
        spots[slot] ??= new GridPoint[64];
        return slot;
    }

    /// <summary>Up to 50 attempts, each drawing a start and a direction, then the fit test: the first cell may
    /// be null, empty or hold the first letter, every other cell null or its letter (letters compared as their
    /// slots, which are equal exactly when the strings are). Writes the word on success.</summary>
    bool TryPlace(LetterGrid grid, string[] letters, bool spotsExist)
    {
        // locals, not fields, in the loop: an attempt is a few dozen instructions and every load counts
        var cells = grid.values;
        var slots = cellSlots;
        var pointOfCell = PointsOf(grid);
        var directions = GridPoint.directions;
        var spotsOf = spots;
        var spotCountOf = spotCount;
        var slotsOfWord = wordSlots;
        int width = grid.width, height = grid.height, n = letters.Length;
        for (int attempt = 0; attempt < attemptsPerWord; attempt++)
        {
            int x, y;
            GridPoint d;
            if (spotsExist && random.value < crossingChance)
            {
                int i = random.Range(0, n);
                int slot = slotsOfWord[i];
                int count = spotCountOf[slot];
                if (count == 0) continue;
                var p = spotsOf[slot][random.Range(0, count)];
                d = directions[random.Range(0, directions.Length)];
                x = p.x - d.x * i;
                y = p.y - d.y * i;
            }
            else
            {
                var p = pointOfCell[random.Range(0, cells.Length)];
                x = p.x;
                y = p.y;
                d = directions[random.Range(0, directions.Length)];
            }

            // The grid is a rectangle: with both ends inside, every cell between is inside too. One branch for
            // the four tests: an attempt's outcome is random, so every branch is a likely misprediction.
            int endX = x + d.x * (n - 1), endY = y + d.y * (n - 1);
            if (((uint)x >= (uint)width) | ((uint)y >= (uint)height) | ((uint)endX >= (uint)width) | ((uint)endY >= (uint)height))
                continue;
            int start = y * width + x, step = d.y * width + d.x;
            // Every cell is read and the verdicts are combined without branching: the loop's length is the word's,
            // which the processor predicts, where an early exit at a random letter it would not.
            int first = slots[start];
            bool clash = (first >= 0) & (first != slotsOfWord[0]);
            for (int k = 1, at = start + step; k < n; k++, at += step)
            {
                int here = slots[at];
                clash |= (here != noLetter) & (here != slotsOfWord[k]);
            }
            if (clash) continue;

            Write(cells, letters, start, step, new GridPoint(x, y), d);
            return true;
        }
        return false;
    }

    /// <summary>The letter slot of every cell: noLetter for null, emptyText for "".</summary>
    void ReadCells(LetterGrid grid)
    {
        var cells = grid.values;
        if (cellSlots.Length != cells.Length) cellSlots = new int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
            cellSlots[i] = cells[i] switch { null => noLetter, "" => emptyText, var letter => SlotOf(letter) };
    }

    /// <summary>The point of each cell by its index, so a free attempt needs no division.</summary>
    GridPoint[] PointsOf(LetterGrid grid)
    {
        if (pointsWidth != grid.width || cellPoints.Length != grid.Count)
        {
            cellPoints = new GridPoint[grid.Count];
            for (int i = 0; i < cellPoints.Length; i++) cellPoints[i] = grid.PointAt(i);
            pointsWidth = grid.width;
        }
        return cellPoints;
    }

    // Once per placed word: kept out of the attempt loop so the loop keeps its values in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Write(string?[] cells, string[] letters, int start, int step, GridPoint p, GridPoint d)
    {
        placedLines.Add(new WordLine(p, d, letters.Length));
        for (int k = 0; k < letters.Length; k++, p += d)
        {
            cells[start + k * step] = letters[k];
            cellSlots[start + k * step] = wordSlots[k];
            AddSpot(wordSlots[k], p);
        }
    }

    void AddSpot(int slot, GridPoint p)
    {
        if (spotCount[slot] == spots[slot].Length) Array.Resize(ref spots[slot], spots[slot].Length * 2);
        spots[slot][spotCount[slot]++] = p;
    }
}
