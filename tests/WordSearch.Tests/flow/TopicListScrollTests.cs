using System.Numerics;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The topic list scrolls under the wheel and under a drag, wherever in it the pointer is: on a card or
/// in the gap between cards.</summary>
[Collection(SceneCollection.Name)]
public class TopicListScrollTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>On the first card, and in the gap between the first two cards of the first row.</summary>
    public static TheoryData<string> Places => new() { "card", "gap" };

    static Vector2 At(TestGame game, string place)
    {
        var items = game.topicItems;
        var first = HeadlessHost.CentreOf(items[0].gameObject);
        var second = HeadlessHost.CentreOf(items[1].gameObject);
        return place == "card" ? first : (first + second) / 2f;
    }

    float Offset(TestGame game) => game.game.topicItemListPanel.anchoredPosition.Y;

    [Theory]
    [MemberData(nameof(Places))]
    public void The_wheel_scrolls_the_list(string place)
    {
        using var game = new TestGame(folder.path);
        game.host.input.position = At(game, place);
        game.host.Step();
        game.host.Scroll(-1f);
        Assert.True(Offset(game) > 0f, $"the wheel over a {place} moved the list by {Offset(game)}");
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_drag_scrolls_the_list_and_starts_no_topic(string place)
    {
        using var game = new TestGame(folder.path);
        var from = At(game, place);
        game.host.Drag(from, from + new Vector2(0f, 300f), frames: 8);
        Assert.True(Offset(game) > 100f, $"a drag from a {place} moved the list by {Offset(game)}");
        Assert.Null(game.grid.currentTopic);
    }
}
