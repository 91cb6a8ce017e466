using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short notice over the screen (after a share: copied or not), gone after a few seconds. A new
/// notice replaces the one on view and starts its time again. A long text wraps and the pill grows to hold its
/// lines; a word wider than the pill (a file's path, a web address) makes the letters smaller, and one far wider
/// goes on over several lines.</summary>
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
        message.text = Fit(text);
        var pill = panel.GetComponent<RectTransform>()!;
        pill.sizeDelta = new System.Numerics.Vector2(pill.sizeDelta.X, Math.Max(height, message.preferredHeight + 2f * inset));
        panel.SetActive(true);
        if (hiding is not null) StopCoroutine(hiding);
        hiding = StartCoroutine(hideLater(forSeconds));
    }

    /// <summary>The smallest the letters are made for a long word; a longer one is broken after its slashes.</summary>
    const float smallest = 0.75f;

    /// <summary>Lines break at spaces only: the widest word must fit the pill's width, less a margin where the
    /// pill's round ends curve in. It is made smaller to fit, down to <see cref="smallest"/>; a word still too
    /// wide (a web address) goes on over several lines, broken after a '/', '?' or '&amp;' where it can be.</summary>
    string Fit(string text)
    {
        message.fontSize = textSize;
        float room = message.rectTransform.rect.width * 0.9f;
        float widest = text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Width).DefaultIfEmpty(0f).Max();
        if (widest <= room) return text;
        message.fontSize = textSize * Math.Max(smallest, room / widest);
        if (room / widest >= smallest) return text;
        var lines = text.Split('\n').Select(line => string.Join(' ', line.Split(' ').Select(word => Width(word) <= room ? word : Broken(word, room))));
        return string.Join('\n', lines);
    }

    string Broken(string word, float room)
    {
        var pieces = new List<string>();
        string line = "";
        foreach (string part in Parts(word))
        {
            if (line.Length > 0 && Width(line + part) > room)
            {
                pieces.Add(line);
                line = "";
            }
            line += part;
        }
        pieces.Add(line);
        return string.Join('\n', pieces);
    }

    /// <summary>The word cut after each '/', '?' and '&amp;'.</summary>
    static IEnumerable<string> Parts(string word)
    {
        int start = 0;
        for (int i = 0; i < word.Length; i++)
            if (word[i] is '/' or '?' or '&')
            {
                yield return word[start..(i + 1)];
                start = i + 1;
            }
        if (start < word.Length) yield return word[start..];
    }

    float Width(string word)
    {
        message.text = word;
        return message.preferredWidth;
    }

    IEnumerator hideLater(float forSeconds)
    {
        yield return new WaitForSecondsRealtime(forSeconds);
        panel.SetActive(false);
        hiding = null;
    }
}
