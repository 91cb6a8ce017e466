using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.content;

public class WSTopicTests
{
    static WSTopic Topic(string[] names, string? lastLevel) => new()
    {
        topicName = "Animals",
        lastLevel = lastLevel,
        levels = names.Select(n => new WSLevel { levelName = n, levelData = ["cat"] }).ToArray(),
    };

    public static TheoryData<string[], string?, int[]> Sequences => new()
    {
        // the topic cycles and wraps
        { ["A", "B", "C"], "", [0, 1, 2, 0, 1] },
        { ["A", "B", "C"], null, [0, 1, 2, 0] },
        // an unknown lastLevel starts again from the first level
        { ["A", "B", "C"], "Z", [0, 1, 2] },
        { ["A", "B", "C"], "B", [2, 0, 1] },
        // shared names: the level after the last match that is not the final element
        { ["A", "B", "A", "C"], "", [0, 3, 0, 3] },
        { ["A", "B", "C", "C"], "C", [3, 3, 3] },
        // the only match is the final element: back to the first
        { ["A", "B", "C"], "C", [0, 1] },
        { ["A", "B", "A"], "", [0, 1, 2, 1, 2] },
        { ["A"], "", [0, 0] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void getNextLevel_follows_the_last_level_handed_out(string[] names, string? lastLevel, int[] expected)
    {
        var topic = Topic(names, lastLevel);
        foreach (int index in expected)
        {
            var level = topic.getNextLevel();
            Assert.Same(topic.levels[index], level);
            Assert.Equal(level.levelName, topic.lastLevel);
        }
    }

    [Fact]
    public void getNextLevel_on_a_topic_without_levels_names_the_topic()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Topic([], "").getNextLevel());
        Assert.Contains("\"Animals\"", e.Message);
    }
}
