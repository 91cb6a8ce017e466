using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.toolkit;

/// <summary>A board cell: an image (the cell's rectangle) with a text child showing its letter. The image sits
/// on the cell's own object; the letter is the first text below it.</summary>
public class ImageTextCell : Component
{
    // Found once per cell; copies of a template get their own text through the copy's redirection.
    Text? label;

    /// <summary>The first text below the cell (inactive children included), or null.</summary>
    public Text? letterText
    {
        get
        {
            if (label is null || label.IsDestroyed) label = GetComponentInChildren<Text>(includeInactive: true);
            return label;
        }
    }

    /// <summary>The letter shown; "" when the cell has no text.</summary>
    public string text
    {
        get => letterText?.text ?? "";
        set
        {
            if (letterText is { } t) t.text = value;
        }
    }

    public Color textColor
    {
        get => letterText?.color ?? Color.clear;
        set
        {
            if (letterText is { } t) t.color = value;
        }
    }

    /// <summary>Width and height of the cell's image rectangle.</summary>
    public Vector2 dimensions
    {
        get
        {
            var r = transform.rect;
            return new Vector2(r.width, r.height);
        }
    }
}
