using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The selection line of one board: it turns the primary pointer into a straight selection snapped to
/// the board's eight directions, shows the selected letters, asks the controller on every frame of a drag whether
/// they spell a hidden word, and draws the marks of found words and hinted letters. It lives in the line holder,
/// over the marks and under the letters, and goes with its board. Positions are in the board panel's space.</summary>
public partial class DrawLine : Component
{
    public Vector3 pos1, pos2;
    /// <summary>The end point of the previous frame of the drag (a position, not a cell).</summary>
    public Vector3 lastCell;
    public GridController gridController = null!;
    public Image selectionPanelImage = null!;
    public Text selectedLetters = null!;
    public GameObject gridPanel = null!;
    public bool isDiagonal;

    // Set on the template.
    public GameObject answerLineTemplate = null!;
    public GameObject hintLineTemplate = null!;
    public Image circleImage = null!, ringImage = null!;
    public WSSettings settings = null!;
    /// <summary>The game's one random source, for the colours of the palette.</summary>
    public GameRandom random = null!;

    public GameObject lineHolder = null!, answerLineHolder = null!, hintHolder = null!, botHolder = null!;
    public GridPoint rectpoint1, rectpoint2;
    /// <summary>The line's width and height: the board's cell less an inset that shrinks with the cells.</summary>
    public Vector2 cellSize;
    public RectTransform lineTransform = null!;
    /// <summary>True from a pointer-down until a word is matched in that drag.</summary>
    public bool wordNotFoundFlag = true;

    protected override void Start()
    {
        isDiagonal = false;
        lineHolder = GameObject.FindWithTag(WSRectGrid.lineHolderName)!;
        answerLineHolder = GameObject.FindWithTag(WSRectGrid.answerLineHolderName)!;
        hintHolder = GameObject.FindWithTag(WSRectGrid.hintHolderName)!;
        botHolder = GameObject.FindWithTag(WSRectGrid.botHolderName)!;
        transform.SetParent(lineHolder.transform, worldPositionStays: false);

        gridPanel = GameObject.FindWithTag(layout.BoardBuilder.boardTag)!;
        gridController = gridPanel.GetComponent<GridController>()!;
        var selectionPanel = GameObject.FindWithTag(layout.GameScreenBuilder.selectionPanelTag)!;
        selectionPanelImage = selectionPanel.GetComponent<Image>()!;
        selectedLetters = selectionPanel.GetComponentInChildren<Text>(includeInactive: true)!;
        lineTransform = transform;

        float inset = settings.difficulty switch
        {
            Constants.gameDifficulty.easy => 15f,
            Constants.gameDifficulty.extreme => 5f,
            _ => 10f,
        };
        float c = gridController.WSGrid.cellSize;
        cellSize = new Vector2(c - inset, c - inset);
        initiateCubeLine();
        MakeMarkers();
    }

    /// <summary>The board point of a position in the board's space; it may lie off the board.</summary>
    public GridPoint getCellPoint(Vector3 pos) => gridController.WSGrid.map!.PositionToPoint(pos);

    public void initiateCubeLine()
    {
        lineTransform.sizeDelta = cellSize;
        circleImage.enabled = false;
        ringImage.enabled = false;
    }

    /// <summary>A new drag's colour: in ring style the theme's drawing ring, in circle style a colour of the
    /// palette drawn anew, which the answer line of a word found in this drag keeps.</summary>
    public void setLineColor()
    {
        if (settings.drawLineType == WSSettings.lineType.ring)
        {
            ringImage.color = drawingRingColor;
            circleImage.enabled = false;
            ringImage.enabled = true;
        }
        else
        {
            circleImage.color = RandomLineColor(circleImage.color);
            circleImage.enabled = true;
            ringImage.enabled = false;
        }
    }

    /// <summary>Shows the image of the current style and colours both, whatever the style.</summary>
    public void setLineImage()
    {
        bool ring = settings.drawLineType == WSSettings.lineType.ring;
        circleImage.enabled = !ring;
        ringImage.enabled = ring;
        circleImage.color = RandomLineColor(circleImage.color);
        ringImage.color = drawingRingColor;
    }

    /// <summary>The line of the current style, the selection pill and its letters, together.</summary>
    public void showSelectionElements(bool flag)
    {
        (settings.drawLineType == WSSettings.lineType.ring ? ringImage : circleImage).enabled = flag;
        selectionPanelImage.enabled = flag;
        selectedLetters.enabled = flag;
    }

    Color drawingRingColor => settings.light ? Constants.drawingRingDark : Constants.drawingRingLight;

    /// <summary>A colour of the palette, never that of the word found last, so two words found one after the
    /// other never share a colour.</summary>
    Color RandomLineColor(Color current) => PaletteColor(settings, random, current, LastFoundColor());

    Color? LastFoundColor()
    {
        if (!answerLineHolder || answerLineHolder.transform.childCount == 0) return null;
        var last = answerLineHolder.transform.GetChild(answerLineHolder.transform.childCount - 1);
        return last.GetComponent<AnswerLine>()?.circleImage.color;
    }

    /// <summary>A colour of the palette drawn with the game's random source, other than <paramref name="avoid"/>
    /// when the palette has another; an empty palette keeps the colour.</summary>
    internal static Color PaletteColor(WSSettings settings, GameRandom random, Color current, Color? avoid = null)
    {
        var palette = LinePalette.For(settings);
        if (palette.Length == 0) return current;
        int others = avoid is Color shunned ? palette.Count(c => (Color)c != shunned) : palette.Length;
        if (others == 0 || others == palette.Length) return palette[random.Range(0, palette.Length)];
        return palette.Where(c => (Color)c != avoid).ElementAt(random.Range(0, others));
    }
}
