using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>A level is made or restored and has not ended (every word found, its clock run out, a language
    /// change): only such a level is saved. The clock alone cannot tell, since blitz starts at 15 s and a finished
    /// level keeps its time.</summary>
    public bool levelInPlay => level.inPlay;

    [NotCopied] SaveFileWriter? saveWriter;

    /// <summary>The writer of the save file; the save runs after every find, so the disk is written off the
    /// game's thread.</summary>
    public SaveFileWriter saveFile => saveWriter ??= new SaveFileWriter(Application.files, SaveFilePath);

    /// <summary>A level was started and is not over: not every word is found and its clock has not run out. It may
    /// be on screen, behind its pause or settings panel, or left for the menu.</summary>
    public bool levelInProgress =>
        level.inPlay && WSGrid && WSGrid.grid is not null && currentTopic is not null && insertedwords.Count > 0
        && (currentGameMode == WSLevel.gameModes.marathon || remainingwords.Count > 0);

    /// <summary>Writes the level on the board to the save file, replacing what it held; nothing without a board.</summary>
    public void Save()
    {
        if (!WSGrid || WSGrid.grid is null) return;
        saveFile.Write(getSaveData().ToJson());
    }

    /// <summary>After a find, a hint or a new marathon word: the level in progress is saved at once, so a kill
    /// or a power cut loses at most the move being made.</summary>
    public void autoSave()
    {
        if (levelInProgress) Save();
    }

    /// <summary>The level is over: its save file goes.</summary>
    public void endLevelInPlay() => saveFile.DeleteLater();

    /// <summary>Preference key: the fingerprint of the save file of a level whose end is already written.</summary>
    public const string scoredSaveKey = "scoredSave";

    /// <summary>The end of a scored level on the disk. Its score, its topic's progress and the fingerprint of its
    /// save file go in one write of the preferences before the save file is deleted, so a kill between the two
    /// leaves a save the next start knows as scored (<see cref="dropScoredSave"/>), never a level lost with its
    /// score nor one that scores twice.</summary>
    public void writeLevelEnd()
    {
        var preferences = Application.preferences;
        saveFile.Flush();
        if (SaveFingerprint() is { } mark) preferences.SetString(scoredSaveKey, mark);
        preferences.Save();
        // a score that could not be written (a full disk) keeps the save, one word from the level's end, to continue;
        // once the preferences are written later, its fingerprint tells the next start it is scored after all
        if (preferences.HasUnsavedChanges) return;
        saveFile.Delete();
        preferences.DeleteKey(scoredSaveKey);
    }

    /// <summary>At start: a save file whose level's end was written before a kill stopped its deletion goes now.
    /// One that cannot be opened now is left as it is for this run, and for a later start to judge.</summary>
    public void dropScoredSave()
    {
        var preferences = Application.preferences;
        string mark = preferences.GetString(scoredSaveKey, "");
        if (mark.Length == 0) return;
        var read = Application.files.Read(SaveFilePath);
        if (read.Status == FileReadStatus.Unreadable)
        {
            saveFile.Hold();
            return;
        }
        if (read.Status == FileReadStatus.Read && Marks(read.Bytes, mark) && saveFile.Delete())
            Debug.Log("The saved game is of a level already scored; it is removed");
        preferences.DeleteKey(scoredSaveKey);
    }

    string? SaveFingerprint()
    {
        var read = Application.files.Read(SaveFilePath);
        return read.Status == FileReadStatus.Read ? Fingerprint(read.Bytes) : null;
    }

    const string checksumMark = "xxh64:";

    /// <summary>The mark of a save's bytes: a checksum tells the scored save from any other, and needs no
    /// cryptography library loaded at a level's end.</summary>
    internal static string Fingerprint(byte[] bytes) => checksumMark + Convert.ToHexStringLower(System.IO.Hashing.XxHash64.Hash(bytes));

    /// <summary>Whether a mark is of these bytes; a mark written by an earlier version (a SHA-256 in hex) is
    /// still read as it was written.</summary>
    static bool Marks(byte[] bytes, string mark) => mark.StartsWith(checksumMark, StringComparison.Ordinal)
        ? Fingerprint(bytes) == mark
        : Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)) == mark;

    /// <summary>The level in progress is given up unscored (a change of language, a topic with no level that fits):
    /// its save goes, nothing of it is saved again, so no save pairs a new language with the old topic, and its
    /// topic starts anew when chosen.</summary>
    public void dropLevel()
    {
        if (!level.inPlay) return;
        level.Discard();
        endLevelInPlay();
    }

    /// <summary>The app goes to the background: the level in progress is saved, unless an advertisement is
    /// playing (the game pauses for it and goes on afterwards).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || RewardedHintsPanel.isRewardedAdStarted || AdsManager.isAdOpStarted) return;
        if (levelInProgress) Save();
    }

    /// <summary>The app closes: the level in progress is saved, and the game waits until it is on the disk.</summary>
    protected override void OnApplicationQuit()
    {
        if (levelInProgress) Save();
        saveWriter?.Flush();
    }

    protected override void OnDestroy() => saveWriter?.Flush();

    /// <summary>The record of the level on the board.</summary>
    public SaveData getSaveData()
    {
        var data = new SaveData
        {
            language = settings.language,
            difficulty = (int)gameDifficulty,
            gameMode = (int)currentGameMode,
            hintWordIndex = botWordIndex,
        };
        if (currentGameMode == WSLevel.gameModes.marathon)
        {
            data.marathonScore = marathonScore;
            data.marathonWordCount = marathonWordCount;
            data.marathonTimeLimit = marathonTimeLimit;
            data.marathonIndex = marathonIndex;
            data.marathonCount = marathonCount.text;
            data.marathonTimerText = marathonTimerText.text;
            data.marathonScoreMultiplier = marathonScoreMultiplier;
            data.isMarathonPanelActive = isMarathonPanelActive;
            data.timePanelLength = timePanelLength;
        }
        data.levelTimer = levelTimer;
        data.wordCount = wordCount.text;
        data.levelName = levelName.text;
        data.insertedwords = Texts(insertedwords);
        data.remainingwords = Texts(remainingwords);
        data.foundwords = Texts(foundwords);
        data.topicName = currentTopic?.topicName ?? "";

        var cells = WSGrid.grid!.values;
        var letters = new string[cells.Length];
        for (int i = 0; i < letters.Length; i++) letters[i] = cells[i].text;
        data.gridLetters = letters;

        if (currentGameMode == WSLevel.gameModes.brain) data.revealedLetterFlags = RevealedLetterFlags();
        data.answerLineLocations = getLineLocations(answerLineHolder);
        data.hintLineLocations = getLineLocations(hintHolder);
        data.botLineLocations = getLineLocations(botHolder);
        return data;
    }

    /// <summary>One placement per direct child of the holder, in child order.</summary>
    public LineLocation[] getLineLocations(GameObject? holder)
    {
        if (holder is null) return [];
        var t = holder.transform;
        var lines = new LineLocation[t.childCount];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = t.GetChild(i);
            var p = line.localPosition;
            var size = line.sizeDelta;
            var r = line.rotation;
            lines[i] = new LineLocation
            {
                posX = p.X, posY = p.Y, posZ = p.Z,
                width = size.X, height = size.Y,
                rotX = r.X, rotY = r.Y, rotZ = r.Z, rotW = r.W,
            };
        }
        return lines;
    }

    /// <summary>Whether each letter box of the strip shows its letter, item after item, box after box.</summary>
    bool[] RevealedLetterFlags()
    {
        var flags = new List<bool>();
        var panel = wordListPanel;
        for (int i = 0; i < panel.childCount; i++)
        {
            if (panel.GetChild(i).GetComponent<WordListItemBox>() is not { } item) continue;
            foreach (var box in item.letterList)
                flags.Add(box.GetComponentInChildren<Text>(includeInactive: true) is { enabled: true });
        }
        return flags.ToArray();
    }

    static string[] Texts(List<toolkit.GridWord> words)
    {
        var texts = new string[words.Count];
        for (int i = 0; i < texts.Length; i++) texts[i] = words[i].written;
        return texts;
    }
}
