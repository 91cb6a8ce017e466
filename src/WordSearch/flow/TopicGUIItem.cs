using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One item of the topic list: its button, name, icon, the image tinted with the topic's colour, the
/// level a tap on it plays ("Level 4 of 6") with the levels solved of all, the stars of each level, the badge that
/// marks the topic that can be continued, and the control that opens the topic's map of levels.</summary>
public class TopicGUIItem : Component
{
    public Button button = null!;
    public Text topicName = null!;
    public Image topicIcon = null!;
    public Image topicImage = null!;
    public Text levelText = null!;
    public GameObject continuePanel = null!;
    /// <summary>One mark a level, in order: its stars, hollow while unsolved; marks past the topic's levels are off.</summary>
    public Text[] levelMarks = [];
    public Button? mapButton;
    /// <summary>The levels solved of all, beside the map control.</summary>
    public Text? doneText;
}
