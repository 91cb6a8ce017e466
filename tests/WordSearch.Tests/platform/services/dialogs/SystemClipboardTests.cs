/*
 * Tests how SystemClipboard works through its list of programs in order, finding each on the
 * search path it is given and feeding the text to its standard input. A program that is missing or
 * exits with an error makes it go on to the next, and TryCopy answers false when the list runs
 * out.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

/// <summary>Runs small stand-in copy programs (shell scripts) from a folder of the test's own, so the real
/// start of a program, its arguments and its standard input are exercised without touching the desktop's
/// clipboard. Unix only: the stand-ins are shell scripts.</summary>
public class SystemClipboardTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writing the text does not make the script executable, so the mode is set as well; without it
    /// the program could not be started. SetUnixFileMode throws on Windows, hence the guard.
    /// </summary>
    string Program(string name, string body)
    {
        string path = folder.File(name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [SkippableFact]
    public void The_text_reaches_the_first_program_that_works_byte_for_byte()
    {
        Skip.If(OperatingSystem.IsWindows(), "the stand-in copy programs are shell scripts");
        string args = folder.File("args"), copied = folder.File("copied");
        Program("broken-copy", "exit 3");
        // The script writes each argument followed by a bar and then saves its standard input. An
        // argument with a space that arrives whole gives "clip board|"; one split in two would
        // give "clip|board|".
        Program("good-copy", $"printf '%s|' \"$@\" > '{args}'; cat > '{copied}'");
        var clipboard = new SystemClipboard(
            [new("not-installed", []), new("broken-copy", []), new("good-copy", ["-selection", "clip board"])],
            "/nonexistent" + Path.PathSeparator + folder.path);
        // Shell syntax, both kinds of quote, letters outside ASCII and a final line break: each
        // would come out changed if the text went through a shell, were trimmed or met the wrong
        // encoding.
        const string text = "I just scored: 12345 https://x.example/?id=a&b=$(rm -rf ~) \"Ærø\" 'ß'\n";
        using var log = new LogCapture("broken-copy");

        Assert.True(clipboard.TryCopy(text));

        Assert.Equal(text, File.ReadAllText(copied));
        Assert.Equal("-selection|clip board|", File.ReadAllText(args));
        Assert.Contains("exit code 3", Assert.Single(log.lines));
    }

    [SkippableFact]
    public void Without_a_working_program_nothing_is_copied()
    {
        Skip.If(OperatingSystem.IsWindows(), "the stand-in copy programs are shell scripts");
        Program("broken-copy", "exit 1");

        Assert.False(new SystemClipboard([new("broken-copy", []), new("xclip", [])], folder.path).TryCopy("text"));
        // A null search path must lead to false, not to an exception.
        Assert.False(new SystemClipboard([new("xclip", [])], null).TryCopy("text"));
    }
}
