using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One row of the top list: the place, the player's name and the grouped score. A row shows the
/// template's texts until a player's profile fills it.</summary>
public class ScoreGUIItem : Component
{
    public Text playerName = null!;
    public Text playerRank = null!;
    public Text playerScore = null!;

    /// <summary>The row's card, in its own colours when the row is the signed-in player's, so the player
    /// finds themselves at a glance.</summary>
    public Image? background;
    public Color ownColor = Color.white, ownTextColor = Color.black;

    float nameSize;

    /// <summary>The player's name, made smaller when it would run into the score (24 wide letters).</summary>
    public void showName(string name)
    {
        // the own place's row shows one name after another: each is fitted from the row's own size
        if (nameSize <= 0f) nameSize = playerName.fontSize;
        playerName.fontSize = nameSize;
        playerName.text = name;
        float room = playerName.rectTransform.rect.width, wide = playerName.preferredWidth;
        if (wide > room && wide > 0f) playerName.fontSize *= room / wide;
    }

    /// <summary>Said across the row in place of a place, a name and a score (the player's own place when it is
    /// not known); only the own place's row has one.</summary>
    public Text? note;

    /// <summary>Shows an entry, or with a null rank the note instead.</summary>
    public void showEntry(int? rank, string name, string score, string noteText = "")
    {
        playerRank.enabled = playerName.enabled = playerScore.enabled = rank is not null;
        if (note is { } line)
        {
            line.enabled = rank is null;
            line.text = noteText;
        }
        if (rank is not { } place) return;
        playerRank.text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        showName(name);
        playerScore.text = score;
    }

    public void markOwn()
    {
        if (background is { } back) back.color = ownColor;
        playerName.color = playerRank.color = playerScore.color = ownTextColor;
    }
}
