/*
 * Builds the game's services while another handle holds the player file, hands them to Application
 * and expects the notice to name that file and nothing else.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests.Online;

/// <summary>The start's notice of files left alone names the online file that could not be opened.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class OnlineFilesLeftAloneTests
{
    sealed class NoClipboard : IClipboard
    {
        /// <summary>
        /// Answers that nothing was copied; the kit needs a clipboard, the test does not.
        /// </summary>
        public bool TryCopy(string text) => false;
    }

    [Fact]
    public void A_player_file_another_program_holds_is_named_in_the_notice_as_itself()
    {
        using var folder = new TempFolder();
        string playerFile = Path.Combine(folder.path, "online_player.json");
        File.WriteAllText(playerFile, """{"Server":"http://127.0.0.1:9/","Id":"p","Token":"t","Name":"Ada"}""");
        var options = new ServicesOptions { PlayerName = "Ada", ScoresServer = new Uri("http://127.0.0.1:9/"), Online = OnlineTimings.Quick, Ads = AdTimings.Immediate };
        MobileServicesKit kit;
        // The file is held only while the kit is built. It can be opened again before Application
        // asks, so the kit must remember from its construction what it could not read.
        using (new FileStream(playerFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            kit = new MobileServicesKit(folder.path, options, () => 0, new NoClipboard());

        Application.Use(new PreferenceStore(folder.path), new FileStore(folder.path), kit, new AppServices(new UrlOpener(_ => { }), () => { }));

        Assert.Equal(["online_player.json"], Application.TakeFilesLeftAlone());
    }
}
