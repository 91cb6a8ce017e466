namespace quendal.wordsearch;

/// <summary>The level in progress as save_data.json holds it; the file's keys are these fields, in this order.
/// The marathon fields are filled in marathon mode only and the revealed letters in brain mode only; elsewhere
/// they keep their empty values.</summary>
public sealed class SaveData
{
    public string language = "";
    /// <summary>The difficulty's number: 50, 60, 70 or 80.</summary>
    public int difficulty;
    /// <summary>0 classic, 1 brain, 2 marathon, 3 blitz.</summary>
    public int gameMode;
    /// <summary>How many letters of the current hint word the letter hint has marked.</summary>
    public int hintWordIndex;
    public long marathonScore;
    public int marathonWordCount;
    public float marathonTimeLimit;
    public int marathonIndex;
    public string marathonCount = "";
    public string marathonTimerText = "";
    public float levelTimer;
    public string wordCount = "";
    public string levelName = "";
    public int marathonScoreMultiplier;
    public bool isMarathonPanelActive;
    public float timePanelLength;
    public string[] insertedwords = [];
    public string[] remainingwords = [];
    public string[] foundwords = [];
    public string topicName = "";
    /// <summary>One letter per cell, in the order the cells stand on the board.</summary>
    public string[] gridLetters = [];
    /// <summary>Brain mode: for every letter box of every word of the strip, in order, whether its letter shows.</summary>
    public bool[] revealedLetterFlags = [];
    public LineLocation[] answerLineLocations = [];
    public LineLocation[] hintLineLocations = [];
    public LineLocation[] botLineLocations = [];

    /// <summary>The save file's text: compact, the fields as keys in the order above.</summary>
    public string ToJson() => System.Text.Json.JsonSerializer.Serialize(this, SaveJsonContext.compact.SaveData);
}
