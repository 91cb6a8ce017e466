using System.Reflection;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Desktop;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>Every label of every language fits the control it is written in, measured with the fonts the game
/// draws with (the window's DejaVu faces, not the fixed metrics of the headless host).</summary>
[Collection(SceneCollection.Name)]
public class LabelFitTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly PropertyInfo[] labelFields = typeof(WSGameLanguage).GetProperties()
        .Where(p => p.PropertyType == typeof(string) && p.Name is not ("version" or "languageName")).ToArray();

    /// <summary>A label as it can stand on the screen: itself, or with its "{0}" places filled in.</summary>
    static Regex Written(string label) =>
        new("^" + Regex.Replace(Regex.Escape(label), @"\\\{\d+}", ".+") + "$", RegexOptions.Singleline);

    [Fact]
    public void No_label_of_any_language_is_wider_than_its_text_box()
    {
        using var game = new TestGame(folder.path);
        var faces = GameFonts.faces;
        var gameSettings = game.scene.gameSettings;
        var problems = new List<string>();
        int measured = 0;
        foreach (var language in game.content.languages)
        {
            gameSettings.setLanguage(language.languageName);
            // the rating prompt's alert, so its texts are on the screen too
            game.scene.root.GetComponentInChildren<RatePromptScript>()!.rateAppPrompt();
            // the panels that write their captions when they open: the score panel, a topic's map, the badges of
            // play, the daily calendar, the statistics
            game.grid.scorePanel.showScorePanel();
            game.game.levelMap!.Show(language.gameTopics[0], 0);
            game.game.playBadges!.Show();
            game.game.dailyCalendar!.Show();
            game.game.playStats!.Show();
            game.host.Step();
            var labels = labelFields.Select(p => (string)p.GetValue(language)!).Append(language.settings_settingsLangName).ToHashSet();
            // the labels with values filled in, as they stand on the screen
            var formats = labels.Where(l => l.Contains('{')).Select(Written).ToList();
            void Measure()
            {
                foreach (var text in game.scene.root.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    if (text.wrap || !(labels.Contains(text.text) || formats.Any(f => f.IsMatch(text.text)))) continue;
                    measured++;
                    float width = faces.Measure(text.text, text.font, text.fontSize).X;
                    float room = text.transform.rect.width;
                    if (width > room) problems.Add($"{language.languageName}: \"{text.text}\" at {text.fontSize} needs {width:F0} of {room:F0} ({text.gameObject.name} under {text.transform.parent?.gameObject.name})");
                }
            }
            Measure();
            // a marathon's panel states its own rules for the stars
            game.settings.gameMode = WSLevel.gameModes.marathon;
            game.grid.scorePanel.showScorePanel();
            game.host.Step();
            Measure();
            game.settings.gameMode = WSLevel.gameModes.classic;
            platform.Application.services.Alerts.Current?.Press(0);
        }
        Assert.True(measured > 5 * 40, $"only {measured} labels were on the screen");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
