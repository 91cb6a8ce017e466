/*
 * Drives the alert dialog inside a whole TestGame: an alert is requested through
 * Application.services.Alerts, a host step lets the dialog show it, and a tap on a button answers
 * it. The tests also cover touches aimed at the menu behind, a second request while one alert is
 * up, and the theme's colours. The services and GridController.timeStarted are static, and sharing
 * one xUnit collection keeps these tests from running in parallel with others in it.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class AlertDialogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each game starts on a
    /// folder of its own.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_alert_shows_its_texts_on_the_dialog_and_a_button_answers_it_and_takes_the_dialog_down(int pressed)
    {
        using var game = new TestGame(folder.path);
        var dialog = game.scene.alertDialog;
        Assert.False(dialog.panel.activeSelf);

        var alert = Application.services.Alerts.Show("Title", "The message", "Stay", "Go")!;
        var answers = new List<int>();
        alert.Completed += answers.Add;
        game.host.Step();
        Assert.True(dialog.panel.activeInHierarchy);
        Assert.Equal(("Title", "The message", "Stay", "Go"), (dialog.title.text, dialog.message.text, dialog.firstLabel.text, dialog.secondLabel.text));

        game.host.Tap((pressed == 0 ? dialog.firstBack : dialog.secondBack).gameObject);
        game.host.Step();
        // The answer is the button's index, 0 for the first and 1 for the second. Comparing the
        // whole list also catches a tap that answers twice.
        Assert.Equal([pressed], answers);
        Assert.False(dialog.panel.activeSelf);
        Assert.False(Application.services.Alerts.IsShowing);
    }

    [Fact]
    public void The_dialog_keeps_touches_off_the_menu_behind_it()
    {
        using var game = new TestGame(folder.path);
        Application.services.Alerts.Show("Title", "The message", "Stay", "Go");
        game.host.Step();
        game.PlayTopic(0);
        Assert.False(GridController.timeStarted);
        Assert.True(Application.services.Alerts.IsShowing);
    }

    [Fact]
    public void A_second_alert_while_one_is_up_leaves_the_first_on_the_dialog()
    {
        using var game = new TestGame(folder.path);
        var first = Application.services.Alerts.Show("First", "", "a", "b");
        // Show returns null for an alert it turns down, so a caller must check the result before
        // subscribing to Completed.
        Assert.Null(Application.services.Alerts.Show("Second", "", "c", "d"));
        game.host.Step();
        Assert.Same(first, game.scene.alertDialog.alert);
        Assert.Equal("First", game.scene.alertDialog.title.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_takes_the_colours_of_the_theme(bool light)
    {
        // The preference file has to exist before TestGame is constructed, so that the game starts
        // with the chosen theme.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "lightToggle": {{(light ? 1 : 0)}} }""");
        using var game = new TestGame(folder.path);
        Application.services.Alerts.Show("Title", "The message", "Stay", "Go");
        game.host.Step();
        var dialog = game.scene.alertDialog;
        Assert.Equal(light ? (Color)Constants.backBlue : Constants.darkBrown, dialog.card.color);
        Assert.Equal(light ? Color.white : Constants.light, dialog.title.color);
    }
}
