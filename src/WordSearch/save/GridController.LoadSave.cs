using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The continue control: rebuilds the saved level and opens the game screen on it. The whole file is
    /// read and checked first; a file that cannot be restored changes nothing of the running game: it is moved
    /// aside (one that cannot even be opened stays where it is), the log says why, and the player is told.</summary>
    public void LoadSave()
    {
        string path = SaveFilePath;
        saveFile.Flush();
        var files = Application.files;
        // the data folder's reader judges the file: missing, held elsewhere (left alone), unusable, or its bytes
        var read = files.Read(path);
        if (read.Status == FileReadStatus.Missing)
        {
            Debug.Log("inside LoadSave no save file");
            return;
        }
        if (read.Status == FileReadStatus.Unreadable)
        {
            Debug.LogWarning($"The saved game could not be read ({read.Problem}); it stays where it is, and nothing is saved over it or deletes it this run");
            saveFile.Hold();
            RefuseRestore();
            return;
        }
        saveFile.Release();
        SavedGame saved;
        try
        {
            if (read.Status == FileReadStatus.Unusable) throw new SaveFileProblem(read.Problem);
            saved = SavedGame.Read(strictUtf8.GetString(read.Bytes), gameSettings.languageArray, WSGrid.gridSizeFor);
        }
        catch (Exception e) when (e is SaveFileProblem or System.Text.DecoderFallbackException)
        {
            string why = e is SaveFileProblem ? e.Message : "it is not UTF-8 text";
            Debug.LogWarning($"The saved game could not be restored: {why}; {files.SetAside(path)}");
            RefuseRestore();
            return;
        }
        Restore(saved);
    }

    /// <summary>The saved game as the continue offer names it, read without touching the file; null when there is
    /// none or it cannot be restored (the restore itself then says why).</summary>
    public SavedGame? PeekSave()
    {
        var read = Application.files.Read(SaveFilePath);
        if (read.Status != FileReadStatus.Read) return null;
        try
        {
            return SavedGame.Read(strictUtf8.GetString(read.Bytes), gameSettings.languageArray, WSGrid.gridSizeFor);
        }
        catch (Exception e) when (e is SaveFileProblem or System.Text.DecoderFallbackException)
        {
            return null;
        }
    }

    static readonly System.Text.UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    void RefuseRestore()
    {
        gameController.menuNote.Show(gameSettings.currentLanguage.topics_continue_failed);
        gameController.refreshContinuePanel();
    }

    void Restore(SavedGame saved)
    {
        var data = saved.data;
        var preferences = Application.preferences;
        gameSettings.switchLanguage(saved.language.languageName);
        preferences.SetString("language", saved.language.languageName);
        var alphabet = gameSettings.gameAlphabet;
        var culture = CultureInfo.CurrentCulture;

        settings.difficulty = gameDifficulty = saved.difficulty;
        preferences.SetString("difficultyLevel", saved.difficulty.ToString());
        settings.gameMode = currentGameMode = saved.mode;
        preferences.SetString("gameMode", saved.mode.ToString());
        bool marathon = saved.mode == WSLevel.gameModes.marathon;
        bool brain = saved.mode == WSLevel.gameModes.brain;

        levelTimer = data.levelTimer;
        // a clock that counts up is the time played; one that counts down does not tell it
        levelPlayedSeconds = ModeClock.For(saved.mode).countsDown ? null : levelTimer;
        wordCount.text = data.wordCount;
        levelName.text = data.levelName;
        selectedLetters.text = "";
        hintCounterText.text = settings.hintCount.ToString(CultureInfo.InvariantCulture);
        pausePanel.gameObject.SetActive(false);
        // the marathon panel stands in the word list's place in marathon mode only, whatever ran before
        if (isMarathonPanelActive != marathon) showMarathonPanel(marathon);

        var size = WSGrid.getGridSize();
        dictionary = new WordDictionary(alphabet);
        foreach (var word in saved.insertedwords) dictionary.Add(word);
        WSGrid.BuildGrid();
        var cells = WSGrid.grid!;
        stringGrid = new LetterGrid(cells.width, cells.height);
        gridCopy = cells;

        wlTextArray = [];
        insertedwords = [.. saved.insertedwords];
        fillWordScrollList();
        remainingwords = [.. saved.remainingwords];
        foundwords = [.. saved.foundwords];
        if (!brain)
            foreach (var word in foundwords)
                foreach (var item in wlTextArray)
                    if (item.GetComponent<Text>() is { } label && string.Compare(label.text, word.text, culture, CompareOptions.IgnoreCase) == 0)
                    {
                        label.color = foundWordColor;
                        Strike(item, foundWordColor);
                    }

        RestoreTopic(saved, size);

        var cellValues = cells.values;
        for (int j = 0; j < cellValues.Length; j++) cellValues[j].text = data.gridLetters[j];
        for (int j = 0; j < cellValues.Length; j++) stringGrid.values[j] = cellValues[j].text.ToLower(culture);

        if (brain) RestoreRevealedLetters(data.revealedLetterFlags);

        marathonWordFound = false;
        if (marathon)
        {
            marathonNewWord.text = insertedwords[0].ToUpper(culture).written;
            marathonScore = data.marathonScore;
            marathonWordCount = data.marathonWordCount;
            marathonTimeLimit = data.marathonTimeLimit;
            marathonIndex = data.marathonIndex;
            marathonCount.text = data.marathonCount;
            marathonTimerText.text = data.marathonTimerText;
            marathonScoreMultiplier = data.marathonScoreMultiplier;
            timePanelLength = data.timePanelLength;
        }

        setLineLocations(answerLineHolder!, data.answerLineLocations, LineKind.answer);
        setLineLocations(hintHolder!, data.hintLineLocations, LineKind.hintLetter);
        setLineLocations(botHolder!, data.botLineLocations, LineKind.hintWord);

        botWordIndex = data.hintWordIndex;
        botWord = [];
        selectedPoints = [];

        level.Begin();
        level.clock.Release(ClockStop.menu | ClockStop.paused);
        puzzlePanel.SetActive(true);
        showPuzzlePanel(true);
        gameController.setSelectTopicPanel();
        // the file went with the switch to the game screen; the level is on the disk again at once, so a kill
        // right after the restore loses nothing
        Save();
        Debug.Log($"The saved game is restored: {currentTopic!.topicName}, {levelName.text}, {foundwords.Count} of {insertedwords.Count} words found");
        // saved in the pause after its word was found: the next word comes as it would have
        if (marathon && remainingwords.Count == 0)
        {
            marathonWordFound = true;
            StartCoroutine(waitNewMarathonWordForGivenTime(1f));
        }
    }

    /// <summary>The topic and the saved level, found by its name; once it is finished the topic goes on after it. A level the
    /// topic no longer has gives way to the topic's next level.</summary>
    void RestoreTopic(SavedGame saved, System.Numerics.Vector2 size)
    {
        var topic = saved.topic;
        gameController.currentTopicName = topic.topicName;
        gameController.lastPlayedTopicIndex = saved.topicIndex;
        currentTopic = topic;
        // the topic's place stays at the level before: the restored one is not got through yet
        currentLevel = saved.level ?? TopicProgress.HandOut(topic);
        // a restart of the restored marathon draws from the level's words that fit, as a new one would
        int width = (int)size.X;
        filteredLevelData = Array.FindAll(currentLevel.levelData, word => word.Length <= width);
    }

    /// <summary>Every letter box shows its letter, with its number hidden, as the saved flags say, one run of
    /// flags across all the words.</summary>
    void RestoreRevealedLetters(bool[] flags)
    {
        int k = 0;
        var panel = wordListPanel;
        for (int i = 0; i < panel.childCount; i++)
        {
            if (panel.GetChild(i).GetComponent<WordListItemBox>() is not { } item) continue;
            foreach (var box in item.letterList)
            {
                bool shows = k < flags.Length && flags[k];
                k++;
                var texts = box.GetComponentsInChildren<Text>(includeInactive: true);
                texts[0].enabled = shows;
                if (texts.Length > 1) texts[1].enabled = !shows;
            }
        }
    }
}
