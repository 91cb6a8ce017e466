using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Services;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>How large a file of each kind may be before the game refuses to read it, as numbers written out: a cap
/// raised by mistake lets a planted file of gigabytes be read whole into memory.</summary>
public class SizeCapTests
{
    public static TheoryData<string, long, Func<TempFolder, string>, Action<TempFolder>> Caps => new()
    {
        { "the preferences (and the saved game, of the same cap)", 4_194_304, f => f.File("prefs.json"), f => new PreferenceStore(f.path) },
        { "the local scores", 67_108_864, f => f.File(ServicesFile.FileName), SignIn },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void A_file_one_byte_over_its_cap_is_refused_unread(string kind, long cap, Func<TempFolder, string> file, Action<TempFolder> read)
    {
        using var folder = new TempFolder();
        OddFiles.Sparse(file(folder), cap + 1);
        using var log = new LogCapture(folder.path);
        read(folder);
        string said = $"it is {cap + 1} bytes, more than the {cap} any real file of its kind needs";
        Assert.True(log.lines.Any(l => l.Contains(said, StringComparison.Ordinal)), $"{kind}: expected \"{said}\", the log says:\n{string.Join('\n', log.lines)}");
    }

    static void SignIn(TempFolder folder)
    {
        var frames = new FrameQueue();
        var services = new LocalGameServices(folder.path, new ServicesOptions { PlayerName = "ada" }, frames);
        services.ManagedSignIn();
        frames.RunPending();
    }
}
