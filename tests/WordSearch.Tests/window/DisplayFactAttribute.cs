using System.Runtime.CompilerServices;

namespace quendal.wordsearch.tests.Window;

/// <summary>A test that opens the real window: skipped without a display given for it (<see cref="TestDisplay"/>), or without xdotool and
/// ImageMagick's import to drive and photograph it. A skipped test says why in its name, since the test
/// run's default output names skipped tests but leaves their reasons out.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window tests drive an X11 display";
        else if (TestDisplay.name is null) Skip = $"no display given for the window tests ({TestDisplay.variable} is not set)";
        else if (!OnPath("xdotool")) Skip = "xdotool is not installed";
        else if (!OnPath("import")) Skip = "ImageMagick's import is not installed";
        if (Skip != null) DisplayName = $"{test} (skipped: {Skip})";
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}
