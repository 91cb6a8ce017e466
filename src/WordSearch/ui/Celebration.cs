using System.Collections;
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The short burst for a perfect level: sparks fly out of the stars, shrink and fade, about a second in
/// all, then rest switched off until the next. With reduced motion nothing flies.</summary>
public class Celebration : Component
{
    /// <summary>The sparks, each with its own clip, set with the layout; switched off while resting.</summary>
    public Animator[] sparks = [];
    public float seconds = 1.2f;

    [NotCopied] Vector2[] homes = [];

    /// <summary>True while the sparks fly.</summary>
    public bool playing => sparks.Any(s => s.gameObject.activeSelf);

    public void Play()
    {
        if (homes.Length != sparks.Length) homes = sparks.Select(s => s.transform.anchoredPosition).ToArray();
        StopAllCoroutines();
        for (int i = 0; i < sparks.Length; i++)
        {
            // each burst starts where the sparks were placed, not where the last one left them
            sparks[i].transform.anchoredPosition = homes[i];
            sparks[i].gameObject.SetActive(true);
        }
        StartCoroutine(Rest());
    }

    IEnumerator Rest()
    {
        yield return new WaitForSecondsRealtime(seconds);
        Stop();
    }

    public void Stop()
    {
        foreach (var spark in sparks) spark.gameObject.SetActive(false);
    }
}
