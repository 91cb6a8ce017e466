using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short notice over the screen (after a share: copied or not), gone after a few seconds. A new
/// notice replaces the one on view and starts its time again.</summary>
public class NoticeScript : Component
{
    public GameObject panel = null!;
    public Text message = null!;
    public float seconds = 2.5f;

    Coroutine? hiding;

    public void show(string text)
    {
        message.text = text;
        panel.SetActive(true);
        if (hiding is not null) StopCoroutine(hiding);
        hiding = StartCoroutine(hideLater());
    }

    IEnumerator hideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        panel.SetActive(false);
        hiding = null;
    }
}
