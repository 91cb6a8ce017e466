using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The colour of a found word in the strip.</summary>
    public static readonly Color foundWordColor = new(0f, 1f, 0f, 1f);

    // Set with the screen layout.
    /// <summary>The word item: a text, a layout element (its minimum width holds the letter boxes) and a
    /// <see cref="WordListItemBox"/>.</summary>
    public GameObject wordListItemTwo = null!;
    /// <summary>One letter box of brain mode: the letter is its first text, the position number its second.</summary>
    public GameObject wListLetterTemplate = null!;
    public WordListLayoutGroup wordListLayout = null!;
    /// <summary>Opens the strip over the board with every word in view, in a tall window.</summary>
    public WordListExpander? wordListExpander;
    /// <summary>Centres a word of the strip in its visible part.</summary>
    public ScrollRect scrollRectAdjuster = null!;
    /// <summary>Width of one letter box in brain mode.</summary>
    public float letterBoxWidth = 46f;

    /// <summary>Builds the strip from <see cref="insertedwords"/>, appending one item per word to
    /// <see cref="wlTextArray"/>. Brain mode first orders the words shortest first (words of one length keep
    /// their order, and the list keeps the new order) and shows each as numbered empty boxes.</summary>
    public void fillWordScrollList()
    {
        wordListExpander?.Close();
        var panel = wordListPanel;
        for (int i = panel.childCount - 1; i >= 0; i--) DestroyImmediate(panel.GetChild(i).gameObject);

        bool brain = currentGameMode == WSLevel.gameModes.brain;
        // OrderBy is stable, as the order of words of equal length must be
        if (brain) insertedwords = insertedwords.OrderBy(w => w.Length).ToList();

        var culture = CultureInfo.CurrentCulture;
        foreach (var word in insertedwords)
        {
            var item = Instantiate(wordListItemTwo, panel);
            var text = item.GetComponent<Text>()!;
            var element = item.GetComponent<LayoutElement>()!;
            var upper = word.ToUpper(culture);
            if (brain)
            {
                var boxes = item.GetComponent<WordListItemBox>()!.letterList;
                for (int k = 1; k <= upper.Length; k++) boxes.Add(LetterBox(item, upper[k - 1], k));
                element.enabled = true;
                element.minWidth = letterBoxWidth * upper.Length;
                text.text = upper.written;
                // the item still holds its word, for the hints to find, but only the boxes show
                text.color = Color.clear;
            }
            else
            {
                element.enabled = false;
                text.text = upper.written;
            }
            wlTextArray.Add(item);
        }

        layOutWordList();
    }

    /// <summary>Places the words in the strip's rows or, in a wide window, in columns where the found words are
    /// struck through in their lines' colours, and brings the list back to its first word.</summary>
    public void layOutWordList()
    {
        var layout = wordListLayout;
        foreach (var item in wlTextArray)
            if (item.GetComponent<WordListItemBox>()?.strike is { } strike)
                strike.enabled = layout.columnHeight > 0f && strike.color.a > 0f;
        layout.SetLayoutAlongAxis(0);
        layout.SetLayoutAlongAxis(1);
        layout.CalculateLayoutInputForAxis(0);
        layout.CalculateLayoutInputForAxis(1);
        // the content takes its new size in this frame's layout pass
        LayoutRebuilder.MarkLayoutForRebuild(wordListPanel);
        // a new list starts at its first word, wherever the last one was scrolled to
        wordListPanel.anchoredPosition = new Vector2(0f, wordListPanel.anchoredPosition.Y);
    }

    /// <summary>The k-th box of an item: its letter hidden, its number showing, side by side from the item's left.</summary>
    GameObject LetterBox(GameObject item, string letter, int k)
    {
        var box = Instantiate(wListLetterTemplate, item.transform);
        var texts = box.GetComponentsInChildren<Text>(includeInactive: true);
        texts[0].text = letter;
        texts[1].text = k.ToString(CultureInfo.InvariantCulture);
        texts[0].enabled = false;
        var t = box.transform;
        t.sizeDelta = new Vector2(letterBoxWidth, t.sizeDelta.Y);
        t.anchoredPosition = new Vector2((k - 1) * letterBoxWidth, t.anchoredPosition.Y);
        return box;
    }

    /// <summary>Marks a found word. Brain mode shows the letters of its boxes where it stands. The other modes
    /// swap it into the slot just in front of the found words (the newest find leads that block), turn it
    /// green and lay the strip out again. Either way the strip scrolls to the changed item, and the word keeps its
    /// line's colour (<paramref name="lineColor"/>) for its strike in the columns of a wide window.</summary>
    public void updateWordScrollList(GridWord selectedWord, Color lineColor = default)
    {
        int index = insertedwords.IndexOf(selectedWord.ToLower());
        var item = wlTextArray[index];
        if (currentGameMode == WSLevel.gameModes.brain)
        {
            foreach (var box in item.GetComponent<WordListItemBox>()!.letterList)
            {
                var texts = box.GetComponentsInChildren<Text>(includeInactive: true);
                texts[0].enabled = true;
                texts[1].enabled = false;
            }
            Strike(item, lineColor);
            scrollRectAdjuster.CenterOn(item.transform);
            return;
        }

        int target = insertedwords.Count - foundwords.Count;
        var culture = CultureInfo.CurrentCulture;
        var targetItem = wlTextArray[target];
        item.GetComponent<Text>()!.text = insertedwords[target].ToUpper(culture).written;
        var targetText = targetItem.GetComponent<Text>()!;
        targetText.text = insertedwords[index].ToUpper(culture).written;
        targetText.color = foundWordColor;
        (insertedwords[index], insertedwords[target]) = (insertedwords[target], insertedwords[index]);
        // the strikes go with the words
        var strike = item.GetComponent<WordListItemBox>()!.strike;
        Color moved = strike ? strike!.color : Color.clear;
        Strike(item, moved);
        Strike(targetItem, lineColor);

        // the two items changed width; the strip's published size stays as filled
        wordListLayout.SetLayoutAlongAxis(0);
        wordListLayout.SetLayoutAlongAxis(1);
        scrollRectAdjuster.CenterOn(targetItem.transform);
    }

    /// <summary>The line through a found word, shown in the columns of a wide window; clear for a word not found.</summary>
    void Strike(GameObject item, Color color)
    {
        if (item.GetComponent<WordListItemBox>()?.strike is not { } strike) return;
        strike.color = color.a > 0f ? color.WithAlpha(1f) : Color.clear;
        strike.enabled = wordListLayout.columnHeight > 0f && color.a > 0f;
    }

    /// <summary>Brings the strip back to its left end. Offered to the controls of the screen.</summary>
    public void adjustWordGrid()
    {
        wordListPanel.localPosition = new Vector3(0f, wordListPanel.localPosition.Y, 0f);
    }
}
