/*
 * Checks when scene objects die, what their components hear of it and how dead references behave.
 * Each test builds a small tree under the canvas of its own HeadlessHost, destroys part of it
 * through SceneObject, and moves time only by stepping the host. Watcher writes its callbacks to a
 * static list, so a test that reads that list has to clear it first.
 */
using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel, which matters because
/// Watcher.events and Time are static.
/// </summary>
[Collection(SceneCollection.Name)]
public class DestroyTests
{
    sealed class Watcher : Component
    {
        public static readonly List<string> events = new();

        protected override void OnDisable() => events.Add(name + " disabled");
        protected override void OnDestroy() => events.Add(name + " destroyed");
    }

    [Fact]
    public void Destroy_removes_at_the_end_of_the_frame_and_DestroyImmediate_at_once()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel", host.canvas.transform);
        var victim = new GameObject("victim", panel.transform);
        var later = new GameObject("later", panel.transform);

        SceneObject.Destroy(victim);
        Assert.True(victim);                        // still there for the rest of this frame
        host.Step();
        Assert.False(victim);
        // The variable still holds a reference, so this goes through the type's own equality,
        // which counts a destroyed object as null.
        Assert.True(victim == null);
        Assert.Equal(1, panel.transform.childCount);

        SceneObject.DestroyImmediate(later);
        Assert.True(later == null);
        Assert.Equal(0, panel.transform.childCount);
    }

    [Fact]
    public void Destroying_an_object_disables_then_destroys_its_tree_and_skips_components_that_never_awoke()
    {
        using var host = new HeadlessHost();
        Watcher.events.Clear();
        var root = new GameObject("root", host.canvas.transform);
        root.AddComponent<Watcher>();
        var child = new GameObject("child", root.transform);
        child.AddComponent<Watcher>();
        var asleep = new GameObject("asleep", root.transform);
        asleep.SetActive(false);
        // Added under an inactive object, this Watcher never awakes and so must hear neither
        // callback.
        asleep.AddComponent<Watcher>();

        SceneObject.DestroyImmediate(root);

        // Disabling goes through the whole tree first, parent before child; destroying follows,
        // child before parent.
        Assert.Equal(["root disabled", "child disabled", "child destroyed", "root destroyed"], Watcher.events);
        Assert.True(child == null && asleep == null);
    }

    [Fact]
    public void A_destroyed_component_goes_and_its_object_stays()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("go", host.canvas.transform);
        var image = go.AddComponent<Image>();

        SceneObject.DestroyImmediate(image);

        Assert.True(image == null);
        Assert.Null(go.GetComponent<Image>());
        Assert.True(go);
        go.AddComponent<Image>();   // the object may carry a new graphic
    }

    [Fact]
    public void Calls_on_destroyed_objects_do_not_crash_the_frame()
    {
        using var host = new HeadlessHost();
        using var log = HeadlessHost.CaptureLog();
        var go = new GameObject("gone", host.canvas.transform);
        var watcher = go.AddComponent<Watcher>();
        SceneObject.DestroyImmediate(go);

        go.SetActive(true);
        SceneObject.Destroy(go);
        SceneObject.DestroyImmediate(go);
        watcher.enabled = false;
        // Starting on a destroyed object still returns a handle, already done, and logs the one
        // line expected below.
        var routine = watcher.StartCoroutine(Forever());
        host.Step(2);

        Assert.Null(go.GetComponent<Watcher>());
        Assert.False(go.activeInHierarchy);
        Assert.True(routine.isDone);
        Assert.Equal(["Coroutine couldn't be started because the game object 'gone' is inactive!"], log.lines);
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Image>());
    }

    static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_game_time()
    {
        using var host = new HeadlessHost();
        var effect = new GameObject("effect", host.canvas.transform);
        Time.timeScale = 0.5f;

        SceneObject.Destroy(effect, 1f);
        // At half speed 1.9 real seconds are 0.95 of game time, short of the 1 asked for; the next
        // 0.1 makes it 1.0.
        host.StepSeconds(1.9f);
        Assert.True(effect);
        host.StepSeconds(0.1f);
        Assert.False(effect);
    }
}
