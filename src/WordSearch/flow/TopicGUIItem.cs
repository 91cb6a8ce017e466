using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One item of the topic list: its button, name, icon, the image tinted with the topic's colour, and
/// the badge that marks the topic that can be continued.</summary>
public class TopicGUIItem : Component
{
    public Button button = null!;
    public Text topicName = null!;
    public Image topicIcon = null!;
    public Image topicImage = null!;
    public GameObject continuePanel = null!;
}
