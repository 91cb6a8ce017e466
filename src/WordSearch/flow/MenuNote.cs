using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short note over the bottom of the menu, such as the one that tells the player no word of a topic
/// fits the board: it shows for a few seconds of real time, or until it is tapped.</summary>
public class MenuNote : Component
{
    public const float shownFor = 4f;

    public Text text = null!;
    float left;

    public void Show(string message)
    {
        text.text = message;
        left = shownFor;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 0f) Hide();
    }
}
