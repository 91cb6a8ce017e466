using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>Writes a known board into a level in progress: every cell a filler letter, then the test's words at
/// the test's places; and drags across it as a player would.</summary>
public sealed class BoardScript(TestGame game)
{
    const string filler = "q";

    public GridController grid => game.grid;
    public WSRectGrid board => game.board;

    /// <summary>Blanks the board and makes <paramref name="hidden"/> the level's words, none found, in the word strip.</summary>
    public BoardScript Hide(params string[] hidden)
    {
        var letters = grid.stringGrid!;
        for (int i = 0; i < letters.values.Length; i++) letters.values[i] = filler;
        foreach (var cell in board.grid!.values) cell.text = filler.ToUpperInvariant();
        var alphabet = game.game.gameSettings.gameAlphabet;
        grid.insertedwords = hidden.Select(alphabet.CreateWord).ToList();
        grid.remainingwords = new List<GridWord>(grid.insertedwords);
        grid.foundwords = [];
        grid.wlTextArray = [];
        grid.fillWordScrollList();
        return this;
    }

    /// <summary>Writes a word's letters from a cell along a direction.</summary>
    public BoardScript Write(string word, GridPoint start, GridPoint direction)
    {
        for (int k = 0; k < word.Length; k++)
        {
            var p = start + direction * k;
            grid.stringGrid![p] = word[k].ToString();
            board.grid![p].text = word[k].ToString().ToUpper(CultureInfo.CurrentCulture);
        }
        return this;
    }

    /// <summary>The centre of a cell on the canvas.</summary>
    public Vector2 At(GridPoint p)
    {
        var c = board.grid![p].transform.position;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Presses on one cell and moves to another in one frame, holding the button.</summary>
    public void PressAndMove(GridPoint from, GridPoint to)
    {
        game.host.Press(At(from));
        game.host.Move(At(to));
    }

    /// <summary>A whole drag between two cells, in a few frames.</summary>
    public void Drag(GridPoint from, GridPoint to) => game.host.Drag(At(from), At(to), frames: 6);

    /// <summary>A click on a cell: pressed for a frame and let go on it the next.</summary>
    public void Click(GridPoint p)
    {
        game.host.Press(At(p));
        game.host.Release();
    }

    /// <summary>Moves the keyboard's cursor to a cell with the arrows and the keypad's diagonals, one key a frame;
    /// the first key shows the cursor where it stands.</summary>
    public void CursorTo(GridPoint target)
    {
        if (!drawLine.cursorShown) game.host.Key(KeyCode.LeftArrow);
        if (!drawLine.cursorShown) game.host.Key(KeyCode.RightArrow);
        for (int guard = 0; guard < 64 && drawLine.cursor != target; guard++)
        {
            var c = drawLine.cursor;
            int dx = Math.Sign(target.x - c.x), dy = Math.Sign(target.y - c.y) * up;
            game.host.Key((dx, dy) switch
            {
                (-1, 1) => KeyCode.UpLeft,
                (1, 1) => KeyCode.UpRight,
                (-1, -1) => KeyCode.DownLeft,
                (1, -1) => KeyCode.DownRight,
                (-1, 0) => KeyCode.LeftArrow,
                (1, 0) => KeyCode.RightArrow,
                (0, 1) => KeyCode.UpArrow,
                _ => KeyCode.DownArrow,
            });
        }
        Assert.Equal(target, drawLine.cursor);
    }

    // +1 when a larger row number is higher on the screen
    int up => At(new GridPoint(0, 1)).Y > At(new GridPoint(0, 0)).Y ? 1 : -1;

    public List<string> found => grid.foundwords.Select(w => w.text).ToList();

    public AnswerLine[] answerLines => grid.answerLineHolder!.GetComponentsInChildren<AnswerLine>(includeInactive: true);

    public DrawLine drawLine => grid.lineHolder!.GetComponentInChildren<DrawLine>(includeInactive: true)!;
}
