/*
 * Runs the print command in process against awkward output paths and checks that it refuses them
 * without touching what is there. Plant sets up one case inside a temporary folder and returns its
 * path, Look records the state before and after, and Print returns the exit code, 1 for a refusal
 * and 0 for a written PDF. The remaining tests cover paths that are accepted and the error message
 * of a write that fails.
 */
using System.Diagnostics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.print;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.print;

/// <summary>Where --out may write: a new file or over a regular file, never through a link, over a pipe or a
/// device, into a folder, or over one of the data folder's own files, however the path reaches them.</summary>
public class PrintTargetTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly support.CultureScope culture = new();

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    string data => folder.File("data");

    /// <summary>
    /// Loaded on first use and then shared by all cases, because the content is only read here
    /// while each case gets its own temporary folder.
    /// </summary>
    static readonly Lazy<ContentLibrary> content = new(() => ContentLibrary.Load(RepoPaths.contentFolder));

    int Print(string path) => PrintCommand.Run(new CommandLine { printTopic = "Animals", printSize = Constants.gameDifficulty.easy, printOut = path }, content.Value, data);

    /// <summary>Each case plants something and names the --out path; the plant must be exactly as it was after.</summary>
    public static TheoryData<string> Hostile => new()
    {
        "a pipe", "a device", "a link to a file", "a folder", "the preferences", "the preferences through a linked folder",
        "the player's token through ..", "a word list of the data folder",
    };

    /// <summary>
    /// The case names must match those in Hostile exactly, as an unknown name falls through to the
    /// word list case.
    /// </summary>
    string Plant(string what)
    {
        // The preferences and the token are written for every case, since the test compares both
        // afterwards whatever the path was.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"hintCount":7}""");
        File.WriteAllText(Path.Combine(data, "online_player.json"), """{"Token":"secret"}""");
        switch (what)
        {
            case "a pipe":
                OddFiles.Pipe(folder.File("pipe"));
                return folder.File("pipe");
            case "a device":
                // Creating a device node needs root, so this case throws during setup when the
                // tests run as an ordinary user.
                Run("mknod", folder.File("null"), "c", "1", "3");
                return folder.File("null");
            case "a link to a file":
                File.WriteAllText(folder.File("kept.txt"), "kept");
                OddFiles.Link(folder.File("out.pdf"), folder.File("kept.txt"));
                return folder.File("out.pdf");
            case "a folder":
                Directory.CreateDirectory(folder.File("out.pdf"));
                return folder.File("out.pdf");
            case "the preferences":
                return Path.Combine(data, "prefs.json");
            case "the preferences through a linked folder":
                OddFiles.Link(folder.File("elsewhere"), data);
                return Path.Combine(folder.File("elsewhere"), "prefs.json");
            case "the player's token through ..":
                // The folder must exist for the system to resolve the \"..\" after it. The path
                // then reaches the token file although its text does not begin with the data
                // folder.
                Directory.CreateDirectory(folder.File("other"));
                return Path.Combine(folder.File("other"), "..", "data", "online_player.json");
            default:
                // Only the folder is made, so this is the one case whose target does not exist
                // yet: the refusal must come from where the file would go, and nothing may appear
                // there.
                Directory.CreateDirectory(Path.Combine(data, "wordlists", "English"));
                return Path.Combine(data, "wordlists", "English", "new.json");
        }
    }

    /// <summary>What stands at the path, told without following a link, and the bytes of a regular file.</summary>
    static string Look(string path) => FileKinds.Of(path) switch
    {
        FileKind.Regular => "file:" + File.ReadAllText(path),
        FileKind.Link => "link:" + File.ResolveLinkTarget(path, false)!.FullName,
        var kind => kind.ToString(),
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_out_path_is_refused_and_left_as_it_was(string what)
    {
        string path = Plant(what);
        // All three looks must be taken before printing, as they are the only record of the
        // earlier state.
        string before = Look(path), prefs = Look(Path.Combine(data, "prefs.json")), token = Look(Path.Combine(data, "online_player.json"));

        Assert.Equal(1, Print(path));

        Assert.Equal(before, Look(path));
        Assert.Equal(prefs, Look(Path.Combine(data, "prefs.json")));
        Assert.Equal(token, Look(Path.Combine(data, "online_player.json")));
        // A refusal must not leave a half-written temporary file beside the target either;
        // GetFullPath removes any \"..\" before the folder is listed.
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!), f => f.Contains(AtomicFile.TempMarker, StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_file_or_an_old_pdf_is_written()
    {
        Assert.Equal(0, Print(folder.File("new.pdf")));
        // The old content is not a PDF, so finding the %PDF header afterwards proves that it was
        // replaced.
        File.WriteAllText(folder.File("old.pdf"), "old");
        Assert.Equal(0, Print(folder.File("old.pdf")));
        foreach (string name in (string[])["new.pdf", "old.pdf"])
            Assert.StartsWith("%PDF", File.ReadAllText(folder.File(name)));
    }

    [Fact]
    public void A_failed_write_names_the_path_asked_for_not_the_temporary_one()
    {
        string missingFolder = Path.Combine(folder.File("no such folder"), "out.pdf");
        // The parent folder is missing, so the write must fail; ThrowsAny also accepts exceptions
        // derived from IOException, such as the one for a missing directory.
        var e = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(missingFolder, "x"));
        Assert.Contains(missingFolder, e.Message);
        Assert.DoesNotContain(AtomicFile.TempMarker, e.Message);
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        // A failed or hanging setup tool throws here, so that a case without its plant is not
        // taken for a refusal.
        if (!process.WaitForExit(10_000) || process.ExitCode != 0) throw new InvalidOperationException($"{program} failed (the tests run as root)");
    }
}
