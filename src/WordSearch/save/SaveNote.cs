using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short note on the topic screen, shown for a few seconds: the saved game could not be restored.</summary>
public class SaveNote : Component
{
    public const float shownSeconds = 4f;

    public Text text = null!;
    Coroutine? hiding;

    public void Show(string message)
    {
        text.text = message;
        gameObject.SetActive(true);
        StopCoroutine(hiding);
        hiding = StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(shownSeconds);
        gameObject.SetActive(false);
    }
}
