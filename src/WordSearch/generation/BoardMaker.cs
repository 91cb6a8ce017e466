using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>Makes a level's board without accidents: the words are placed (<see cref="WordPlacement"/>, as it
/// is), the other cells get random letters of the alphabet, and then no hidden word may read anywhere but
/// where it was placed, forwards or backwards, and no blocked word may read at all.
///
/// A reading that runs through filler cells is mended by drawing those cells anew, until none is left. One that
/// runs through hidden words' cells only cannot be mended so: the words are placed again, up to
/// <see cref="placementsPerLevel"/> times; if every placement keeps such a reading, the board with the fewest
/// is kept and <see cref="readingsLeft"/> says how many remain. A board without accidents takes exactly the
/// random draws it took before this pass existed.</summary>
public sealed class BoardMaker
{
    public const int placementsPerLevel = 8;

    /// <summary>Rounds of redrawing before a board whose filler keeps spelling words is placed again.</summary>
    public const int redrawRounds = 32;

    readonly GameRandom random;
    readonly WordPlacement placement;
    readonly ReadingScan scan = new();
    readonly List<ReadingScan.Reading> readings = [];
    readonly List<WordLine> lines = [];
    bool[] filler = [];
    int[] letters = [];
    bool[] redraw = [];
    LetterIndex? letterIndex;

    // the board kept when every placement leaves a reading
    string?[] bestCells = [];
    List<GridWord>? bestPlaced;
    readonly List<WordLine> bestLines = [];

    public BoardMaker(GameRandom random)
    {
        this.random = random;
        placement = new WordPlacement(random);
    }

    /// <summary>How many placements the last board took: 1 unless a reading ran through hidden cells only.</summary>
    public int placements { get; private set; }

    /// <summary>The readings of hidden or blocked words that the last board kept: 0 unless every placement failed.</summary>
    public int readingsLeft { get; private set; }

    /// <summary>How many filler letters the last board drew anew, over all its placements.</summary>
    public int cellsRedrawn { get; private set; }

    /// <summary>Where each word of the last board lies, in placing order.</summary>
    public IReadOnlyList<WordLine> wordLines => lines;

    /// <summary>Places the words in the given order into the grid (whatever it holds is cleared), fills every
    /// other cell and clears the board of accidents. Returns the words placed, in placing order; with none
    /// placed the grid is left unfilled.</summary>
    public List<GridWord> Make(LetterGrid grid, IReadOnlyList<GridWord> words, WSLevel.gameModes mode, Alphabet alphabet,
        IReadOnlyList<GridWord> blockedWords)
    {
        Prepare(grid.Count);
        bestPlaced = null;
        cellsRedrawn = 0;
        int bestLeft = int.MaxValue;
        for (int attempt = 1; ; attempt++)
        {
            grid.Fill(null);
            var placed = placement.Place(grid, words, mode);
            placements = attempt;
            lines.Clear();
            lines.AddRange(placement.lines);
            if (placed.Count == 0 && attempt == 1)
            {
                readingsLeft = 0;
                return placed;
            }
            int left = placed.Count == 0 ? int.MaxValue : Tidy(grid, placed, alphabet, blockedWords);
            if (left == 0)
            {
                readingsLeft = 0;
                return placed;
            }
            if (left < bestLeft)
            {
                bestLeft = left;
                Keep(grid, placed);
            }
            if (attempt == placementsPerLevel) return Restore(grid, bestLeft);
        }
    }

    /// <summary>Grows what a board with these blocked words needs (the trie of words to look for, the alphabet's
    /// index) before any board is asked for, drawing nothing from the random source: a new maker's first board
    /// took two to four times a later one, most of it growing the trie.</summary>
    public void Reserve(Alphabet alphabet, IReadOnlyList<GridWord> blockedWords)
    {
        if (letterIndex?.alphabet != alphabet) letterIndex = new LetterIndex(alphabet);
        scan.Reset(alphabet.letters.Count);
        for (int b = 0; b < blockedWords.Count; b++) scan.Add(blockedWords[b], b, letterIndex);
    }

    void Prepare(int cellCount)
    {
        if (filler.Length == cellCount) return;
        filler = new bool[cellCount];
        letters = new int[cellCount];
        redraw = new bool[cellCount];
    }

    /// <summary>Fills the cells no word covers and redraws them until no reading runs through one; returns the
    /// readings left (those on hidden cells only, or any the rounds could not mend).</summary>
    int Tidy(LetterGrid grid, List<GridWord> placed, Alphabet alphabet, IReadOnlyList<GridWord> blockedWords)
    {
        var cells = grid.values;
        for (int i = 0; i < cells.Length; i++) filler[i] = cells[i] is null;
        grid.FillEmpty(alphabet, random);
        if (letterIndex?.alphabet != alphabet) letterIndex = new LetterIndex(alphabet);
        var index = letterIndex;
        for (int i = 0; i < cells.Length; i++) letters[i] = index.Of(cells[i]);

        scan.Reset(alphabet.letters.Count);
        for (int w = 0; w < placed.Count; w++) scan.Add(placed[w], w, index);
        // a blocked word with the letters of a hidden word is that word, and reads only where it was placed
        for (int b = 0; b < blockedWords.Count; b++) scan.Add(blockedWords[b], placed.Count + b, index);

        for (int round = 0; ; round++)
        {
            int stuck = 0;
            bool anyRedraw = false;
            Array.Clear(redraw);
            readings.Clear();
            scan.Scan(letters, grid.width, grid.height, readings);
            foreach (var r in readings)
            {
                if (r.word < placed.Count && IsWhereItWasPlaced(r, grid.width)) continue;
                bool throughFiller = false;
                var d = GridPoint.directions[r.direction];
                int step = d.y * grid.width + d.x;
                for (int k = 0, at = r.start; k < r.length; k++, at += step)
                    if (filler[at]) throughFiller = redraw[at] = true;
                if (throughFiller) anyRedraw = true;
                else stuck++;
            }
            if (!anyRedraw) return stuck;
            if (round == redrawRounds) return stuck + 1;
            for (int i = 0; i < cells.Length; i++)
            {
                if (!redraw[i]) continue;
                cellsRedrawn++;
                string letter = alphabet.RandomLetter(random);
                cells[i] = letter;
                letters[i] = index.Of(letter);
            }
        }
    }

    bool IsWhereItWasPlaced(ReadingScan.Reading r, int width) =>
        lines[r.word].SameCells(new GridPoint(r.start % width, r.start / width), GridPoint.directions[r.direction], r.length);

    void Keep(LetterGrid grid, List<GridWord> placed)
    {
        if (bestCells.Length != grid.Count) bestCells = new string?[grid.Count];
        Array.Copy(grid.values, bestCells, bestCells.Length);
        bestPlaced = placed;
        bestLines.Clear();
        bestLines.AddRange(lines);
    }

    List<GridWord> Restore(LetterGrid grid, int left)
    {
        Array.Copy(bestCells, grid.values, bestCells.Length);
        lines.Clear();
        lines.AddRange(bestLines);
        readingsLeft = left;
        return bestPlaced!;
    }
}
