using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.bench.Persistence;

/// <summary>Writing and reading a saved game of the largest board: 400 letters, 40 words, 40 answer lines.</summary>
[MemoryDiagnoser]
public class SaveJsonBench
{
    public class Line
    {
        public float posX, posY, posZ, width, height, rotX, rotY, rotZ, rotW;
    }

    public class Save
    {
        public string language = "English";
        public int difficulty = 50;
        public int gameMode;
        public int hintWordIndex;
        public long marathonScore;
        public int marathonWordCount;
        public float marathonTimeLimit;
        public int marathonIndex;
        public string marathonCount = "";
        public string marathonTimerText = "";
        public float levelTimer = 123.456f;
        public string wordCount = "12/40";
        public string levelName = "Level 7";
        public int marathonScoreMultiplier;
        public bool isMarathonPanelActive;
        public float timePanelLength;
        public string[] insertedwords = [];
        public string[] remainingwords = [];
        public string[] foundwords = [];
        public string topicName = "Animals";
        public string[] gridLetters = [];
        public bool[] revealedLetterFlags = [];
        public Line[] answerLineLocations = [];
        public Line[] hintLineLocations = [];
        public Line[] botLineLocations = [];
    }

    Save save = null!;
    string json = "";

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        string[] words = Enumerable.Range(0, 40).Select(i => "word" + i).ToArray();
        save = new Save
        {
            insertedwords = words,
            remainingwords = words[12..],
            foundwords = words[..12],
            gridLetters = Enumerable.Range(0, 400).Select(_ => ((char)('a' + random.Next(26))).ToString()).ToArray(),
            answerLineLocations = Enumerable.Range(0, 40).Select(_ => new Line
            {
                posX = random.NextSingle() * 1000, posY = random.NextSingle() * 1000, width = random.NextSingle() * 800,
                height = 90, rotZ = random.NextSingle(), rotW = random.NextSingle(),
            }).ToArray(),
        };
        json = JsonSerializer.ToJson(save);
    }

    [Benchmark]
    public string Write() => JsonSerializer.ToJson(save);

    [Benchmark]
    public float Read()
    {
        JsonNode node = JsonNode.Parse(json);
        float sum = node["levelTimer"].AsFloat;
        foreach (JsonNode line in node["answerLineLocations"].AsArray) sum += line["posX"].AsFloat + line["rotW"].AsFloat;
        return sum + node["gridLetters"].Count;
    }
}
