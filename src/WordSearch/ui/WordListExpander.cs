using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>In a tall window the strip shows only the words that fit in its two rows; the counter beside it
/// opens the strip down over the board with every word of the level in columns, the found ones struck through
/// in their lines' colours, and closes it again. A wide window shows the whole list anyway, and a marathon's
/// counter holds its score, so the counter opens nothing there. A new list (the next level), the marathon panel
/// and a turn of the window close it first, before they place the strip themselves.</summary>
public class WordListExpander : Component
{
    public const string closedGlyph = "▾", openGlyph = "▴";

    // Set with the screen layout.
    public GridController grid = null!;
    /// <summary>The strip's card.</summary>
    public RectTransform strip = null!;
    /// <summary>The counter's button and the glyph under its count.</summary>
    public Button toggle = null!;
    public Text glyph = null!;
    /// <summary>The open card's top-left corner and width (from the screen's top-left), the most it may reach
    /// down, and how far inside it the list's view lies.</summary>
    public float left, top, width, maxHeight, inset;

    Placement? closed;
    bool? offered;

    public bool expanded => closed is not null;

    /// <summary>Whether the counter opens the list now: a tall window, and not a marathon.</summary>
    bool canOpen => Engine.current.canvasSize.X <= Engine.current.canvasSize.Y && !grid.isMarathonPanelActive;

    protected override void Update()
    {
        bool offer = canOpen;
        if (offer == offered) return;
        offered = offer;
        glyph.enabled = offer;
        toggle.interactable = offer;
    }

    public void Toggle()
    {
        if (expanded) Close();
        else Open();
    }

    public void Open()
    {
        if (expanded || !canOpen) return;
        closed = Placement.Of(strip);
        var layout = grid.wordListLayout;
        layout.columnHeight = BalancedColumnHeight(layout);
        layout.fitWidth = width - 2f * inset;
        Placement.FromTop(left, top, width, layout.columnHeight + 2f * inset).ApplyTo(strip);
        grid.layOutWordList();
        glyph.text = openGlyph;
    }

    /// <summary>The height of columns that hold every word with as few columns as the room allows, the
    /// columns as even as they can be (20 words in two columns of ten, not one of nineteen and one of one), so
    /// the card covers no more of the board than the words need.</summary>
    float BalancedColumnHeight(WordListLayoutGroup layout)
    {
        int words = grid.wlTextArray.Count;
        float room = maxHeight - 2f * inset - layout.padding.vertical + layout.y_spacing;
        if (words == 0) return room;
        float pitch = LayoutUtility.GetPreferredHeight(grid.wlTextArray[0].transform) + layout.y_spacing;
        int most = Math.Max(1, (int)(room / pitch));
        int columns = (words + most - 1) / most;
        int rows = (words + columns - 1) / columns;
        // half a pitch to spare, so rounding never pushes the last word into a column of its own
        return rows * pitch - layout.y_spacing + layout.padding.vertical + pitch / 2f;
    }

    public void Close()
    {
        if (closed is not { } back) return;
        closed = null;
        back.ApplyTo(strip);
        var layout = grid.wordListLayout;
        (layout.columnHeight, layout.fitWidth) = (0f, 0f);
        layout.transform.localScale = Vector3.One;
        grid.layOutWordList();
        glyph.text = closedGlyph;
    }
}
