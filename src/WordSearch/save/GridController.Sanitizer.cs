using System.Collections;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>A maintenance routine: checks every word of the topic's levels against the content rules in the
    /// current alphabet, logging each level it checks; the first word that breaks one is logged and ends the
    /// check. The running level is left alone.</summary>
    public IEnumerator sanitizeCheck(WSTopic topic)
    {
        Debug.Log("Sanitizer started for the topic: " + topic.topicName);
        var alphabet = gameSettings.gameAlphabet;
        string language = gameSettings.currentLanguage.languageName;
        var blocked = blockedWords.For(language);
        foreach (var level in topic.levels)
        {
            Debug.Log("Sanitizer started for the level: " + level.levelName);
            if (TopicSanitizer.FirstBadWord(language, topic.topicName, level, alphabet, blocked) is var (word, reason))
            {
                Debug.LogWarning($"Sanitizer stopped at the word \"{word}\" of the level {level.levelName}: {reason}");
                yield break;
            }
        }
        yield return new WaitForSeconds(1f);
        Debug.Log("Sanitizer finished for the topic: " + topic.topicName);
    }

    /// <summary>The developer's control: checks the topic being played.</summary>
    public void sanitizeCurrentTopic()
    {
        if (currentTopic is { } topic) StartCoroutine(sanitizeCheck(topic));
    }
}
