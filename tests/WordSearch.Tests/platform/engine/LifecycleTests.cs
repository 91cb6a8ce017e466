/*
 * Pins down the order in which the engine calls component callbacks. Probe writes its callbacks to
 * a journal, prefixed with its label, and the tests compare the journal with the expected entries
 * after stepping the host or switching objects on and off. AddComponent on an active object runs
 * Awake and OnEnable at once, while Start waits for the next frame; so a label or journal assigned
 * after AddComponent misses those first two entries. PauseProbe does the same for pause and quit,
 * which the engine is told of directly.
 */
using System.Collections;
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class LifecycleTests
{
    /// <summary>Writes every callback it gets into a shared journal.</summary>
    sealed class Probe : Component, IPointerDownHandler
    {
        public List<string> journal = new();
        public string label = "";
        public bool routineOnAwake;
        /// <summary>
        /// Runs inside Update, which lets a test create objects or throw in the middle of a frame.
        /// </summary>
        public Action? onUpdate;

        void Note(string what) => journal.Add(label + what);

        protected override void Awake()
        {
            Note("Awake");
            if (routineOnAwake) StartCoroutine(Routine());
        }

        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");

        protected override void Update()
        {
            Note("Update");
            onUpdate?.Invoke();
        }

        protected override void OnGUI() => Note("OnGUI");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
        public void OnPointerDown(PointerEventData eventData) => Note("PointerDown");

        IEnumerator Routine()
        {
            while (true)
            {
                yield return null;
                Note("Routine");
            }
        }
    }

    [Fact]
    public void One_frame_runs_start_then_pointer_handlers_then_update_routines_and_the_interface_pass()
    {
        using var host = new HeadlessHost();
        // The press below is aimed at the centre of this box, and the Probe on the same object
        // receives it.
        var box = SceneBuilder.ImageBox("box", host.canvas.transform, Vector2.Zero, new Vector2(200, 200));
        var probe = box.gameObject.AddComponent<Probe>();
        probe.routineOnAwake = false;
        Assert.Equal(["Awake", "OnEnable"], probe.journal);

        // The routine runs up to its first yield here; the entry it adds comes when the next frame
        // resumes it, after Update.
        probe.StartCoroutine(RoutineNoting(probe.journal));
        // Drops Awake and OnEnable, so the list below is that of a single frame.
        probe.journal.Clear();
        host.Press(HeadlessHost.CentreOf(box.gameObject));

        Assert.Equal(["Start", "PointerDown", "Update", "Routine", "OnGUI"], probe.journal);
    }

    static IEnumerator RoutineNoting(List<string> journal)
    {
        yield return null;
        journal.Add("Routine");
    }

    [Fact]
    public void A_component_made_during_update_starts_next_frame_before_its_first_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var maker = new GameObject("maker", host.canvas.transform).AddComponent<Probe>();
        maker.journal = journal;
        maker.label = "maker.";
        maker.onUpdate = () =>
        {
            // Only the first frame creates an object; without this check each Update would add one
            // more.
            if (Time.frameCount != 1) return;
            var made = new GameObject("made", host.canvas.transform).AddComponent<Probe>();
            // Assigned after AddComponent, so made's Awake and OnEnable went to its own list and
            // are missing from the shared one.
            made.journal = journal;
            made.label = "made.";
        };
        journal.Clear();

        host.Step(2);

        // Frame 1 gives made neither Start nor OnGUI. In frame 2 its Start comes before any
        // Update, even maker's.
        Assert.Equal(
            ["maker.Start", "maker.Update", "maker.OnGUI",
             "made.Start", "maker.Update", "made.Update", "maker.OnGUI", "made.OnGUI"],
            journal);
    }

    [Fact]
    public void Awake_waits_until_an_inactive_parent_is_activated_and_happens_once()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel", host.canvas.transform);
        panel.SetActive(false);
        var probe = new GameObject("child", panel.transform).AddComponent<Probe>();
        probe.label = "set in time ";   // wiring done before Awake, as the layout does
        Assert.Empty(probe.journal);

        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        // No Start appears, because no frame is stepped.
        Assert.Equal(
            ["set in time Awake", "set in time OnEnable", "set in time OnDisable", "set in time OnEnable"],
            probe.journal);
    }

    [Fact]
    public void A_disabled_component_stops_updating_and_resumes_without_a_second_start()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p", host.canvas.transform).AddComponent<Probe>();
        host.Step();
        probe.enabled = false;
        host.Step();
        probe.enabled = true;
        host.Step();

        // The second frame adds nothing: OnDisable and OnEnable come from the two assignments, not
        // from a step.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "OnGUI", "OnDisable", "OnEnable", "Update", "OnGUI"],
            probe.journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        using var log = HeadlessHost.CaptureLog();
        var failing = new GameObject("failing", host.canvas.transform).AddComponent<Probe>();
        failing.onUpdate = () => throw new InvalidOperationException("boom");
        // Placed after failing in the canvas, so its Update comes after the one that throws.
        var next = new GameObject("next", host.canvas.transform).AddComponent<Probe>();

        host.Step();

        Assert.Contains("Update", next.journal);
        Assert.Contains("OnGUI", failing.journal);
        var line = Assert.Single(log.lines);
        // Only the start is compared, since the exception's text goes on with a stack trace.
        Assert.StartsWith("Update of Probe on 'failing' failed: System.InvalidOperationException: boom", line);
    }

    sealed class PauseProbe : Component
    {
        public List<string> seen = new();
        protected override void OnApplicationPause(bool paused) => seen.Add(paused ? "paused" : "resumed");
        protected override void OnApplicationQuit() => seen.Add("quit");
    }

    [Fact]
    public void Pause_and_quit_reach_running_components_only()
    {
        using var host = new HeadlessHost();
        var running = new GameObject("on", host.canvas.transform).AddComponent<PauseProbe>();
        var off = new GameObject("off", host.canvas.transform).AddComponent<PauseProbe>();
        // Deactivated after Awake, so even a component that once ran is left out while its object
        // is inactive.
        off.gameObject.SetActive(false);

        host.engine.Pause(true);
        host.engine.Pause(false);
        host.engine.Quit();

        Assert.Equal(["paused", "resumed", "quit"], running.seen);
        Assert.Empty(off.seen);
    }
}
