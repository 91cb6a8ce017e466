/*
 * Checks that the how-to-play card opens at a first start, closes by any of three ways, and can be
 * opened again from the settings page. Each test builds a game, finds the card in its scene and
 * steps the host after input so that the change takes effect.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The how-to-play card at the first start and from the settings page.</summary>
[Collection(SceneCollection.Name)]
public class HowToPlayTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static HowToPlayCard Card(TestGame game) => game.scene.root.GetComponentInChildren<HowToPlayCard>(includeInactive: true)!;

    [Theory]
    [InlineData("a click on the card")]
    [InlineData("a click beside it")]
    [InlineData("the back key")]
    public void The_first_start_shows_it_until_dismissed_and_the_next_start_does_not(string how)
    {
        // The argument asks for the first-start card; the settings test leaves it out and finds
        // the card closed.
        var game = new TestGame(folder.path, howToPlay: true);
        var card = Card(game);
        Assert.True(card.isOpen);
        Assert.Equal(game.content.Language("English")!.howToPlay_title, card.title.text);
        // nothing behind it takes the click that dismisses it
        if (how == "the back key") game.host.PressBack();
        else game.host.Tap(how == "a click on the card" ? card.body.gameObject : game.scene.menu.iconArray[3].gameObject);
        game.host.Step();
        Assert.False(card.isOpen);
        Assert.Null(Application.services.Alerts.Current);
        Assert.True(game.game.selectTopicPanel.activeSelf, "the menu stays where it was");
        Assert.False(GridController.level.inPlay);

        // The restarted game replaces the old one in the variable, so the final disposal applies
        // to the running game.
        game = game.Restart();
        Assert.False(Card(game).isOpen);
        game.Dispose();
    }

    [Fact]
    public void The_settings_page_shows_it_again_in_the_language_chosen()
    {
        using var game = new TestGame(folder.path);
        var card = Card(game);
        Assert.False(card.isOpen);
        game.scene.gameSettings.setLanguage("Italian");
        game.host.Step();
        // The search includes inactive buttons, and Single fails if the name is missing or used
        // twice. Invoking the click handler directly means the settings page need not be open.
        var button = game.scene.root.GetComponentsInChildren<platform.ui.Button>(includeInactive: true).Single(b => b.gameObject.name == "HowToPlayButton").gameObject;
        Assert.Equal("Come si gioca", button.GetComponentInChildren<platform.ui.Text>()!.text);
        button.GetComponent<platform.ui.Button>()!.onClick.Invoke();
        game.host.Step();
        Assert.True(card.isOpen);
        Assert.Equal(game.content.Language("Italian")!.howToPlay_text, card.body.text);
    }
}
