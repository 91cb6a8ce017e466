/*
 * Checks when the picture of a cached subtree is reused and when it is made again. The constructor
 * builds a board with a LayerCache, holding a tile and a letter, plus one image outside it, and
 * draws a first frame so that the picture exists. Each Frame then clears the counts and steps the
 * host, and the backend's counters tell whether the subtree was drawn or its picture shown.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

/// <summary>A kept layer is drawn anew exactly when what is under it would draw differently.</summary>
[Collection(SceneCollection.Name)]
public class LayerCacheTests : IDisposable
{
    /// <summary>Keeps a layer's picture for as long as its key comes with the same version, as the window does,
    /// and counts what it is handed.</summary>
    sealed class KeepingBackend : IRenderBackend
    {
        /// <summary>
        /// Maps a layer's key to the version its picture was made with; a new version replaces the
        /// old one.
        /// </summary>
        readonly Dictionary<object, int> kept = new();
        public readonly List<string> texts = new();
        public int shapes, pictures, layersMade;

        public bool keepsLayers => true;

        public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness) => shapes++;

        public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align) => texts.Add(text);

        public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color) => texts.Add(glyph);

        /// <summary>
        /// True tells the caller to draw the subtree into a new picture. False means the kept one
        /// is shown, so the shapes and texts under the layer are not handed over.
        /// </summary>
        public bool BeginLayer(object key, in RectF canvasRect, int version)
        {
            if (kept.TryGetValue(key, out int v) && v == version)
            {
                pictures++;
                return false;
            }
            kept[key] = version;
            layersMade++;
            return true;
        }

        public void EndLayer() { }

        public void PushClip(in RectF canvasRect) { }

        public void PopClip() { }

        /// <summary>
        /// Resets the counts only. The kept versions stay, or every frame would make its pictures
        /// anew.
        /// </summary>
        public void Clear()
        {
            texts.Clear();
            shapes = pictures = layersMade = 0;
        }
    }

    readonly HeadlessHost host = new(recordDrawing: false);
    readonly KeepingBackend backend = new();
    readonly Text letter;
    readonly Image tile;

    public LayerCacheTests()
    {
        host.engine.renderer = backend;
        SceneBuilder.ImageBox("outside", host.canvas.transform, new Vector2(540, 200), new Vector2(100, 100));
        var board = SceneBuilder.ImageBox("board", host.canvas.transform, new Vector2(540, 900), new Vector2(600, 600));
        board.gameObject.AddComponent<LayerCache>();
        tile = SceneBuilder.ImageBox("tile", board.transform, Vector2.Zero, new Vector2(100, 100), ShapeKind.RoundedRect);
        letter = new GameObject("letter", tile.transform).AddComponent<Text>();
        letter.text = "A";
        letter.transform.sizeDelta = new Vector2(100, 100);
        // The first frame has to make the picture; clearing the counts afterwards leaves the tests
        // to see only their own frames.
        host.Step();
        backend.Clear();
    }

    public void Dispose() => host.Dispose();

    void Frame()
    {
        backend.Clear();
        host.Step();
    }

    [Fact]
    public void An_unchanged_subtree_is_shown_from_its_picture_and_what_lies_outside_it_is_drawn_every_frame()
    {
        Frame();
        Assert.Equal((1, 0), (backend.pictures, backend.layersMade));
        Assert.Empty(backend.texts);
        Assert.Equal(1, backend.shapes); // only the object outside the layer
    }

    /// <summary>
    /// The actions take the test instance as a parameter because this static list has no scene of
    /// its own. The text in front names the change in a failure message.
    /// </summary>
    public static TheoryData<string, Action<LayerCacheTests>> Changes => new()
    {
        { "a new letter", t => t.letter.text = "B" },
        { "a letter colour", t => t.letter.color = new Color(0.2f, 0.3f, 0.4f) },
        { "a tile moved", t => t.tile.transform.localPosition = new Vector3(10f, 0f, 0f) },
        { "a tile's shape", t => t.tile.cornerRadius = 3f },
        { "a letter hidden", t => t.letter.gameObject.SetActive(false) },
        { "a letter switched off", t => t.letter.enabled = false },
        { "a new child", t => new GameObject("more", t.tile.transform).AddComponent<Text>().text = "C" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_in_what_the_subtree_draws_makes_its_picture_anew_once(string what, Action<LayerCacheTests> change)
    {
        // The change comes after the constructor's frame, so a picture from before it is already
        // kept and must not be shown.
        change(this);
        Frame();
        Assert.True(backend.layersMade == 1, what);
        // Nothing changes before this second frame, so the picture just made has to serve; a
        // version that went up each frame would fail here.
        Frame();
        Assert.True(backend.pictures == 1 && backend.layersMade == 0, what);
    }

    [Fact]
    public void A_backend_that_keeps_nothing_is_handed_the_subtree_every_frame()
    {
        var recording = new RecordingRenderBackend();
        // The layer already has a picture in the first backend, but that is of no use to this one,
        // so the letter itself must reach it.
        host.engine.renderer = recording;
        host.Step();
        host.Step();
        Assert.Contains("A", recording.texts);
    }
}
