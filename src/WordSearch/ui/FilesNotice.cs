using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The one notice of a start that could not open some of the player's files (their permissions,
/// another program's lock): it says so in the player's language, names the files, and goes after a few
/// seconds or at a tap. A start that opened everything never shows it.</summary>
public class FilesNotice : Component
{
    public const float shownSeconds = 12f;

    public GameSettings gameSettings = null!;
    public Text message = null!;
    float hideAt;

    protected override void Start()
    {
        IReadOnlyList<string> files = Application.TakeFilesLeftAlone();
        if (files.Count == 0)
        {
            close();
            return;
        }
        message.text = gameSettings.currentLanguage.topics_files_left_alone_text + "\n" + string.Join(", ", files);
        hideAt = Time.unscaledTime + shownSeconds;
    }

    protected override void Update()
    {
        if (Time.unscaledTime >= hideAt) close();
    }

    public void close() => gameObject.SetActive(false);
}
