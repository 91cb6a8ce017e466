using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>One letter cell of the board: the toolkit's image-and-letter cell with its two grid-line images,
/// "LightGrid" (drawn in the dark theme) and "DarkGrid" (drawn in the light theme), of which at most one shows.</summary>
public class SimpleLetterCell : ImageTextCell
{
    public const string lightGridName = "LightGrid";
    public const string darkGridName = "DarkGrid";

    /// <summary>The grid-line image in use, the light or the dark one.</summary>
    public GameObject? currentGridLine;

    public GameObject? lgImage;
    public GameObject? dkImage;
    public FontFace? letterFont;

    public GameObject? currentGridImage
    {
        get => currentGridLine;
        set => currentGridLine = value;
    }

    public GameObject? LightGridLine
    {
        get
        {
            if (!lgImage) lgImage = FindChild(lightGridName, "Cannot retreive LightGrid component from SimpleLetterCell.");
            return lgImage;
        }
    }

    public GameObject? DarkGridLine
    {
        get
        {
            if (!dkImage) dkImage = FindChild(darkGridName, "Cannot retreive DarkGrid component from SimpleLetterCell");
            return dkImage;
        }
    }

    public FontFace? GridLetterFont
    {
        get
        {
            if (letterFont is null)
            {
                if (letterText is { } t) letterFont = t.font;
                else Debug.LogError("Cannot retreive letterFont component from SimpleLetterCell.");
            }
            return letterFont;
        }
        set
        {
            if (value is not { } font || letterText is not { } t) return;
            t.font = font;
            letterFont = font;
        }
    }

    GameObject? FindChild(string childName, string error)
    {
        var child = transform.Find(childName);
        if (child is null) Debug.LogError(error);
        return child?.gameObject;
    }
}
