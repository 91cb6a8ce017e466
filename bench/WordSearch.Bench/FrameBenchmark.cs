using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.bench;

/// <summary>The cost of one headless frame of a game screen: 400 cells (a rounded rectangle and a letter each),
/// 30 rotated capsules, a selection component reading the pointer every frame, a clock routine, a word strip
/// in a layout group; input, updates, routines, layout and the scene walk into a null backend. Also the cost
/// of building a board of 400 cells from a template.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    /// <summary>Reads the pointer as the selection line does, every frame.</summary>
    sealed class PointerReader : Component
    {
        public RectTransform? board;
        public Vector3 local;

        protected override void Update()
        {
            if (Input.GetMouseButton(0) || !Input.GetMouseButtonDown(0)) local = board!.InverseTransformPoint(Input.mousePosition);
        }
    }

    /// <summary>Counts seconds as the level clock does, in a routine.</summary>
    sealed class Clock : Component
    {
        public float seconds;

        protected override void Start() => StartCoroutine(Tick());

        IEnumerator Tick()
        {
            while (true)
            {
                seconds += Time.deltaTime;
                yield return null;
            }
        }
    }

    HeadlessHost host = null!;
    GameObject cellTemplate = null!;
    RectTransform board = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(recordDrawing: false);
        var screen = new GameObject("game", host.canvas.transform).transform;
        screen.anchorMin = Vector2.Zero;
        screen.anchorMax = Vector2.One;
        screen.sizeDelta = Vector2.Zero;

        board = new GameObject("board", screen).transform;
        board.sizeDelta = new Vector2(1040, 1150);
        board.gameObject.AddComponent<Image>().color = new Color(0.95f, 0.93f, 0.88f);

        cellTemplate = GameObject.CreateTemplate("cell");
        cellTemplate.transform.sizeDelta = new Vector2(50, 50);
        var box = cellTemplate.AddComponent<Image>();
        box.shape = ShapeKind.RoundedRect;
        box.cornerRadius = 8;
        var letter = new GameObject("letter", cellTemplate.transform).AddComponent<Text>();
        letter.transform.sizeDelta = new Vector2(50, 50);
        letter.alignment = TextAlign.MiddleCenter;
        letter.fontSize = 30;
        letter.text = "A";
        BuildBoard();

        var lines = new GameObject("lines", board).transform;
        for (int i = 0; i < 30; i++)
        {
            var line = new GameObject($"line{i}", lines).transform;
            line.sizeDelta = new Vector2(45, 300);
            line.anchoredPosition = new Vector2(i * 20 - 300, i * 15 - 200);
            line.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 15);
            var capsule = line.gameObject.AddComponent<Image>();
            capsule.shape = ShapeKind.Capsule;
            capsule.color = new Color(0.2f, 0.6f, 0.9f, 0.5f);
        }

        var strip = new GameObject("words", screen).transform;
        strip.sizeDelta = new Vector2(1040, 200);
        strip.anchoredPosition = new Vector2(0, 700);
        var group = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        for (int i = 0; i < 12; i++) new GameObject($"word{i}", strip).AddComponent<Text>().text = "WORD" + i;

        var reader = board.gameObject.AddComponent<PointerReader>();
        reader.board = board;
        board.gameObject.AddComponent<Clock>();

        host.input.position = new Vector2(540, 960);   // resting on the board: hover is worked out every frame
        host.Step(3);
        var drawn = (NullRenderBackend)host.engine.renderer!;
        if (drawn.shapes < 3 * 431 || drawn.texts < 3 * 412)
            throw new InvalidOperationException($"The scene did not draw what it should: {drawn.shapes} shapes, {drawn.texts} texts in 3 frames.");
    }

    void BuildBoard()
    {
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 20; x++)
            {
                var cell = SceneObject.Instantiate(cellTemplate, board);
                cell.transform.localPosition = new Vector3(x * 52 - 494, y * 52 - 494, 0);
                cell.name = $"({x},{y})";
            }
    }

    [Benchmark]
    public void HeadlessFrame() => host.Step();

    [Benchmark]
    public void Build400Cells()
    {
        int before = board.childCount;
        BuildBoard();
        for (int i = board.childCount - 1; i >= before; i--) SceneObject.DestroyImmediate(board.GetChild(i).gameObject);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
