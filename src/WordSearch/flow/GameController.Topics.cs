using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Fills the topic list with one item per topic of the current language, in order; each item's
    /// button starts its topic.</summary>
    public void populateTopicPanel()
    {
        if (!topicItemListPanel) return;
        // destroyed at once, so the new items are the only children afterwards
        var old = new List<GameObject>(topicItemListPanel.childCount);
        for (int i = 0; i < topicItemListPanel.childCount; i++) old.Add(topicItemListPanel.GetChild(i).gameObject);
        foreach (var item in old) DestroyImmediate(item);
        // a map of the language left behind has no topic of the new one
        levelMap?.Hide();
        dailyCalendar?.Hide();
        addDailyTile();

        var topics = gameSettings.currentLanguage.gameTopics;
        for (int i = 0; i < topics.Length; i++)
        {
            var topic = topics[i];
            int index = i;
            var item = Instantiate(topicItemTemplate, topicItemListPanel).GetComponent<TopicGUIItem>()!;
            item.topicName.text = topic.topicName;
            item.topicIcon.glyph = topic.topicIcon;
            item.topicImage.color = topic.topicColor;
            item.button.onClick.AddListener(() => playSelectedTopic(topic, index));
            item.mapButton?.onClick.AddListener(() => showLevelMap(topic, index));
        }
        refreshTopicLevels();
    }

    /// <summary>Each topic card tells which of its levels a tap plays: for the topic that would go on where it
    /// was left, the level in play; for every other, the level after the one it handed out last.</summary>
    void refreshTopicLevels()
    {
        var language = gameSettings.currentLanguage;
        var topics = language.gameTopics;
        int first = dailyTile is null ? 0 : 1;
        for (int i = 0; i + first < topicItemListPanel.childCount && i < topics.Length; i++)
        {
            if (topicItemListPanel.GetChild(i + first).GetComponent<TopicGUIItem>() is not { levelText: { } text } item) continue;
            var topic = topics[i];
            int level = canResume(topic) && gridController.currentLevel is { } current ? Array.IndexOf(topic.levels, current) : -1;
            if (level < 0) level = topic.nextLevelIndex;
            int solved = markLevels(item, topic);
            text.text = string.Format(CultureInfo.CurrentCulture, language.topics_level_of, level + 1, topic.levels.Length);
            if (item.doneText is { } done) done.text = string.Format(CultureInfo.CurrentCulture, language.topics_levels_done, solved, topic.levels.Length);
        }
    }

    const float markGap = 4f;

    /// <summary>Writes the stars of each of the topic's levels on its card and returns how many are solved.</summary>
    int markLevels(TopicGUIItem item, WSTopic topic)
    {
        var records = new LevelRecord(Application.preferences);
        string languageName = gameSettings.currentLanguage.languageName;
        int solved = 0;
        for (int j = 0; j < item.levelMarks.Length; j++)
        {
            var mark = item.levelMarks[j];
            bool exists = j < topic.levels.Length;
            mark.gameObject.SetActive(exists);
            if (!exists) continue;
            // the marks of the topic's levels centred on the card, however many it has
            var at = mark.transform.anchoredPosition;
            float step = mark.transform.sizeDelta.X + markGap, row = topic.levels.Length * step - markGap;
            mark.transform.anchoredPosition = new System.Numerics.Vector2((item.transform.sizeDelta.X - row) / 2f + j * step + step / 2f - markGap / 2f, at.Y);
            var best = records.Of(languageName, topic.topicName, topic.levels[j].levelName);
            if (best is not null) solved++;
            mark.text = LevelStars.Written(best?.stars ?? 0);
            mark.color = best is null ? Color.white.WithAlpha(0.45f) : Constants.goldYellow;
        }
        return solved;
    }

    /// <summary>The topic's map of levels over the list.</summary>
    public void showLevelMap(WSTopic topic, int topicIndex)
    {
        gridController.playMenuSound();
        levelMap?.Show(topic, topicIndex);
    }

    /// <summary>A level picked on a topic's map: the level in memory goes on when it is that one and can be
    /// resumed; otherwise the picked level starts, once the player agrees to lose a level still in progress.</summary>
    public void playLevelOf(WSTopic topic, int topicIndex, WSLevel level)
    {
        gridController.playMenuSound();
        if (canResume(topic) && gridController.currentLevel == level) openTopic(topicIndex);
        else confirmDiscard(() =>
        {
            TopicProgress.Choose(level);
            startTopic(topic, topicIndex);
        });
    }

    /// <summary>With a saved game the continue offer shows in place of the topic list; without, the list.</summary>
    public void refreshContinuePanel()
    {
        bool saved = gridController.saveFile.Exists();
        continuePanel.SetActive(saved);
        selectTopicPanel.SetActive(!saved);
        if (saved && continueTopic is not null) continueTopic.text = ContinueOfferText(gridController.PeekSave());
    }

    /// <summary>"Animals · Level 2 of 6": the topic and level the continue offer goes on with (only the topic
    /// when its level is no longer one of the topic's, nothing when the file cannot be restored).</summary>
    string ContinueOfferText(SavedGame? saved)
    {
        if (saved is null) return "";
        int level = saved.level is { } l ? Array.IndexOf(saved.topic.levels, l) : -1;
        if (level < 0) return saved.topic.topicName;
        string of = string.Format(CultureInfo.CurrentCulture, gameSettings.currentLanguage.topics_level_of, level + 1, saved.topic.levels.Length);
        return $"{saved.topic.topicName} · {of}";
    }

    /// <summary>Drops the saved game, if there is one, and shows the topic list.</summary>
    public void setSelectTopicPanel()
    {
        // through the save's writer, so that no save still on its way brings the file back
        if (gridController.saveFile.Delete()) Debug.Log("===== file dleted");
        continuePanel.SetActive(false);
        selectTopicPanel.SetActive(true);
    }

    /// <summary>A topic item was chosen: the topic goes on where it was left when it is the one in memory, in the
    /// same mode, language and difficulty and not over; otherwise it starts anew, once the player agrees to lose a
    /// level still in progress. Either way the level on screen is the one on the disk from this moment, so a kill
    /// before the first move loses nothing.</summary>
    public void playSelectedTopic(WSTopic topic, int topicIndex)
    {
        gridController.playMenuSound();
        if (canResume(topic)) openTopic(topicIndex);
        else confirmDiscard(() => startTopic(topic, topicIndex));
    }

    /// <summary>A topic's next level, replacing whatever level was in memory.</summary>
    void startTopic(WSTopic topic, int topicIndex)
    {
        gridController.puzzlePanel.SetActive(true);
        if (!gridController.initiateNewTopic(topic)) return;
        currentTopicName = topic.topicName;
        openTopic(topicIndex);
    }

    /// <summary>The game screen on the topic's level in memory.</summary>
    void openTopic(int topicIndex)
    {
        lastPlayedTopicIndex = topicIndex;
        GridController.level.clock.Release(ClockStop.menu);
        gridController.showPuzzlePanel(true);
        continuePanel.SetActive(false);
        selectTopicPanel.SetActive(true);
        gridController.autoSave();
    }

    /// <summary>The topic is the one in memory, in the same mode, language and difficulty, and not over.</summary>
    bool canResume(WSTopic topic) =>
        !gameOverFlag
        && currentTopicName == topic.topicName
        && gridController.currentGameMode == settings.gameMode
        && string.Equals(Application.preferences.GetString("language", ""), settings.language, StringComparison.OrdinalIgnoreCase)
        && topicInMemoryIsOfTheLanguage
        && gridController.gameDifficulty == settings.difficulty;

    /// <summary>Back to the menu from the game screen: sound off, the game screen out, the clock stopped, and
    /// the topic that can be continued marked.</summary>
    public void showMenu()
    {
        gridController.gameAudio.Stop();
        gridController.showPuzzlePanel(false);
        if (inGameSettingsOpened) hideInGameSettings();
        GridController.level.clock.Hold(ClockStop.menu);
        refreshContinueTextOnList();
    }

    /// <summary>The level in memory was made from a topic of the language now chosen. The board size and the
    /// language are stored as soon as they are chosen, so the stored keys no longer tell what the level in
    /// memory was made with; the level itself does.</summary>
    bool topicInMemoryIsOfTheLanguage =>
        gridController.currentTopic is { } topic && Array.IndexOf(gameSettings.currentLanguage.gameTopics, topic) >= 0;

    /// <summary>Marks the topic last played with the continue badge, and brings it into view, when the level in
    /// memory is still in progress and of the mode, board size and language now chosen; every other item loses
    /// its badge.</summary>
    public void refreshContinueTextOnList()
    {
        var preferences = Application.preferences;
        bool same = gridController.levelInProgress
            && preferences.GetString("gameMode", "") == settings.gameMode.ToString()
            && gridController.gameDifficulty == settings.difficulty
            && topicInMemoryIsOfTheLanguage;
        int marked = same ? lastPlayedTopicIndex : -1;
        int first = dailyTile is null ? 0 : 1;
        for (int i = 0; i + first < topicItemListPanel.childCount; i++)
        {
            var item = topicItemListPanel.GetChild(i + first).GetComponent<TopicGUIItem>();
            if (item is null) continue;
            bool mark = i == marked;
            item.continuePanel.SetActive(mark);
            if (!mark) continue;
            if (item.continuePanel.GetComponentInChildren<Text>(includeInactive: true) is { } badge)
                badge.text = gameSettings.currentLanguage.topics_continue_text;
            topicListScroll.CenterOn(item.transform);
        }
        refreshTopicLevels();
        refreshDailyTile();
    }
}
