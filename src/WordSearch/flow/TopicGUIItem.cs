using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One item of the topic list: its button, name, icon, the image tinted with the topic's colour, the
/// level a tap on it plays ("Level 4 of 6"), and the badge that marks the topic that can be continued.</summary>
public class TopicGUIItem : Component
{
    public Button button = null!;
    public Text topicName = null!;
    public Image topicIcon = null!;
    public Image topicImage = null!;
    public Text levelText = null!;
    public GameObject continuePanel = null!;
}
