using System.Reflection;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.content;

/// <summary>The named colours hold the values the game's look is designed around: a changed colour fails here
/// even when every other test compares with the named colour itself.</summary>
public class ColourTableTests
{
    public static TheoryData<string, byte, byte, byte, byte> Table => new()
    {
        { "light", 240, 240, 240, 255 },
        { "darkBrown", 31, 33, 37, 255 },
        { "backBlue", 0, 171, 179, 255 },
        { "goldYellow", 255, 213, 0, 255 },
        { "outlineGreen", 69, 197, 176, 255 },
        { "ringLight", 212, 119, 10, 255 },
        { "ringDark", 64, 64, 64, 255 },
        { "botFoundLine", 212, 119, 10, 255 },
        { "hintFoundLine", 212, 119, 10, 255 },
        { "drawingRingLight", 240, 240, 240, 255 },
        { "drawingRingDark", 64, 64, 64, 255 },
        { "scorePanelBackBlue", 19, 62, 126, 36 },
        { "scorePanelTextBlue", 15, 46, 90, 255 },
        { "scorePanelBackOthers", 255, 255, 255, 10 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_named_colour_has_its_value(string name, byte r, byte g, byte b, byte a)
    {
        var field = typeof(Constants).GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(field);
        Assert.Equal(new Color32(r, g, b, a), (Color32)field.GetValue(null)!);
    }
}
