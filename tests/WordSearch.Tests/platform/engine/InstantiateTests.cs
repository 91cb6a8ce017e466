/*
 * Checks what SceneObject.Instantiate copies, shares, redirects or leaves out. Most tests start
 * from the template built by Fixture, whose Holder has references into the template, references
 * out of it, plain data and a delegate; they usually instantiate it and compare the copy's Holder
 * with the one left on the template. Holder also notes what it sees in Awake, which shows whether
 * its fields are set by then. The last two tests build their own template, for button listeners
 * and for placement by position and rotation.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class InstantiateTests
{
    /// <summary>
    /// A plain class outside the scene, so a copy keeps the same instance rather than getting its
    /// own.
    /// </summary>
    sealed class SharedSettings
    {
        public int difficulty = 60;
    }

    struct Cell
    {
        public int x, y;
    }

    /// <summary>A component with every kind of field the copy has to handle.</summary>
    sealed class Holder : Component
    {
        public GameObject? innerObject;
        public Text? innerText;
        public GameObject? outerObject;
        /// <summary>
        /// A private field is carried over and redirected too; the property only gives the tests
        /// access to it.
        /// </summary>
        private Image? privateInner;
        public List<GameObject> innerList = new();
        public GameObject[] mixedArray = [];
        public List<string> words = new();
        public SharedSettings? settings;
        public string label = "";
        public int count;
        public Color tint;
        public Cell cell;
        public Action? callback;
        /// <summary>
        /// The copy keeps its own empty list here, whatever the template's list holds.
        /// </summary>
        [NotCopied] public List<int> runtimeOnly = new();
        public string seenInAwake = "";

        public Image? PrivateInner { get => privateInner; set => privateInner = value; }

        /// <summary>
        /// Reads a plain field and a redirected reference, so the result tells whether both were
        /// set before Awake ran.
        /// </summary>
        protected override void Awake() => seenInAwake = $"{label}/{innerText?.text}";

        /// <summary>
        /// Adds 100 so that a call is easy to tell from the copied count: 7 becomes 107.
        /// </summary>
        public void Ping() => count += 100;
    }

    /// <summary>
    /// Owns the host and must be disposed with the test. The tree is item, then label, then box,
    /// with outside as a separate object in the canvas.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly GameObject template, child, grandchild, outside;
        public readonly Holder holder;
        public readonly SharedSettings settings = new();

        public Fixture()
        {
            outside = new GameObject("outside", host.canvas.transform);
            template = GameObject.CreateTemplate("item");
            template.transform.sizeDelta = new Vector2(120, 40);
            template.transform.anchoredPosition = new Vector2(30, -70);
            template.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            child = new GameObject("label", template.transform);
            var text = child.AddComponent<Text>();
            text.text = "APPLE";
            grandchild = new GameObject("box", child.transform);
            var image = grandchild.AddComponent<Image>();
            holder = template.AddComponent<Holder>();
            holder.innerObject = grandchild;
            holder.innerText = text;
            holder.outerObject = outside;
            holder.PrivateInner = image;
            holder.innerList = [child, grandchild];
            // One array mixes both cases, so elements have to be redirected one by one.
            holder.mixedArray = [outside, child];
            holder.words = ["one", "two"];
            holder.settings = settings;
            holder.label = "L";
            holder.count = 7;
            holder.tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
            holder.cell = new Cell { x = 3, y = 10 };
            // The delegate's target is the template's Holder, so this is one more reference into
            // the template, held inside a delegate.
            holder.callback = holder.Ping;
            holder.runtimeOnly = [1, 2, 3];
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_those_outside_stay()
    {
        using var f = new Fixture();
        var copy = SceneObject.Instantiate(f.template, f.host.canvas.transform);
        var h = copy.GetComponent<Holder>()!;
        var copyChild = copy.transform.GetChild(0).gameObject;
        var copyGrandchild = copyChild.transform.GetChild(0).gameObject;

        Assert.Same(copyGrandchild, h.innerObject);
        Assert.Same(copyChild.GetComponent<Text>(), h.innerText);
        Assert.Same(copyGrandchild.GetComponent<Image>(), h.PrivateInner);
        Assert.Same(f.outside, h.outerObject);
        Assert.Equal([copyChild, copyGrandchild], h.innerList);
        Assert.Equal([f.outside, copyChild], h.mixedArray);
        // The list itself must be new as well, or adding to one would change the other.
        Assert.NotSame(f.holder.innerList, h.innerList);
    }

    [Fact]
    public void Plain_data_is_copied_by_value_and_other_references_are_shared()
    {
        using var f = new Fixture();
        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var h = SceneObject.Instantiate(f.holder, f.host.canvas.transform);

        Assert.Equal(("L", 7, f.holder.tint, 3, 10), (h.label, h.count, h.tint, h.cell.x, h.cell.y));
        Assert.Same(f.settings, h.settings);
        h.words.Add("three");
        Assert.Equal(["one", "two"], f.holder.words);
        Assert.Empty(h.runtimeOnly);
    }

    [Fact]
    public void A_delegate_to_a_component_of_the_template_calls_the_copy()
    {
        using var f = new Fixture();
        var h = SceneObject.Instantiate(f.holder, f.host.canvas.transform);

        h.callback!();

        // 7 copied plus 100 from Ping on the copy; the template stays at 7.
        Assert.Equal((107, 7), (h.count, f.holder.count));
    }

    [Fact]
    public void The_copy_keeps_the_local_placement_and_awakes_with_its_fields_set()
    {
        using var f = new Fixture();
        var parent = new GameObject("parent", f.host.canvas.transform);
        // The parent is moved away from the origin, so a copy that kept its world position would
        // show other local values.
        parent.transform.anchoredPosition = new Vector2(-200, 300);
        var copy = SceneObject.Instantiate(f.template, parent.transform);
        var t = copy.transform;

        Assert.Equal((new Vector2(120, 40), new Vector2(30, -70)), (t.sizeDelta, t.anchoredPosition));
        Assert.Equal(f.template.transform.localRotation, t.localRotation);
        Assert.Same(parent.transform, t.parent);
        Assert.Equal("item(Clone)", copy.name);
        Assert.Equal("L/APPLE", copy.GetComponent<Holder>()!.seenInAwake);
        Assert.Equal("", f.holder.seenInAwake);   // the template itself never awakes
    }

    [Fact]
    public void A_change_to_the_template_reaches_later_copies_only()
    {
        using var f = new Fixture();
        var first = SceneObject.Instantiate(f.holder, f.host.canvas.transform);
        // The first copy has its own Text, so it keeps APPLE; the second copies the template as it
        // is now.
        f.holder.innerText!.text = "LEMON";
        f.holder.innerText.color = Color.green;
        var second = SceneObject.Instantiate(f.holder, f.host.canvas.transform);

        Assert.Equal("APPLE", first.innerText!.text);
        Assert.Equal(("LEMON", Color.green), (second.innerText!.text, second.innerText.color));
    }

    [Fact]
    public void Templates_are_never_updated_drawn_or_found()
    {
        using var f = new Fixture();
        f.template.tag = "Item";
        // A full frame gives the template its chance to be updated or drawn before the checks.
        f.host.Step();

        Assert.False(f.template.activeInHierarchy);
        Assert.False(f.template.transform.IsChildOf(f.host.canvas.transform));
        Assert.Null(GameObject.FindWithTag("Item"));
        Assert.Null(SceneObject.FindObjectOfType<Holder>());
        Assert.DoesNotContain("APPLE", f.host.drawing!.texts);
    }

    [Fact]
    public void Persistent_button_listeners_are_copied_and_code_listeners_are_not()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("button");
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        var holder = template.AddComponent<Holder>();
        int codeCalls = 0;
        // The listener's target is the template's Holder, and the copy must call its own Holder
        // instead.
        button.onClick.AddPersistentListener(holder.Ping);
        button.onClick.AddListener(() => codeCalls++);

        var copy = SceneObject.Instantiate(button, host.canvas.transform);
        copy.onClick.Invoke();

        // The copy's Holder counts 100 while the template's stays at 0.
        Assert.Equal((100, 0), (copy.GetComponent<Holder>()!.count, holder.count));
        Assert.Equal(0, codeCalls);
        // the copy's listener is a persistent one: clearing the code listeners keeps it
        copy.onClick.RemoveAllListeners();
        copy.onClick.Invoke();
        Assert.Equal(200, copy.GetComponent<Holder>()!.count);
    }

    [Fact]
    public void Instantiate_at_a_position_and_rotation_places_a_scene_root_there()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("line");
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);

        var copy = SceneObject.Instantiate(template, new Vector3(300, 400, 0), rotation);
        // With worldPositionStays false the local values survive the move, so the position given
        // to Instantiate becomes the position within the canvas.
        copy.transform.SetParent(host.canvas.transform, worldPositionStays: false);

        Assert.Equal(new Vector3(300, 400, 0), copy.transform.localPosition);
        Assert.Equal(rotation, copy.transform.localRotation);
    }
}
