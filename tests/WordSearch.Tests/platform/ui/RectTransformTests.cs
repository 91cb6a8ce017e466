/*
 * Checks where RectTransform puts points and edges, in canvas units worked out by hand, along with
 * the Rotations helpers and the link between sibling order and drawing order. Several tests start
 * from RotatedBoard, whose quarter turn and doubling make a swapped axis, a missed scale or a
 * wrong order of transforms show up in the result. Each scene belongs to a HeadlessHost, which the
 * test must dispose when it ends. Being in the shared scene collection keeps these tests from
 * running in parallel with the other classes of that collection.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class RectTransformTests
{
    /// <summary>
    /// Turning by MathF.PI leaves small rounding errors, so points that went through a rotation are
    /// compared by distance and must lie less than this far apart, in canvas units.
    /// </summary>
    const float Tolerance = 1e-3f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>Board at canvas (540, 960) turned a quarter turn and doubled, with a child cell inside it.</summary>
    static (HeadlessHost host, RectTransform board, RectTransform cell) RotatedBoard()
    {
        // The host is handed back undisposed, so every caller has to take ownership with a using
        // declaration.
        var host = new HeadlessHost();
        var board = SceneBuilder.Box("board", host.canvas.transform, Vector2.Zero, new Vector2(400, 400)).transform;
        board.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        board.localScale = new Vector3(2, 2, 1);
        // The cell is placed in the board's own axes: its offset of 50 along x becomes 100 canvas
        // units along y once the board's scale and turn apply.
        var cell = SceneBuilder.Box("cell", board, new Vector2(50, 0), new Vector2(40, 40)).transform;
        return (host, board, cell);
    }

    [Fact]
    public void A_rotated_and_scaled_point_lands_where_expected()
    {
        var (host, board, cell) = RotatedBoard();
        using var _ = host;

        // (50, 0) in the board, doubled to 100 and turned to point up from the board's centre
        Near(new Vector3(540, 1060, 0), cell.position);
        // a point 10 to the right of the cell's centre: 20 canvas units further up
        Near(new Vector3(540, 1080, 0), cell.TransformPoint(new Vector3(10, 0, 0)));
        Near(new Vector3(10, 0, 0), cell.InverseTransformPoint(new Vector3(540, 1080, 0)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(17.5f, -3.25f)]
    [InlineData(-200f, 640f)]
    public void Canvas_points_round_trip_through_the_inverse(float x, float y)
    {
        var (host, _, cell) = RotatedBoard();
        using var __ = host;
        // The extra 0.3 radians take the cell off the right angles, so the inverse has to undo two
        // nested turns and a scale rather than a mere swap of axes.
        cell.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var p = new Vector3(x, y, 0);

        // The same numbers serve first as a canvas point and then as a point local to the cell,
        // which tests the two methods as inverses in both orders.
        Near(p, cell.TransformPoint(cell.InverseTransformPoint(p)));
        Near(p, cell.InverseTransformPoint(cell.TransformPoint(p)));
    }

    [Fact]
    public void A_change_high_up_reaches_the_cached_matrices_below()
    {
        var (host, board, cell) = RotatedBoard();
        using var _ = host;
        // Reading the position here matters: it makes the cell work out its placement before the
        // board moves, so a cached result that is not refreshed would fail the checks below.
        var before = cell.position;

        // The board's anchored position is measured in its parent's axes, so its own turn and
        // scale do not affect the shift and the cell moves by exactly 100 along x.
        board.anchoredPosition += new Vector2(100, 0);
        Near(before + new Vector3(100, 0, 0), cell.position);

        // Without turn and scale the cell's offset counts as it stands: 540 + 100 for the moved
        // board + 50 for the cell = 690, at the board's height of 960.
        board.localRotation = Quaternion.Identity;
        board.localScale = Vector3.One;
        Near(new Vector3(690, 960, 0), cell.position);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_size_and_offsets_inset_the_edges()
    {
        using var host = new HeadlessHost();
        var panel = SceneBuilder.Box("panel", host.canvas.transform, Vector2.Zero, new Vector2(1000, 800)).transform;
        var fill = new GameObject("fill", panel).transform;
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        // With the anchors on opposite corners, the offsets are distances from the panel's edges:
        // the width is 1000 - 10 - 30 = 960 and the height 800 - 20 - 40 = 740.
        fill.offsetMin = new Vector2(10, 20);
        fill.offsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(960, 740), new Vector2(fill.rect.width, fill.rect.height));
        // Only the parent is resized; the insets stay, so the child becomes 500 - 40 = 460 by 400
        // - 60 = 340.
        panel.sizeDelta = new Vector2(500, 400);
        Assert.Equal(new Vector2(460, 340), new Vector2(fill.rect.width, fill.rect.height));
        // the rectangle's lower-left corner sits 10, 20 inside the panel's
        Near(SceneBuilder.OnCanvas(panel, new Vector2(panel.rect.x + 10, panel.rect.y + 20)),
             SceneBuilder.OnCanvas(fill, new Vector2(fill.rect.x, fill.rect.y)));
    }

    [Fact]
    public void The_canvas_maps_its_local_space_onto_canvas_units_with_the_origin_bottom_left()
    {
        using var host = new HeadlessHost();
        var corner = new GameObject("corner", host.canvas.transform).transform;
        // Anchors and pivot all sit at the lower-left corner, so the anchored position is the
        // distance from the canvas origin itself.
        corner.anchorMin = corner.anchorMax = Vector2.Zero;
        corner.pivot = Vector2.Zero;
        corner.anchoredPosition = new Vector2(5, 7);

        Near(new Vector3(5, 7, 0), corner.position);
        Assert.Equal(new Vector2(1080, 1920), new Vector2(host.canvas.transform.rect.width, host.canvas.transform.rect.height));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var (host, board, _) = RotatedBoard();
        using var __ = host;
        // The box starts at canvas (640, 960), 100 to the right of the board's centre. Keeping the
        // world placement must change its local position, and keeping the local one must move it
        // on the canvas, so the two modes cannot pass for each other.
        var loose = SceneBuilder.Box("loose", host.canvas.transform, new Vector2(100, 0), new Vector2(10, 10)).transform;
        var worldBefore = loose.position;
        var localBefore = loose.localPosition;

        loose.SetParent(board, worldPositionStays);

        if (worldPositionStays) Near(worldBefore, loose.position);
        else Near(localBefore, loose.localPosition);
        Assert.Same(board, loose.parent);
        // A box that joins a parent goes to the end of its children, here after the cell.
        Assert.Equal(board.childCount - 1, loose.GetSiblingIndex());
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(20f, 40f, 60f)]
    [InlineData(350f, 10f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEulerAngles(q);
        var again = Rotations.Euler(back);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared; it is close to 1 when both describe one turn.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{back}");
        // Z must come back in the range the cases use, so 270 may not return as -90.
        Assert.Equal(z, back.Z, 0.01f);
    }

    public static TheoryData<Vector3, float> Directions => new()
    {
        // direction, expected turn about z in degrees (counter-clockwise from up)
        { Vector3.UnitY, 0f },
        { -Vector3.UnitX, 90f },
        { new Vector3(1, 1, 0), 315f },
        { -Vector3.UnitY, 180f },
    };

    [Theory, MemberData(nameof(Directions))]
    public void FromToRotation_turns_up_onto_a_board_direction_about_z(Vector3 direction, float degrees)
    {
        var q = Rotations.FromToRotation(Vector3.UnitY, direction);

        // This check alone cannot settle the rotation: for the downward direction a half turn
        // about x would satisfy it too, hence the angles are compared as well.
        Near(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitY, q));
        var angles = Rotations.ToEulerAngles(q);
        Assert.Equal(0f, angles.X, 0.01f);
        Assert.Equal(degrees, angles.Z, 0.01f);
    }

    [Fact]
    public void Sibling_order_is_drawing_order()
    {
        using var host = new HeadlessHost();
        var a = SceneBuilder.ImageBox("a", host.canvas.transform, Vector2.Zero, new Vector2(10, 10));
        var b = SceneBuilder.ImageBox("b", host.canvas.transform, Vector2.Zero, new Vector2(20, 20));
        a.color = Color.green;
        // The first box moves behind its sibling in the child list, so the white one is drawn
        // first and the green one over it.
        a.transform.SetAsLastSibling();
        host.Step();

        Assert.Equal([Color.white, Color.green], host.drawing!.drawn.Select(d => d.color));
        Assert.Same(a.transform, host.canvas.transform.GetChild(1));
        Assert.Equal(b.transform, host.canvas.transform.Find("b"));
    }
}
