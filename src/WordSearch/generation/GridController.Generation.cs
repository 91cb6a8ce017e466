using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    [NotCopied] BoardMaker? boardMaker;

    /// <summary>The words the filler letters never spell, per language; set with the screen layout.</summary>
    [NotCopied] public BlockedWords blockedWords = BlockedWords.none;

    // the current language's blocked words made with its alphabet, made again when the alphabet changes
    [NotCopied] (Alphabet alphabet, List<GridWord> words)? blockedForAlphabet;

    /// <summary>Starts a topic: clears the marathon run, takes the mode and difficulty of the settings, stores
    /// the three keys that tell the topic list which topic may be continued, and generates its next level.
    /// False when none of the topic's levels has a word that fits the board (the game is back on the menu).</summary>
    public bool initiateNewTopic(WSTopic topic)
    {
        marathonScore = 0;
        marathonWordCount = 0;
        marathonWordFound = false;
        marathonCount.text = "0";
        marathonTimerText.text = "0";
        wordCount.text = "0";

        currentGameMode = settings.gameMode;
        currentTopic = topic;
        gameDifficulty = settings.difficulty;

        var preferences = Application.preferences;
        preferences.SetString("gameMode", settings.gameMode.ToString());
        preferences.SetString("difficultyLevel", settings.difficulty.ToString());
        preferences.SetString("language", settings.language);

        // nothing of the level played before carries over, whatever its mode was
        level.clock.Release(ClockStop.paused);
        pausePanel.gameObject.SetActive(false);
        resetVariables();
        botWordIndex = 0;
        botWord.Clear();
        return initiateLevel(false);
    }

    /// <summary>Generates a level: the topic's next one sized anew, or (isSameLevel) the current one again on the
    /// board in use. A level on which no word can be hidden is passed over for the topic's next level; when a whole
    /// round of the topic's levels holds nothing that fits, the game goes back to the menu and this returns false.</summary>
    public bool initiateLevel(bool isSameLevel)
    {
        var topic = currentTopic ?? throw new InvalidOperationException("No topic is being played: start one with initiateNewTopic.");
        for (int tried = 1; ; tried++)
        {
            if (generateLevel(isSameLevel)) return true;
            // a level with nothing to play is passed over for good
            TopicProgress.Passed(gameSettings.currentLanguage.languageName, topic, currentLevel!);
            if (tried >= topic.levels.Length)
            {
                Debug.LogWarning($"No word of the topic \"{topic.topicName}\" fits the board of {WSGrid.gridWidth} × {WSGrid.gridHeight} cells; back to the menu");
                // nothing is left to resume
                dropLevel();
                gameController.showMenu();
                gameController.menuNote.Show(gameSettings.currentLanguage.topics_no_word_fits);
                return false;
            }
            isSameLevel = false;
        }
    }

    /// <summary>One attempt at a level; false, with the board left unfinished, when no word could be hidden.</summary>
    bool generateLevel(bool isSameLevel)
    {
        var alphabet = gameSettings.gameAlphabet;
        dictionary = new WordDictionary(alphabet);
        // the daily draws from a generator of its date, never from the shared source
        bool daily = DailyPuzzle.IsDaily(currentTopic);
        if (!isSameLevel)
        {
            currentLevel = TopicProgress.HandOut(currentTopic!);
            // a board sized anew takes the size chosen now, and the level records it, so its save restores
            gameDifficulty = settings.difficulty;
            if (daily) WSGrid.getGridSize();
            else filterCurrentLevelData(WSGrid.getGridSize());
        }
        var level = currentLevel!;
        levelName.text = level.levelName;

        bool marathon = currentGameMode == WSLevel.gameModes.marathon;
        string[] words;
        if (!marathon)
        {
            resetVariables();
            // a board draws only words it can hold, so a small board is as full as it can be
            words = daily ? level.levelData
                : filteredLevelData is { Length: > 0 } fitting ? level.getLevelData(maxWordNumber, random, fitting)
                : level.getLevelData(maxWordNumber, random);
        }
        else
        {
            marathonWordFound = false;
            if (!isSameLevel) resetMarathonVariables();
            // a marathon word skips resetVariables, yet its strip is built anew like any level's
            wlTextArray = [];
            if (filteredLevelData is not { Length: > 0 }) return false;
            words = getMarathonData();
        }
        foreach (string word in words) dictionary.Add(alphabet.CreateWord(word));

        WSGrid.BuildGrid();
        var cells = WSGrid.grid!;
        stringGrid = new LetterGrid(cells.width, cells.height);
        gridCopy = cells;

        var maker = daily
            ? new BoardMaker(DailyPuzzle.BoardRandom(DailyPuzzle.DateOf(currentTopic!), gameSettings.currentLanguage.languageName))
            : boardMaker ??= new BoardMaker(random);
        var blocked = BlockedWordsOf(alphabet);
        long makeStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var placed = maker.Make(stringGrid, dictionary.words, currentGameMode, alphabet, blocked);
        // what the player waited for, so the first level of a run can be set against the later ones
        Debug.Log(string.Create(CultureInfo.InvariantCulture,
            $"board of {cells.width} × {cells.height} made in {System.Diagnostics.Stopwatch.GetElapsedTime(makeStart).TotalMicroseconds:F0} µs"));
        if (placed.Count == 0) return false;
        if (maker.readingsLeft > 0)
            Debug.Log($"The board of the level \"{level.levelName}\" keeps {maker.readingsLeft} second reading(s) of its words after {maker.placements} placements");
        placed.Reverse();
        insertedwords = placed;
        remainingwords = new List<GridWord>(placed);

        wordCount.text = marathon
            ? marathonScore.ToString("n0", CultureInfo.CurrentCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{foundwords.Count}/{insertedwords.Count}");
        fillWordScrollList();
        var culture = CultureInfo.CurrentCulture;
        marathonNewWord.text = insertedwords[0].ToUpper(culture).written;

        WriteLetters(cells, stringGrid, culture);
        if (logAnswers) LogAnswers();
        AnnounceLevelName(level.levelName);
        hideTimesUp();
        GridController.level.Begin();
        autoSave();
        return true;
    }

    /// <summary>While the menu is shown: the board maker and the blocked words of the language in use, made
    /// before the first level asks for them, so its board costs what a later level's costs.</summary>
    void prepareBoardMaker()
    {
        if (gameSettings?.gameAlphabet is not { } alphabet || gameSettings.currentLanguage is null) return;
        (boardMaker ??= new BoardMaker(random)).Reserve(alphabet, BlockedWordsOf(alphabet));
    }

    /// <summary>The blocked words of the current language that its alphabet can write (the content check reports
    /// any other).</summary>
    List<GridWord> BlockedWordsOf(Alphabet alphabet)
    {
        if (blockedForAlphabet is { } made && made.alphabet == alphabet) return made.words;
        var words = new List<GridWord>();
        foreach (string text in blockedWords.For(gameSettings.currentLanguage.languageName))
        {
            try
            {
                words.Add(alphabet.CreateWord(text));
            }
            catch (ArgumentException)
            {
                // not a word of this alphabet, so no board of it can spell it
            }
        }
        blockedForAlphabet = (alphabet, words);
        return words;
    }

    /// <summary>Every cell shows its letter in upper case; each letter is upper-cased once per level.</summary>
    static void WriteLetters(CellGrid<SimpleLetterCell> cells, LetterGrid letters, CultureInfo culture)
    {
        var upper = new Dictionary<string, string>(StringComparer.Ordinal);
        var cellValues = cells.values;
        var letterValues = letters.values;
        for (int i = 0; i < cellValues.Length; i++)
        {
            string letter = letterValues[i]!;
            if (!upper.TryGetValue(letter, out string? shown)) upper.Add(letter, shown = letter.ToUpper(culture));
            cellValues[i].text = shown;
        }
    }

    /// <summary>Resets the level variables: no word found, no selection, 40 draws, the word list back in the
    /// marathon panel's place, the clock at its start (15 s in blitz, else 0), no hint in progress, and the
    /// credits shown.</summary>
    public void resetVariables()
    {
        foundwords = [];
        selectedLetters.text = "";
        maxWordNumber = 40;
        if (isMarathonPanelActive) showMarathonPanel(false);
        levelTimer = ModeClock.For(currentGameMode).startTime;
        levelPlayedSeconds = 0f;
        selectedPoints = [];
        wlTextArray = [];
        botWord = [];
        botWordIndex = 0;
        hintCounterText.text = settings.hintCount.ToString(CultureInfo.InvariantCulture);
    }
}
