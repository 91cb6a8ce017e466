using System.Numerics;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Board;

/// <summary>The selection line never reaches past the board: a drag whose direction runs off the board stops
/// at the last cell on it.</summary>
[Collection(SceneCollection.Name)]
public class SelectionClampTests : ClassicBoardTest
{
    /// <summary>The far end of the selection line and its direction, in the board's space.</summary>
    (Vector3 end, Vector3 direction) LineEnd()
    {
        var line = script.drawLine.lineTransform;
        var u = Vector3.Transform(Vector3.UnitY, line.localRotation);
        return (line.localPosition + u * (line.sizeDelta.Y / 2f), u);
    }

    public static TheoryData<string, (int, int), (float, float), (int, int)> Drags => new()
    {
        // a pointer in the outer half of the edge cell would pull the line's cap past the edge
        { "to the outer edge of the last cell of a row", (0, 3), (10.45f, 3f), (10, 3) },
        // the pointer is on the board, but the snapped diagonal runs off its side
        { "a steep diagonal snapped past the side", (0, 0), (7f, 11f), (10, 10) },
        { "down and left from the top right", (10, 11), (3.6f, 0.2f), (0, 1) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_toward_the_edge_keeps_the_line_and_the_selection_on_the_board(string what, (int x, int y) from, (float x, float y) to, (int x, int y) last)
    {
        var map = game.board.map!;
        var start = new GridPoint(from.x, from.y);
        var a = map.PointToPosition3(start);
        var step = map.PointToPosition3(new GridPoint(from.x + 1, from.y)) - a;
        var pointer = a + new Vector3((to.x - from.x) * step.X, (to.y - from.y) * step.X, 0f);
        var board = game.board.transform;
        var canvas = Vector3.Transform(pointer, board.localToWorldMatrix);

        game.host.Press(script.At(start));
        game.host.Move(new Vector2(canvas.X, canvas.Y));

        Assert.Equal(new GridPoint(last.x, last.y), game.grid.selectedPoints[^1]);
        var (end, u) = LineEnd();
        var lastCentre = map.PointToPosition3(new GridPoint(last.x, last.y));
        float past = Vector3.Dot(end - lastCentre, u);
        Assert.True(past < step.X / 2f, $"{what}: the line ends {past:0.0} past the last cell's centre, a cell is {step.X:0.0}");
        game.host.Release();
    }
}
