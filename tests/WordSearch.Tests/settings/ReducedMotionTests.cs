/*
 * Taps a motion choice, reads prefs.json straight from the disk, then opens two screens and looks
 * at their positions after a frame or two. Reduced motion must have them in place by then, while
 * ordinary motion must still be under way, so each case also guards the other. A restart on the
 * same folder shows that the choice is kept.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The reduced motion choice of the settings page: stored at once, and the screens stand in place at once.</summary>
[Collection(SceneCollection.Name)]
public class ReducedMotionTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static bool[] Marks(TestGame game) =>
        game.page().GetComponentInChildren<ReadabilityScript>()!.motionChecks.Select(c => c.activeSelf).ToArray();

    [Theory]
    [InlineData("Motion1", true, new[] { false, true })]
    [InlineData("Motion0", false, new[] { true, false })]
    public void The_choice_is_on_the_disk_at_once_and_the_next_slide_takes_no_time(string control, bool reduced, bool[] marks)
    {
        // Stores the opposite of the choice to be tapped, so the tap has to change something: the
        // reduced case starts from 0 and must end at 1.
        File.WriteAllText(folder.File("prefs.json"), new JsonObject { ["reducedMotion"] = reduced ? 0 : 1 }.ToJsonString());
        var game = new TestGame(folder.path);
        try
        {
            Assert.Equal(marks.Reverse(), Marks(game));
            game.OpenSettingsPage();
            game.TapControl(game.page(), control);
            Assert.Equal(marks, Marks(game));
            // written before any quit, as a kill would find it
            Assert.Equal(reduced ? 1 : 0, (int)JsonNode.Parse(File.ReadAllText(folder.File("prefs.json")))!["reducedMotion"]!);

            game.scene.menu.openPanel(0);
            // Two frames are too few for an ordinary slide to arrive, so being exactly at 0 tells
            // the two modes apart.
            game.host.Step(2);
            Assert.Equal(reduced, game.scene.menu.panelArray[0].transform.localPosition.X == 0f);
            // the quick slide of the in-game settings as well
            var menu = game.scene.menu;
            menu.openInGameSettingsPanel();
            game.host.Step();
            Assert.Equal(reduced, menu.ingameSettingsScreen.transform.localPosition.X == menu.openWindow);
            menu.closeInGameSettingsPanel();

            // Restart disposes the old game before it builds the next; the assignment leaves the
            // new one to the finally block.
            game = game.Restart();
            Assert.Equal(marks, Marks(game));
            Assert.Equal(reduced, game.settings.reducedMotion);
        }
        finally
        {
            game.Dispose();
        }
    }
}
