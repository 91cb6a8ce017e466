/*
 * Checks how the data folder is chosen from the command-line option, the environment and the
 * platform. All three are passed to Resolve as arguments, the environment as a lookup function, so
 * the rules of each platform can be tested on any machine without touching the real variables.
 */
using System.Runtime.InteropServices;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// A blank variable counts as unset, and a relative XDG_DATA_HOME is passed over for the folder
    /// under HOME.
    /// </summary>
    public static TheoryData<string, string?, string, string> cases => new()
    {
        // platform, --data-dir, environment (name=value;…), expected
        { "linux", "/tmp/chosen", "WORDSEARCH_DATA_DIR=/tmp/env;HOME=/home/ann", "/tmp/chosen" },
        { "linux", null, "WORDSEARCH_DATA_DIR=/tmp/env;HOME=/home/ann", "/tmp/env" },
        { "linux", null, "WORDSEARCH_DATA_DIR=  ;HOME=/home/ann", "/home/ann/.local/share/wordsearch" },
        { "linux", null, "XDG_DATA_HOME=/data/ann;HOME=/home/ann", "/data/ann/wordsearch" },
        { "linux", null, "XDG_DATA_HOME=relative/dir;HOME=/home/ann", "/home/ann/.local/share/wordsearch" },
        { "osx", null, "HOME=/Users/ann", "/Users/ann/Library/Application Support/WordSearch" },
        { "windows", null, "LOCALAPPDATA=/appdata/local;HOME=/ignored", "/appdata/local/WordSearch" },
    };

    [Theory]
    [MemberData(nameof(cases))]
    public void The_option_wins_then_the_variable_then_the_users_data_folder(string platform, string? option, string environment, string expected)
    {
        // Splits at the first '=' only, so a value may itself contain one; a part without '='
        // would fail at p[1].
        var variables = environment.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var os = platform switch { "osx" => OSPlatform.OSX, "windows" => OSPlatform.Windows, _ => OSPlatform.Linux };
        string resolved = DataFolder.Resolve(option, name => variables.GetValueOrDefault(name), os);
        // Both sides are made full paths, so a difference in separators alone does not fail a
        // case.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(resolved));
    }

    [Theory]
    [InlineData("~")]
    [InlineData("~/games")]
    [InlineData(" ~ann/games")]
    public void A_variable_with_a_tilde_nothing_expanded_is_refused_not_made_a_folder_of_that_name(string value)
    {
        // Any other name asked for gets a usable home folder, so the refusal can only come from
        // the tilde.
        var error = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(null, name => name == DataFolder.environmentVariable ? value : "/home/ann", OSPlatform.Linux));
        Assert.StartsWith("WORDSEARCH_DATA_DIR needs the folder's full path", error.Message);
    }

    [Fact]
    public void A_relative_folder_is_made_absolute()
    {
        string resolved = DataFolder.Resolve("some/dir", _ => null, OSPlatform.Linux);
        Assert.True(Path.IsPathRooted(resolved));
        // Compared as it stands, so Resolve itself must return the absolute path.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "some", "dir"), resolved);
    }
}
