/*
 * Checks that a missing or unreachable X11 display ends in a StartupProblem with one line of
 * advice. The variable is handed in through a lookup, so the machine's own display plays no part.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class DisplayCheckTests
{
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":4711")] // no server there
    public void Without_a_display_the_check_says_what_to_do(string? display)
    {
        Skip.If(!OperatingSystem.IsLinux(), "the display check looks for an X11 display, on Linux only");
        var problem = Assert.Throws<StartupProblem>(() => DisplayCheck.Require(name => name == "DISPLAY" ? display : null));
        Assert.Contains("xvfb", problem.Message);
        Assert.DoesNotContain('\n', problem.Message);
    }
}
