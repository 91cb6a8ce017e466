using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short notice over the screen (after a share: copied or not), gone after a few seconds. A new
/// notice replaces the one on view and starts its time again. A long text wraps and the pill grows to hold its
/// lines; a word wider than the pill (a file's path) makes the letters smaller until it fits.</summary>
public class NoticeScript : Component
{
    public GameObject panel = null!;
    public Text message = null!;
    public float seconds = 2.5f;

    /// <summary>The letter size and the pill's height of a one-line notice; set with the layout.</summary>
    public float textSize = 32f, height = 104f, inset = 24f;

    Coroutine? hiding;

    public void show(string text) => show(text, seconds);

    public void show(string text, float forSeconds)
    {
        message.wrap = true;
        message.fontSize = textSize;
        Fit(text);
        message.text = text;
        var pill = panel.GetComponent<RectTransform>()!;
        pill.sizeDelta = new System.Numerics.Vector2(pill.sizeDelta.X, Math.Max(height, message.preferredHeight + 2f * inset));
        panel.SetActive(true);
        if (hiding is not null) StopCoroutine(hiding);
        hiding = StartCoroutine(hideLater(forSeconds));
    }

    /// <summary>Lines break at spaces only: the widest word must fit the pill's width, less a margin where the
    /// pill's round ends curve in.</summary>
    void Fit(string text)
    {
        float room = message.rectTransform.rect.width * 0.9f, widest = 0f;
        foreach (string word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            message.text = word;
            widest = Math.Max(widest, message.preferredWidth);
        }
        if (widest > room && widest > 0f) message.fontSize = textSize * room / widest;
    }

    IEnumerator hideLater(float forSeconds)
    {
        yield return new WaitForSecondsRealtime(forSeconds);
        panel.SetActive(false);
        hiding = null;
    }
}
