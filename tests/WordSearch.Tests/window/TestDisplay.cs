namespace quendal.wordsearch.tests.Window;

/// <summary>The display the window tests may use: only one the suite was given for them by name, never whatever
/// DISPLAY the shell has, since on a developer's desktop the tests would take the real pointer and keyboard.
/// .ci/run starts an Xvfb of its own and names it here.</summary>
public static class TestDisplay
{
    public const string variable = "WORDSEARCH_TEST_DISPLAY";

    /// <summary>The display's name (":99"), or null when none was given.</summary>
    public static string? name => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } given ? given : null;
}
