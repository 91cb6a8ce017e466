using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A few lines on how to play, over everything: shown at the first start and from the settings page,
/// gone with a click anywhere or the back key, and not shown at a start again once it was dismissed.</summary>
public class HowToPlayCard : Component
{
    public const string seenKey = "howToPlaySeen";

    // Set with the screen layout.
    public GameObject panel = null!;
    public GameSettings gameSettings = null!;
    public Text title = null!, body = null!;

    public bool isOpen => panel.activeSelf;

    protected override void Start()
    {
        if (!Application.preferences.GetBool(seenKey)) Show();
    }

    public void Show()
    {
        var language = gameSettings.currentLanguage;
        (title.text, body.text) = (language.howToPlay_title, language.howToPlay_text);
        panel.SetActive(true);
    }

    public void Dismiss()
    {
        if (!isOpen) return;
        panel.SetActive(false);
        Application.preferences.SetBool(seenKey, true);
    }
}
