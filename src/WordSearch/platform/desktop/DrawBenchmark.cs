/*
 * Times the renderer in a real window and prints one line of figures for each measurement. Run
 * calls Measure and MeasureDragStep twice each, changing one condition between the two calls. Both
 * methods build their board before the loop, then go through BeginFrame, the draw calls, EndFrame
 * and Present in each frame, taking timestamps between them. Warm-up frames are drawn but not
 * recorded; the other times go into lists that Median and Percentile reduce at the end. Closing
 * the window ends a loop early, and the figures gathered so far are still printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>--bench-draw: a board of 400 cells (a rounded box and a letter each) under 30 rotated answer lines,
/// drawn through the renderer as the scene will draw it, one object at a time: once with every cell drawn in
/// every frame, once with the cells kept in a cached layer. Then a drag step on the largest board, 16 × 17 cells
/// in a cached layer under 30 lines, as the host draws it: only the rectangle around the drag line where it was and
/// where it is now. Prints the median time from the start of a frame until the picture is rendered and shown,
/// which leaves out the wait for the next frame.</summary>
public static partial class DrawBenchmark
{
    const int columns = 20, rows = 20, lines = 30;
    const float cell = 52f;
    /// <summary>
    /// Letters are picked by char index, so each one here must be a single UTF-16 char; a letter
    /// written with a combining accent would be split in two.
    /// </summary>
    const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZÀÂÇÉÈÊÎÏÔÛÄÖÜÑÁÍÓÚ";

    public static void Run(RaylibWindow window)
    {
        Measure(window, cached: false);
        Measure(window, cached: true);
        MeasureDragStep(window, whole: true);
        MeasureDragStep(window, whole: false);
    }

    /// <summary>The 16 × 17 board with its lines and a drag line that grows by a cell a frame across it and starts
    /// again, drawn whole or only around the line's last and new place.</summary>
    static void MeasureDragStep(RaylibWindow window, bool whole, int warmupFrames = 60, int measuredFrames = 600)
    {
        const int boardColumns = 16, boardRows = 17;
        const float boardCell = 64f;
        // The fixed seed gives the whole and the partial run the same letters and lines, so their
        // times can be compared. One more random call in between would shift all the values after
        // it.
        var random = new Random(7);
        var origin = new Vector2(28, 380);
        var cells = new (Matrix3x2 world, string letter)[boardColumns * boardRows];
        // Cells run row by row, and the integer division gives the row: cell 17 is column 1, row
        // 1, with its centre at 28 + 64 × 1.5 = 124 and 380 + 96 = 476.
        for (int i = 0; i < cells.Length; i++)
            cells[i] = (Matrix3x2.CreateTranslation(origin + new Vector2(boardCell * (i % boardColumns + 0.5f), boardCell * (i / boardColumns + 0.5f))),
                letters[random.Next(letters.Length)].ToString());
        var answerLines = new (Matrix3x2 world, RectF rect, Color color)[lines];
        for (int i = 0; i < lines; i++)
        {
            float angle = random.Next(8) * MathF.PI / 4f;
            var centre = origin + new Vector2(boardCell * random.Next(3, boardColumns - 3), boardCell * random.Next(3, boardRows - 3));
            float length = boardCell * random.Next(3, 8);
            // The rectangle is centred on its own origin and the rotation comes first in the
            // product, so a line turns about its middle and is then moved to its centre. The other
            // order would swing it around the scene's origin.
            answerLines[i] = (Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(centre),
                new RectF(-length / 2f, -boardCell * 0.4f, length, boardCell * 0.8f), new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f));
        }
        var boardRect = new RectF(origin.X, origin.Y, boardCell * boardColumns, boardCell * boardRows);
        var box = new RectF(-boardCell / 2f + 2, -boardCell / 2f + 2, boardCell - 4, boardCell - 4);
        var boxColor = new Color(0.96f, 0.94f, 0.89f);
        var letterColor = new Color(0.28f, 0.2f, 0.14f);
        var dragColor = new Color(1f, 0.8f, 0.1f, 0.6f);
        // the drag runs down the diagonal from the board's lower left corner, one cell further each frame
        (Matrix3x2 world, RectF rect) Drag(int frame)
        {
            // The length runs from 1 to 15 cells and then starts again. A diagonal step between
            // cell centres is 64 × √2, about 90.5, so the longest line ends on the centre of the
            // last column; the rectangle below adds 0.4 of a cell at both ends.
            int cellsLong = 1 + frame % 15;
            float length = boardCell * cellsLong * MathF.Sqrt(2f);
            Vector2 start = origin + new Vector2(boardCell / 2f);
            return (Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateTranslation(start),
                new RectF(-boardCell * 0.4f, -boardCell * 0.4f, length + boardCell * 0.8f, boardCell * 0.8f));
        }

        var drawn = new List<double>();
        var shown = new List<double>();
        var areas = new List<double>();
        for (int frame = 0; frame < warmupFrames + measuredFrames && !window.closeRequested; frame++)
        {
            var (dragWorld, dragRect) = Drag(frame);
            RectF? area = null;
            // The first frame has no earlier line to paint over, so its area stays null and the
            // whole window is drawn.
            if (!whole && frame > 0)
            {
                var before = Drag(frame - 1);
                var region = new DirtyRegion();
                // Reset has to come before Add, which cuts to the size given here; a new region is
                // 0 × 0 and would drop everything.
                region.Reset(window.mapping.windowWidth, window.mapping.windowHeight);
                region.Add(window.renderer.ShapeBounds(before.world, before.rect));
                region.Add(window.renderer.ShapeBounds(dragWorld, dragRect));
                // Both lines start at the same cell, so their bounds overlap and Add joins them
                // into one rectangle. From frame 14 to 15 the line shrinks from 15 cells to 1, and
                // the area still spans the long one so that it is painted over.
                area = region.rectangles[0];
            }
            // The clock starts after the region is worked out, so that cost is not in the figures.
            long start = Stopwatch.GetTimestamp();
            RaylibRenderBackend r = window.BeginFrame(area);
            if (r.BeginLayer(cells, boardRect, 1))
            {
                foreach (var (world, letter) in cells)
                {
                    r.DrawShape(world, box, ShapeKind.RoundedRect, boxColor, 8, 0);
                    r.DrawText(world, box, letter, FontFace.Regular, boardCell * 0.55f, letterColor, TextAlign.MiddleCenter);
                }
                r.EndLayer();
            }
            foreach (var (world, rect, color) in answerLines) r.DrawShape(world, rect, ShapeKind.Capsule, color, 0, 0);
            r.DrawShape(dragWorld, dragRect, ShapeKind.Capsule, dragColor, 0, 0);
            window.EndFrame();
            // OpenGL may return before its work is done; without this wait the time would cover
            // little more than handing the commands over. Here EndFrame is inside the drawn time,
            // while Measure stops its clock before it.
            if (OperatingSystem.IsLinux()) glFinish();
            long drawnAt = Stopwatch.GetTimestamp();
            window.Present();
            if (OperatingSystem.IsLinux()) glFinish();
            if (frame >= warmupFrames)
            {
                drawn.Add(Stopwatch.GetElapsedTime(start, drawnAt).TotalMilliseconds);
                shown.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                areas.Add(area is { } a ? a.width * a.height : window.mapping.windowWidth * window.mapping.windowHeight);
            }
        }
        // Without a recorded frame, as when the window closes during the warm-up, Average and
        // Percentile would throw on the empty lists.
        if (drawn.Count == 0) return;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "drag step on a {0} × {1} board in a cached layer under {2} lines, {3}: median {4:F2} ms per frame drawn " +
            "(90th percentile {5:F2} ms), {7:F2} ms with the picture shown in the window; {6:F0} % of the window drawn on average",
            boardColumns, boardRows, lines, whole ? "the whole window drawn" : "only the line's old and new place drawn",
            Median(drawn), Percentile(drawn, 0.9),
            100 * areas.Average() / (window.mapping.windowWidth * (double)window.mapping.windowHeight), Median(shown)));
    }

    static void Measure(RaylibWindow window, bool cached, int warmupFrames = 60, int measuredFrames = 600)
    {
        var random = new Random(7);
        var cells = new (Matrix3x2 world, string letter)[columns * rows];
        for (int i = 0; i < cells.Length; i++)
        {
            var centre = new Vector2(20 + cell * (i % columns + 0.5f), 420 + cell * (i / columns + 0.5f));
            cells[i] = (Matrix3x2.CreateTranslation(centre), letters[random.Next(letters.Length)].ToString());
        }
        var answerLines = new (Matrix3x2 world, RectF rect, Color color)[lines];
        for (int i = 0; i < lines; i++)
        {
            float angle = random.Next(8) * MathF.PI / 4f;
            var centre = new Vector2(20 + cell * random.Next(4, columns - 4), 420 + cell * random.Next(4, rows - 4));
            float length = cell * random.Next(3, 9);
            answerLines[i] = (Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(centre),
                new RectF(-length / 2f, -cell * 0.4f, length, cell * 0.8f),
                new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f));
        }
        var boardRect = new RectF(20, 420, cell * columns, cell * rows);
        var box = new RectF(-cell / 2f + 2, -cell / 2f + 2, cell - 4, cell - 4);
        var boxColor = new Color(0.96f, 0.94f, 0.89f);
        var letterColor = new Color(0.28f, 0.2f, 0.14f);

        var drawn = new List<double>();
        var submitted = new List<double>();
        var intervals = new List<double>();
        long previousEnd = 0;
        for (int frame = 0; frame < warmupFrames + measuredFrames && !window.closeRequested; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            RaylibRenderBackend r = window.BeginFrame();
            // Uncached, the test stops before BeginLayer and the cells are drawn every frame.
            // Cached, they are drawn only when BeginLayer returns true, and only then may EndLayer
            // follow.
            if (!cached || r.BeginLayer(cells, boardRect, 1))
            {
                foreach (var (world, letter) in cells)
                {
                    r.DrawShape(world, box, ShapeKind.RoundedRect, boxColor, 8, 0);
                    r.DrawText(world, box, letter, FontFace.Regular, cell * 0.55f, letterColor, TextAlign.MiddleCenter);
                }
                if (cached) r.EndLayer();
            }
            foreach (var (world, rect, color) in answerLines) r.DrawShape(world, rect, ShapeKind.Capsule, color, 0, 0);
            // Raylib collects geometry in a batch; sending it now puts all of the frame's drawing
            // before the submit timestamp and within reach of the wait below.
            Rlgl.DrawRenderBatchActive();
            long submittedAt = Stopwatch.GetTimestamp();
            // the renderer works on the processor here: wait until it has really drawn the frame
            if (OperatingSystem.IsLinux()) glFinish();
            long drawnAt = Stopwatch.GetTimestamp();
            window.EndFrame();
            window.Present();
            long end = Stopwatch.GetTimestamp();
            if (frame >= warmupFrames)
            {
                submitted.Add(Stopwatch.GetElapsedTime(start, submittedAt).TotalMilliseconds);
                drawn.Add(Stopwatch.GetElapsedTime(start, drawnAt).TotalMilliseconds);
                // Unlike the other two times, this runs from the end of one frame to the end of
                // the next, so it includes any waiting in EndFrame and Present. The warm-up must
                // last at least one frame, or the first interval would count from timestamp 0.
                intervals.Add(Stopwatch.GetElapsedTime(previousEnd, end).TotalMilliseconds);
            }
            previousEnd = end;
        }
        if (drawn.Count == 0) return;
        double interval = Median(intervals);
        // Placeholders go by index, not by their place in the text: {11} is the last argument
        // though it is printed first. The invariant culture keeps the decimal point the same on
        // every system.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "draw{11}: {0} cells and {1} lines at {2}x{3} pixels, {4} frames: median {5:F2} ms per frame drawn " +
            "(90th percentile {6:F2} ms, submitting {7:F2} ms); frame interval median {8:F2} ms ({9:F1} fps), {10} frames over 20 ms",
            cells.Length, lines, window.mapping.windowWidth, window.mapping.windowHeight, drawn.Count, Median(drawn),
            Percentile(drawn, 0.9), Median(submitted), interval, 1000 / interval, intervals.Count(t => t > 20),
            cached ? ", cells in a cached layer" : ""));
    }

    static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Takes a value that was really measured, without interpolating: of 600 times, 0.5 gives index
    /// 300 and 0.9 index 540 of the sorted copy. The Min keeps p = 1 on the last element. An empty
    /// list would give index -1, so callers check first.
    /// </summary>
    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
    }

    /// <summary>
    /// The library is looked up at the first call, so the Linux checks around the calls keep other
    /// systems from needing it.
    /// </summary>
    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
