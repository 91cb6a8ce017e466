using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short note on the topic screen, shown for a few seconds: the saved game could not be restored.</summary>
public class SaveNote : Component
{
    public const float shownSeconds = 4f;

    /// <summary>The card that shows; this component's own object stays active, so its routine can hide the card.</summary>
    public GameObject card = null!;
    public Text text = null!;
    Coroutine? hiding;

    public bool shown => card.activeSelf;

    public void Show(string message)
    {
        text.text = message;
        card.SetActive(true);
        StopCoroutine(hiding);
        hiding = StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(shownSeconds);
        card.SetActive(false);
    }
}
