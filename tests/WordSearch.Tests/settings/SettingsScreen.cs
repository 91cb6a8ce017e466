using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Game;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The settings page and the game screen's settings panel as a player reaches them: find a control
/// by name, bring it into view and tap it.</summary>
static class SettingsScreen
{
    public static GameObject page(this TestGame game) => game.scene.menu.panelArray[3];

    public static GameObject panel(this TestGame game) => game.scene.menu.ingameSettingsScreen;

    /// <summary>Opens menu page 3 and lets the slide finish.</summary>
    public static void OpenSettingsPage(this TestGame game)
    {
        game.scene.menu.openPanel(3);
        game.host.StepSeconds(0.5f);
    }

    public static void OpenInGameSettings(this TestGame game)
    {
        game.game.showInGameSettings();
        game.host.StepSeconds(0.5f);
    }

    /// <summary>The control of that name under the page or the panel, shown or not.</summary>
    public static GameObject Control(GameObject under, string name) =>
        under.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.gameObject).Single(o => o.name == name);

    /// <summary>Scrolls the page to the control, when it is on the page, and taps it.</summary>
    public static void TapControl(this TestGame game, GameObject under, string name)
    {
        var control = Control(under, name);
        if (under.GetComponentInChildren<ScrollRect>() is { } scroll)
        {
            scroll.CenterOn(control.transform);
            game.host.Step();
        }
        game.host.Tap(control);
    }
}
