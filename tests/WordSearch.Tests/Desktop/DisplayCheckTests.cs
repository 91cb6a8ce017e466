/*
 * Checks that on Linux DisplayCheck.Require throws a one-line StartupProblem mentioning xvfb when
 * DISPLAY is null, empty or names a display without a server.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":4711")] // no server there
    public void Without_a_display_the_check_says_what_to_do(string? display)
    {
        // On other systems the cases pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var problem = Assert.Throws<StartupProblem>(() => DisplayCheck.Require(name => name == "DISPLAY" ? display : null));
        Assert.Contains("xvfb", problem.Message);
        Assert.DoesNotContain('\n', problem.Message);
    }
}
