/*
 * Checks the text bubble that appears when the pointer rests on an icon-only control, and the text
 * of the offer to continue a game. Tests move the pointer to the centre of a control and step the
 * host's time in multiples of the bubble's delay. They then read the single tooltip view of the
 * scene, which serves the menu and the level screen alike.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The icon-only controls say what they do, in the player's language, while the pointer rests on them.</summary>
[Collection(SceneCollection.Name)]
public class TooltipTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because the continue test replaces it with the restarted game; disposal then
    /// applies to the current one.
    /// </summary>
    TestGame game;

    public TooltipTests() => game = new TestGame(folder.path);

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    TooltipView view => game.scene.root.GetComponentInChildren<TooltipView>()!;

    /// <summary>
    /// The pointer moves once and then stays still while time passes, since the bubble depends on
    /// how long it has rested.
    /// </summary>
    void Rest(GameObject control, float seconds)
    {
        game.host.Move(HeadlessHost.CentreOf(control));
        game.host.StepSeconds(seconds);
    }

    /// <summary>
    /// The icon sits two levels below the object that the pointer is aimed at, hence the two steps
    /// up.
    /// </summary>
    GameObject Tab(int i) => game.scene.menu.iconArray[i].transform.parent!.parent!.gameObject;
    GameObject Game(string path) => game.scene.menu.gameScreen.transform.Find("PuzzlePanel/" + path)!.gameObject;

    /// <summary>
    /// Names starting with "tab" mean a menu tab by its number; the others are paths below the
    /// puzzle panel of the level screen.
    /// </summary>
    public static TheoryData<string, string, string> Controls => new()
    {
        { "tab 0", "English", "Topics" },
        { "tab 3", "German", "Einstellungen" },
        { "TopBar/MenuButton", "French", "Menu" },
        { "TopBar/SettingsButton", "Italian", "Impostazioni" },
        { "BottomBar/PauseButton", "Spanish", "Pausa (P)" },
        { "WordCounter", "German", "Alle Wörter zeigen" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_resting_pointer_gets_the_control_s_text_in_the_language_shown(string control, string language, string text)
    {
        game.scene.gameSettings.setLanguage(language);
        game.host.Step();
        // Controls of the level screen can be pointed at only once a topic is playing and the
        // board is ready, while the tabs are tested on the menu.
        if (!control.StartsWith("tab", StringComparison.Ordinal))
        {
            game.PlayTopic(1);
            game.AwaitBoard();
        }
        // The last character gives the tab number, so "tab 3" yields index 3. This works for
        // single digits only.
        var target = control.StartsWith("tab", StringComparison.Ordinal) ? Tab(control[^1] - '0') : Game(control);
        // After half the delay nothing may show. Another full delay brings the rest to one and a
        // half delays, past the threshold.
        Rest(target, TooltipView.delay / 2f);
        Assert.False(view.showing, "not before the pointer has rested");
        game.host.StepSeconds(TooltipView.delay);
        Assert.True(view.showing);
        Assert.Equal(text, view.label.text);
        var canvas = new platform.rendering.RectF(0f, 0f, game.host.engine.canvasSize.X, game.host.engine.canvasSize.Y);
        // The bubble's bounds are compared with the canvas, so text near an edge, such as that of
        // a corner button, must not run off the screen.
        var bubble = platform.ui.CanvasBounds.Of(view.bubble, view.bubble.rect);
        Assert.True(bubble.x >= 0f && bubble.y >= 0f && bubble.xMax <= canvas.xMax && bubble.yMax <= canvas.yMax, $"{bubble} inside the canvas");
    }

    [Fact]
    public void The_bubble_goes_with_a_press_and_with_a_move_off_and_nothing_without_a_text_says_anything()
    {
        Rest(Tab(1), 2f * TooltipView.delay);
        Assert.True(view.showing);
        game.host.Press(HeadlessHost.CentreOf(Tab(1)));
        Assert.False(view.showing);
        game.host.Release();
        // The pointer stays on the pressed tab for twice the delay, which would be enough to show
        // the bubble had there been no press.
        game.host.StepSeconds(2f * TooltipView.delay);
        Assert.False(view.showing, "a pressed control says nothing until the pointer comes back to it");

        Rest(Tab(2), 2f * TooltipView.delay);
        Assert.Equal("Profile", view.label.text);
        // a topic card tells its own name: no bubble
        Rest(game.topicItems[1].gameObject, 2f * TooltipView.delay);
        Assert.False(view.showing);
    }

    [Fact]
    public void The_continue_offer_names_the_topic_and_level_it_goes_on_with()
    {
        string name = game.topicItems[1].topicName.text;
        // The topic is looked up by its displayed name before the restart, to get its number of
        // levels for the expected text.
        var topic = game.content.Language("English")!.gameTopics.Single(t => t.topicName == name);
        game.PlayTopic(1);
        game.AwaitBoard();
        // Restarting with a level under way is what brings up the offer. No level was finished, so
        // it must name level 1.
        game = game.Restart();
        Assert.True(game.game.continuePanel.activeSelf);
        Assert.Equal($"{name} · Level 1 of {topic.levels.Length}", game.game.continueTopic!.text);
    }
}
