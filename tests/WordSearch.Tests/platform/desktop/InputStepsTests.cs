/*
 * Feeds InputSteps scripted window events and compares the steps it hands out with expected text.
 * The frame test adds one frame at a time and drains it with Next while pending is true, so a
 * press can carry over into later frames. The key test adds a single frame that must give exactly
 * one step, and looks only at its keys and typed text. Both turn a step's keys into words through
 * KeyNames, which Describe extends with the button state and position.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using Raylib_cs;
using static quendal.wordsearch.platform.desktop.WindowEvent;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The window's events of a frame as the engine frames that read them: each press and release a step of
/// its own where it happened, keys in the step they came in.</summary>
public class InputStepsTests
{
    /// <summary>
    /// Each row is the reason, the events frame by frame, and the expected text, where " | " parts
    /// the steps of a frame and " || " parts frames. Consecutive moves collapse into the last one,
    /// so moves to 5,0 and 9,0 before a release give a single "held 9,0". A move followed by a
    /// press gives no step of its own: after "up 30,0" the move to 0,40 shows only in "down 0,40".
    /// </summary>
    public static TheoryData<string, WindowEvent[][], string> Frames => new()
    {
        { "a click inside one frame is a press and then a release", [[Moved(10, 10), Pressed(10, 10), Released(10, 10)]],
            "down 10,10 | up 10,10" },
        { "a release and the next press inside one frame are two gestures", [[Pressed(0, 0)], [Released(0, 0), Pressed(50, 50)]],
            "down 0,0 || up 0,0 | down 50,50" },
        { "a drag's last move and its release in one frame: held where it ended, then let go there",
            [[Pressed(0, 0)], [Moved(5, 0), Moved(9, 0), Released(9, 0)]], "down 0,0 || held 9,0 | up 9,0" },
        { "two whole drags inside one frame", [[Pressed(0, 0), Moved(30, 0), Released(30, 0), Moved(0, 40), Pressed(0, 40), Moved(30, 40), Released(30, 40)]],
            "down 0,0 | held 30,0 | up 30,0 | down 0,40 | held 30,40 | up 30,40" },
        { "moves after a press: the press where it began, then held where the pointer is", [[Pressed(0, 0), Moved(5, 5), Moved(9, 9)]],
            "down 0,0 | held 9,9" },
        { "a move after a release is a step of its own", [[Pressed(0, 0)], [Released(0, 0), Moved(7, 7)]], "down 0,0 || up 0,0 | at 7,7" },
        { "a frame without events shows the pointer as it stands", [[Pressed(3, 4)], [], [Released(3, 4)], []],
            "down 3,4 || held 3,4 || up 3,4 || at 3,4" },
        { "moves alone are one step", [[Moved(1, 1), Moved(2, 2), Moved(3, 3)]], "at 3,3" },
        { "a release whose press was never seen is nothing", [[Moved(3, 3), Released(3, 3)]], "at 3,3" },
        { "before any event the pointer is nowhere", [[]], "at none" },
        { "a key before a press comes in an earlier step", [[Key((int)KeyboardKey.Tab), Pressed(1, 1)]], "at none Tab | down 1,1" },
        { "a key after a press comes with it", [[Pressed(1, 1), Key((int)KeyboardKey.H)]], "down 1,1 H" },
        { "a key between a press and its release", [[Pressed(1, 1), Key((int)KeyboardKey.W), Released(1, 1)]], "down 1,1 W | up 1,1" },
        { "a key tapped twice inside one frame is two presses", [[Key((int)KeyboardKey.Right), Key((int)KeyboardKey.Right), Key((int)KeyboardKey.Up)]],
            "at none RightArrow | at none UpArrow RightArrow" },
        { "Escape tapped twice inside one frame steps back twice", [[Key((int)KeyboardKey.Escape), Key((int)KeyboardKey.Escape)]], "at none back | at none back" },
        { "a held arrow's repeats inside one frame each move once more", [[Key((int)KeyboardKey.Left), KeyRepeat((int)KeyboardKey.Left), KeyRepeat((int)KeyboardKey.Left)]],
            "at none LeftArrow | at none LeftArrow | at none LeftArrow" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_events_of_each_frame_become_steps_in_order(string because, WindowEvent[][] frames, string expected)
    {
        // One instance serves all frames of a row, because the button state has to outlive a
        // frame: in "down 3,4 || held 3,4" the second frame has no events at all.
        var steps = new InputSteps();
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // The frame is drained before the next one is added, so steps of different frames
            // cannot mix. Even an empty frame must leave one step pending, or its part of the text
            // would be empty.
            steps.Add(frame);
            var one = new List<string>();
            while (steps.pending) one.Add(Describe(steps.Next()));
            seen.Add(string.Join(" | ", one));
        }
        // Assert.True takes a message, so a failing row reports its reason along with both texts.
        Assert.True(expected == string.Join(" || ", seen), $"{because}: expected {expected}, got {string.Join(" || ", seen)}");
    }

    /// <summary>
    /// Each row is one frame's events, the expected key names and the expected typed text. Enter
    /// gives both a key and "\n", while Backspace gives only "\b"; a repeat types another "\b" but
    /// no further "\n". A code point beyond 16 bits arrives as two chars, and the lone surrogate
    /// 0xD800 types nothing.
    /// </summary>
    public static TheoryData<WindowEvent[], string, string> Keys => new()
    {
        { [Key((int)KeyboardKey.Escape)], "back", "" },
        { [KeyRepeat((int)KeyboardKey.Escape)], "", "" },
        { [KeyRepeat((int)KeyboardKey.Left), KeyRepeat((int)KeyboardKey.Kp9)], "LeftArrow UpRight", "" },
        { [KeyRepeat((int)KeyboardKey.H), KeyRepeat((int)KeyboardKey.Space), KeyRepeat((int)KeyboardKey.P)], "", "" },
        { [Key((int)KeyboardKey.Tab, shift: true)], "Tab LeftShift", "" },
        { [Key((int)KeyboardKey.Tab)], "Tab", "" },
        { [Char('a'), Char('é'), Key((int)KeyboardKey.Backspace), Char('c')], "", "aé\bc" },
        { [Key((int)KeyboardKey.Enter)], "Return", "\n" },
        { [Key((int)KeyboardKey.KpEnter), KeyRepeat((int)KeyboardKey.Enter)], "Return", "\n" },
        { [KeyRepeat((int)KeyboardKey.Backspace), KeyRepeat((int)KeyboardKey.Backspace)], "", "\b\b" },
        // Alt+Enter is the full-screen key, not the game's Enter; held, neither it nor F11 toggles again
        { [Key((int)KeyboardKey.Enter, alt: true)], "FullScreen", "" },
        { [Key((int)KeyboardKey.KpEnter, alt: true), KeyRepeat((int)KeyboardKey.KpEnter, alt: true)], "FullScreen", "" },
        { [Key((int)KeyboardKey.F11), KeyRepeat((int)KeyboardKey.F11)], "FullScreen", "" },
        { [Key((int)KeyboardKey.Space, alt: true)], "Space", "" },
        { [Char(0x1F600)], "", "😀" },
        { [Char(0xD800)], "", "" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_and_text_of_a_frame_reach_its_step(WindowEvent[] events, string keys, string typed)
    {
        var steps = new InputSteps();
        steps.Add(events);
        var step = steps.Next();
        // Nothing may be left after the first step: a key split off into a second one would
        // otherwise go unnoticed.
        Assert.False(steps.pending);
        Assert.Equal((keys, typed), (KeyNames(step), step.typed));
    }

    static string Describe(InputStep s)
    {
        // Down is asked before up and up before held, so a step with several flags set is named by
        // the first that matches.
        string what = s.down ? "down" : s.up ? "up" : s.held ? "held" : "at";
        // A null position means no event has placed the pointer yet and prints as "none".
        string at = s.position is { } p ? $"{p.X},{p.Y}" : "none";
        string keys = KeyNames(s);
        return keys.Length == 0 ? $"{what} {at}" : $"{what} {at} {keys}";
    }

    /// <summary>
    /// Names come out as "back" first and then in KeyCode's enum order, not in order of arrival:
    /// Right followed by Up prints "UpArrow RightArrow". OfType drops the null that stands for no
    /// back.
    /// </summary>
    static string KeyNames(InputStep s) => string.Join(' ', new[] { s.back ? "back" : null }
        .Concat(Enum.GetValues<KeyCode>().Where(s.keys.Has).Select(k => k.ToString())).OfType<string>());
}
