using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A topic's levels over the topic list: each level's name and its stars, the levels solved of all, and a
/// tap on a level plays it. A level played from here that is not the topic's next leaves the topic's place alone.</summary>
public class LevelMap : Component
{
    // Set with the layout.
    public Text title = null!, doneText = null!;
    public Button closeButton = null!;
    public LevelMapTile[] tiles = [];
    public GameController gameController = null!;

    [NotCopied] WSTopic? topic;
    [NotCopied] int topicIndex;

    public bool isOpen => gameObject.activeSelf;

    public WSTopic? shownTopic => isOpen ? topic : null;

    /// <summary>Fills the map from the kept records of the topic's levels and shows it.</summary>
    public void Show(WSTopic shown, int index)
    {
        topic = shown;
        topicIndex = index;
        var language = gameController.gameSettings.currentLanguage;
        var records = new LevelRecord(Application.preferences);
        var culture = CultureInfo.CurrentCulture;
        title.text = shown.topicName;
        int solved = 0;
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            bool exists = i < shown.levels.Length;
            tile.gameObject.SetActive(exists);
            if (!exists) continue;
            var level = shown.levels[i];
            var best = records.Of(language.languageName, shown.topicName, level.levelName);
            if (best is not null) solved++;
            tile.back.color = shown.topicColor;
            tile.number.text = string.Format(culture, language.topics_level_of, i + 1, shown.levels.Length);
            tile.levelName.text = level.levelName;
            tile.stars.text = LevelStars.Written(best?.stars ?? 0);
            tile.stars.color = best is null ? Color.white.WithAlpha(0.45f) : Constants.goldYellow;
            int picked = i;
            tile.button.onClick.RemoveAllListeners();
            tile.button.onClick.AddListener(() => Play(picked));
        }
        doneText.text = string.Format(culture, language.topics_levels_done, solved, shown.levels.Length);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    void Play(int level)
    {
        if (topic is not { } playing) return;
        Hide();
        gameController.playLevelOf(playing, topicIndex, playing.levels[level]);
    }
}
