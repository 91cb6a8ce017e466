using System.Numerics;
using quendal.wordsearch.platform.input;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>A still picture drawn straight through a renderer, to show the window working until the game's
/// screens take its place: tiles, the letters of all five alphabets in the three faces, the icons,
/// capsules at angles, circles, rings and a clipped line; and a disc that follows the pointer.</summary>
public static class DemoScene
{
    static readonly Color panel = new Color32(19, 62, 126);
    static readonly Color board = new Color32(246, 240, 226);
    static readonly Color ink = new Color32(72, 50, 36);
    static readonly Color accent = new Color32(241, 186, 40);

    /// <summary>A solid disc the window test looks for, in canvas units.</summary>
    public static readonly Vector2 markerCentre = new(540, 300);
    public const float markerRadius = 110;
    public static readonly Color32 markerColor = new(214, 48, 49);

    /// <summary>A square in the top-left corner of the little board, which is drawn once into a cached layer:
    /// the window test finds it where it belongs, not mirrored.</summary>
    public static readonly RectF layerMark = new(56, 752, 32, 32);
    public static readonly Color32 layerMarkColor = new(0, 120, 215);
    static readonly object boardLayer = new();

    /// <summary>The pointer's disc, its colour while hovering and while the button is held.</summary>
    public const float pointerRadius = 40;
    public static readonly Color32 hoverColor = new(46, 160, 67);
    public static readonly Color32 pressColor = new(130, 60, 200);

    const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    static readonly string[] samples =
    [
        "ÀÂÇÉÈÊÎÏÔÛ àâçéèêîïôû",
        "ÄÖÜ äöü  ÑÁÍÓÚ ñáíóú",
        "abcdefghijklmnopqrstuvwxyz",
        "0123456789 !?.,;:'\"()+-*/=%&@#",
    ];

    public static void Draw(IRenderBackend r, in InputFrame input)
    {
        var identity = Matrix3x2.Identity;
        r.DrawShape(identity, new RectF(0, 1720, 1080, 200), ShapeKind.Rect, panel, 0, 0);
        r.DrawText(identity, new RectF(0, 1720, 1080, 200), "Word Search", FontFace.Bold, 96, Color.white, TextAlign.MiddleCenter);

        // a row of letter tiles, then the alphabet in the three faces
        for (int i = 0; i < 10; i++)
        {
            var tile = new RectF(40 + i * 102, 1590, 90, 90);
            r.DrawShape(identity, tile, ShapeKind.RoundedRect, i % 2 == 0 ? panel : accent, 12, 0);
            r.DrawText(identity, tile, "WORDSEARCH"[i].ToString(), FontFace.Bold, 56, Color.white, TextAlign.MiddleCenter);
        }
        FontFace[] faces = [FontFace.Light, FontFace.Regular, FontFace.Bold];
        for (int f = 0; f < faces.Length; f++)
            r.DrawText(identity, new RectF(40, 1500 - f * 60, 1000, 56), alphabet, faces[f], 52, ink, TextAlign.MiddleLeft);
        for (int s = 0; s < samples.Length; s++)
            r.DrawText(identity, new RectF(40, 1300 - s * 52, 1000, 50), samples[s], FontFace.Regular, 40, ink, TextAlign.MiddleLeft);
        r.DrawText(identity, new RectF(40, 1080, 1000, 32), "Body text at 32: Größe, señal, château, perché", FontFace.Regular, 32, ink, TextAlign.MiddleLeft);
        r.DrawText(identity, new RectF(40, 1046, 1000, 26), "Captions at 26: 1 234 567 points · niveau 3/12", FontFace.Regular, 26, ink, TextAlign.MiddleLeft);

        // the icons, each filling a small box
        for (int i = 0; i < FontCharset.icons.Length; i++)
        {
            var box = new RectF(40 + (i % 10) * 102, 950 - (i / 10) * 102, 90, 90);
            r.DrawShape(identity, box, ShapeKind.RoundedRect, board, 12, 0);
            r.DrawGlyph(identity, new RectF(box.x + 15, box.y + 15, 60, 60), FontCharset.icons[i].ToString(), panel);
        }

        // a little board with answer lines at angles over it, drawn once and then shown from its layer
        var boardRect = new RectF(40, 440, 480, 360);
        if (r.BeginLayer(boardLayer, boardRect, 1))
        {
            r.DrawShape(identity, boardRect, ShapeKind.RoundedRect, board, 24, 0);
            r.DrawShape(identity, layerMark, ShapeKind.Rect, layerMarkColor, 0, 0);
            float[] angles = [0, 30, 45, 90, 135];
            for (int i = 0; i < angles.Length; i++)
            {
                var around = Matrix3x2.CreateRotation(angles[i] * MathF.PI / 180f) * Matrix3x2.CreateTranslation(280, 620);
                var line = new RectF(-170 + i * 8, -24, 340 - i * 16, 48);
                r.DrawShape(around, line, ShapeKind.Capsule, new Color(0.1f + 0.2f * i, 0.6f, 0.9f - 0.15f * i, 0.55f), 0, 0);
            }
            r.DrawText(identity, boardRect, "LEMON", FontFace.Regular, 48, ink, TextAlign.MiddleCenter);
            r.EndLayer();
        }

        // circles and rings; the marker disc sits alone below them
        r.DrawShape(identity, new RectF(560, 620, 180, 180), ShapeKind.Circle, accent, 0, 0);
        r.DrawShape(identity, new RectF(760, 640, 280, 140), ShapeKind.Circle, panel, 0, 0);
        r.DrawShape(identity, new RectF(560, 440, 160, 160), ShapeKind.Ring, panel, 0, 10);
        r.DrawShape(Matrix3x2.CreateRotation(-0.3f, new Vector2(880, 520)), new RectF(740, 480, 280, 80), ShapeKind.Ring, accent, 0, 8);
        r.DrawShape(identity, new RectF(markerCentre.X - markerRadius, markerCentre.Y - markerRadius, 2 * markerRadius, 2 * markerRadius),
            ShapeKind.Circle, markerColor, 0, 0);

        // a line of text cut by a clip
        r.PushClip(new RectF(40, 40, 300, 80));
        r.DrawShape(identity, new RectF(0, 0, 1080, 160), ShapeKind.Rect, board, 0, 0);
        r.DrawText(identity, new RectF(40, 40, 1000, 80), "clipped text runs out of its box", FontFace.Regular, 48, ink, TextAlign.MiddleLeft);
        r.PopClip();

        Vector2 p = input.pointerPosition;
        r.DrawShape(identity, new RectF(p.X - pointerRadius, p.Y - pointerRadius, 2 * pointerRadius, 2 * pointerRadius),
            ShapeKind.Circle, input.pointerHeld ? pressColor : hoverColor, 0, 0);
    }
}
