using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.bench.Persistence;

/// <summary>The JSON layer alone on a saved game of a board larger than the largest (400 letters, 40 words, 40
/// answer lines): writing the record and reading it back as nodes. <see cref="SaveGameBench"/> measures the game's
/// own save and restore.</summary>
[MemoryDiagnoser]
public class SaveJsonBench
{
    SaveData save = null!;
    string json = "";

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        string[] words = Enumerable.Range(0, 40).Select(i => "word" + i).ToArray();
        save = new SaveData
        {
            language = "English",
            difficulty = 50,
            levelTimer = 123.456f,
            wordCount = "12/40",
            levelName = "Level 7",
            topicName = "Animals",
            insertedwords = words,
            remainingwords = words[12..],
            foundwords = words[..12],
            gridLetters = Enumerable.Range(0, 400).Select(_ => ((char)('a' + random.Next(26))).ToString()).ToArray(),
            answerLineLocations = Enumerable.Range(0, 40).Select(_ => new LineLocation
            {
                posX = random.NextSingle() * 1000, posY = random.NextSingle() * 1000, width = random.NextSingle() * 800,
                height = 90, rotZ = random.NextSingle(), rotW = random.NextSingle(),
            }).ToArray(),
        };
        json = save.ToJson();
    }

    [Benchmark]
    public string Write() => save.ToJson();

    [Benchmark]
    public float Read()
    {
        JsonNode node = ForgivingJsonReader.Parse(json)!;
        float sum = node["levelTimer"]!.GetValue<float>();
        foreach (JsonNode? line in node["answerLineLocations"]!.AsArray()) sum += line!["posX"]!.GetValue<float>() + line["rotW"]!.GetValue<float>();
        return sum + node["gridLetters"]!.AsArray().Count;
    }
}
