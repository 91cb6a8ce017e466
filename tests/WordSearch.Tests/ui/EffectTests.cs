/*
 * Checks the short-lived notes shown over a running level: the found word, the added time and the
 * level name. The constructor starts a game in a temporary folder, opens the first topic and sets
 * a known letter colour. Each test then creates notes under the grid and advances the game by
 * stepping its host, so lifetimes are measured in stepped seconds.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class EffectTests : IDisposable
{
    static readonly Color32 letterColor = new(200, 30, 40, 255);

    readonly TempFolder folder = new();
    readonly TestGame game;

    /// <summary>A level running on the board, its letters in a colour of the test's.</summary>
    public EffectTests()
    {
        game = new TestGame(folder.path);
        game.PlayTopic(0);
        game.board.changeLetterColor(letterColor);
    }

    public void Dispose()
    {
        // The game goes first because it was built on the folder that is removed next.
        game.Dispose();
        folder.Dispose();
    }

    GridController grid => game.grid;

    /// <summary>An object placed as the layout would, with a text and the effect component.</summary>
    static GameObject Placed<T>(GridController grid) where T : TimedEffect, new()
    {
        var go = new GameObject(typeof(T).Name, grid.transform);
        var text = go.AddComponent<Text>();
        text.text = "note";
        go.AddComponent<T>().text = text;
        return go;
    }

    /// <summary>
    /// Each row holds a label for failure messages, a way to create the note and its lifetime in
    /// seconds. The first two are copied from the grid's templates, while the level name is built
    /// by hand.
    /// </summary>
    public static TheoryData<string, Func<GridController, GameObject>, float> Effects => new()
    {
        { "found word", g => SceneObject.Instantiate(g.answerAnim, g.transform), 6f },
        { "added time", g => SceneObject.Instantiate(g.addTimeAnim, g.transform), 4f },
        { "level name", Placed<LevelNameAnimScript>, 20f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_removes_itself_after_its_lifetime_each_copy_counting_its_own(string effect, Func<GridController, GameObject> create, float lifetime)
    {
        // With a lifetime of 6, the copies start at 0 and 1 second. At 5.9 both must live, at 6.1
        // only the second, and at 7.1 neither. A timer shared between copies would fail one of
        // these checks.
        var first = create(grid);
        game.host.StepSeconds(1f);
        var second = create(grid);

        game.host.StepSeconds(lifetime - 1.1f);
        Assert.True(first && second, effect);
        game.host.StepSeconds(0.2f);
        Assert.False(first, effect);
        Assert.True(second, effect);
        game.host.StepSeconds(1f);
        Assert.False(second, effect);
    }

    [Theory]
    [InlineData("cat")]
    [InlineData("CAT")]
    [InlineData("Cat")]
    public void The_found_word_shows_in_upper_case_in_the_letters_colour(string stored)
    {
        // The word is given as one string per letter, and the note is created only afterwards, so
        // it finds the selection in place. The step lets it fill in its text.
        grid.selectedWord = new GridWord(stored.Select(c => c.ToString()));
        var note = SceneObject.Instantiate(grid.answerAnim, grid.transform);
        game.host.Step();

        var text = note.GetComponent<AnimScript>()!.text;
        Assert.Equal(("CAT", (Color)letterColor), (text.text, text.color));
    }

    [Fact]
    public void A_found_word_with_letters_the_board_folds_shows_as_the_list_writes_it()
    {
        grid.insertedwords.Add(game.scene.gameSettings.gameAlphabet.CreateWord("café"));
        // the line on the board spells the plain letters
        grid.selectedWord = new GridWord(["C", "A", "F", "E"]);
        var note = SceneObject.Instantiate(grid.answerAnim, grid.transform);
        game.host.Step();

        Assert.Equal("CAFÉ", note.GetComponent<AnimScript>()!.text.text);
    }

    [Fact]
    public void The_added_time_note_keeps_what_its_creator_wrote()
    {
        var note = SceneObject.Instantiate(grid.addTimeAnim, grid.transform);
        var text = note.GetComponent<AddTimeAnimScript>()!.text;
        text.text = "+ 15";
        text.color = letterColor;
        // Several steps pass so that a component rewriting its text or colour on an update would
        // be caught.
        game.host.Step(3);

        Assert.Equal(("+ 15", (Color)letterColor), (text.text, text.color));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notes_over_the_board_let_the_pointer_through_to_the_letters(bool word)
    {
        grid.selectedWord = grid.insertedwords[0];
        var note = SceneObject.Instantiate(word ? grid.answerAnim : grid.addTimeAnim, grid.transform);
        game.host.StepSeconds(0.5f);

        // The ray goes through the centre of the note. It must hit something, so an empty result
        // cannot pass, and what it hits must lie outside the note's own hierarchy.
        var hit = game.host.engine.Raycast(platform.headless.HeadlessHost.CentreOf(note));
        Assert.NotNull(hit);
        Assert.False(hit.transform.IsChildOf(note.transform));
    }
}
