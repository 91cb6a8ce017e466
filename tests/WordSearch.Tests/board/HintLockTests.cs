using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>The two hints as a player uses them from the bottom bar: the sound, the lock while a hint runs, and
/// levels that hide a word and its reverse.</summary>
[Collection(SceneCollection.Name)]
public class HintLockTests : ClassicBoardTest
{
    (bool letter, bool word) Live => (game.grid.hintButton.interactable, game.grid.wordHintButton.interactable);

    [Theory]
    [InlineData("letter")]
    [InlineData("word")]
    public void A_hint_locks_both_hint_buttons_until_it_is_charged_and_plays_the_hint_sound_once(string which)
    {
        script.Hide("spot", "cat").Write("spot", new GridPoint(1, 2), new GridPoint(1, 0));
        game.settings.hintCount = 5;
        game.host.audio.Clear();
        var button = which == "letter" ? game.grid.hintButton : game.grid.wordHintButton;

        game.host.Tap(button.gameObject);
        Assert.Equal((false, false), Live);
        game.host.Step();
        Assert.Equal((true, true), Live);
        Assert.Equal(4, game.settings.hintCount);
        Assert.Single(game.host.audio.sounds, s => s.clip == "hint");
    }

    [Fact]
    public void Word_hints_find_a_word_and_its_reverse_both_hidden_and_finish_the_level()
    {
        script.Hide("spot", "tops").Write("spot", new GridPoint(1, 2), new GridPoint(1, 0)).Write("tops", new GridPoint(1, 5), new GridPoint(0, 1));
        game.settings.hintCount = 5;
        for (int hint = 0; hint < 2; hint++)
        {
            game.host.Tap(game.grid.wordHintButton.gameObject);
            game.host.Step();
        }
        Assert.Equal(["SPOT", "TOPS"], script.found);
        Assert.Empty(game.grid.remainingwords);
        // two credits paid, two earned by finishing the level
        Assert.Equal(5, game.settings.hintCount);
    }
}
