/*
 * Sends keys and presses to a text field in a headless scene and checks its text, its limit and
 * how an edit ends. The constructor wires the field to a text component and records finished and
 * cancelled edits through callbacks. Keys are queued on the host's input and take effect in the
 * next step, which is why Type does both.
 */
using System.Numerics;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class InputFieldTests : IDisposable
{
    readonly HeadlessHost host = new(recordDrawing: false);
    readonly InputField field;
    readonly Text shown;
    readonly List<string> ended = [];
    int cancelled;

    public InputFieldTests()
    {
        var box = SceneBuilder.ImageBox("field", host.canvas.transform, Vector2.Zero, new Vector2(400, 80));
        shown = SceneBuilder.Box("text", box.transform, Vector2.Zero, new Vector2(400, 80)).AddComponent<Text>();
        field = box.gameObject.AddComponent<InputField>();
        field.textComponent = shown;
        field.characterLimit = 3;
        field.onEndEdit = ended.Add;
        field.onCancel = () => cancelled++;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    void Type(string keys)
    {
        host.input.Type(keys);
        host.Step();
    }

    [Theory]
    [InlineData("abcd", "abc")]
    // a letter with its combining accent is one character, typed and taken away whole
    [InlineData("e\u0301xyz", "e\u0301xy")]
    [InlineData("e\u0301x\b\b", "")]
    [InlineData("a\tb\u0007\r", "ab")]
    [InlineData("\U0001F600\U0001F600\b", "\U0001F600")]
    public void Focused_it_takes_characters_up_to_the_limit_and_never_control_characters(string keys, string text)
    {
        field.ActivateInputField();
        // One char goes in per frame, so a surrogate pair or a letter and its accent arrive in
        // separate frames and must still count as one character.
        foreach (char key in keys) Type(key.ToString());
        // Enter is sent only if the keys did not already end the edit; exactly one finished edit
        // is expected.
        if (field.isFocused) Type("\n");

        Assert.Equal([text], ended);
        Assert.Equal(text, shown.text);
    }

    [Fact]
    public void Unfocused_it_takes_no_keys()
    {
        Type("ab\n");

        Assert.Equal("", field.text);
        Assert.Empty(ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_escape_cancels_it()
    {
        field.ActivateInputField();
        Type("ab");
        Assert.StartsWith("ab", shown.text);
        // The field is 80 high around y = 960, so this press lands well outside it.
        host.Press(new Vector2(540, 1800));
        host.Release();
        host.Step();
        Assert.Equal(["ab"], ended);
        Assert.False(field.isFocused);

        field.ActivateInputField();
        Type("c");
        host.PressBack();
        host.Step();
        Assert.Equal(1, cancelled);
        // The cancelled edit adds nothing: the list still holds only the first one.
        Assert.Equal(["ab"], ended);
        Assert.Null(InputField.focused);
    }
}
