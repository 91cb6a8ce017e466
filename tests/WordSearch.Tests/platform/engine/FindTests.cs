/*
 * Builds one small tagged tree with an inactive branch and runs the tag, type, child and parent
 * lookups against it, to pin down their order and which objects they pass over.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class FindTests
{
    [Fact]
    public void Finding_searches_the_scene_depth_first_in_child_order_and_skips_inactive_objects()
    {
        using var host = new HeadlessHost();
        var board = new GameObject("board", host.canvas.transform);
        var first = new GameObject("first", board.transform) { tag = "WSCell" };
        var inner = new GameObject("inner", first.transform) { tag = "WSCell" };
        var off = new GameObject("off", board.transform) { tag = "WSCell" };
        var last = new GameObject("last", board.transform) { tag = "WSCell" };
        off.SetActive(false);
        var innerText = inner.AddComponent<Text>();
        var offText = off.AddComponent<Text>();
        last.AddComponent<Text>();

        Assert.Same(first, GameObject.FindWithTag("WSCell"));
        // The walk takes first, then its child inner, before last; off is skipped, and the
        // untagged board is filtered out.
        Assert.Equal([first, inner, last], board.GetComponentsInChildren<RectTransform>().Select(t => t.gameObject).Where(o => o.CompareTag("WSCell")));
        Assert.Same(innerText, SceneObject.FindObjectOfType<Text>());
        Assert.Same(innerText, board.GetComponentInChildren<Text>());
        Assert.Equal(3, board.GetComponentsInChildren<Text>(includeInactive: true).Length);
        // includeInactive matters even for the object the search starts from.
        Assert.Same(offText, off.GetComponentInChildren<Text>(includeInactive: true));
        Assert.Null(off.GetComponentInChildren<Text>());
        // The parent search starts at inner itself, so two steps up lead through first to board.
        Assert.Same(board.transform, inner.GetComponentInParent<RectTransform>()!.parent!.parent);
    }
}
