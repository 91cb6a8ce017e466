using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>Says on screen, in the player's language, when the game's files stop being written (a full disk,
/// a folder that cannot be written): once when the trouble starts, not after every find; the log has its own
/// one line per file.</summary>
public class WriteProblemNotice : Component
{
    public const float shownSeconds = 8f;

    public NoticeScript notice = null!;
    public GameSettings gameSettings = null!;

    protected override void Update()
    {
        var problem = WriteProblems.TakeNew(Application.persistentDataPath);
        if (problem == WriteProblem.None) return;
        var language = gameSettings.currentLanguage;
        notice.show(problem == WriteProblem.DiskFull ? language.topics_files_disk_full : language.topics_files_not_written, shownSeconds);
    }
}
