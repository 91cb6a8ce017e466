/*
 * Runs the whole game without a window, for benchmarks that need its real scene. The constructor
 * writes the preferences into a fresh temporary folder, starts the services on that folder, builds
 * the scene and steps the host into a level; callers then go on through host and scene. Dispose
 * ends the host before it deletes the folder.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.bench;

/// <summary>The game's own scene, headless, on a data folder of its own with the given stored preferences,
/// its first topic started and its slides over.</summary>
sealed class BenchGame : IDisposable
{
    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    readonly string folder;

    public BenchGame(string prefsJson)
    {
        // The GUID gives each instance its own folder, so deleting one leaves another instance's
        // files in place.
        folder = Path.Combine(Path.GetTempPath(), "wordsearch-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), prefsJson);
        host = new HeadlessHost(recordDrawing: false);
        Application.StartServices(folder, new ServicesOptions { PlayerName = "bench" }, () => 0, new NoClipboard(), host.engine.RequestQuit);
        scene = GameScene.Build(ContentLibrary.Load(), new GameRandom(1));
        host.Step();
        AdsManager.instance!.hideAdCoverPanel();
        scene.game.playSelectedTopic(scene.gameSettings.currentLanguage.gameTopics[0], 0);
        host.Step(60);
    }

    public HeadlessHost host { get; }
    public GameScene scene { get; }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
