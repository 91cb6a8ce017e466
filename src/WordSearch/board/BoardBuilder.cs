using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The board panel with the game screen's controller and the board component, the four cell
/// templates (one per difficulty) and the four holder templates.</summary>
static class BoardBuilder
{
    public const string boardTag = "WordGrid";

    public static void Build(SceneParts parts, RectTransform panel)
    {
        panel.gameObject.tag = boardTag;
        panel.gameObject.AddComponent<FocusStop>();
        var board = panel.gameObject.AddComponent<WSRectGrid>();
        var grid = panel.gameObject.AddComponent<GridController>();
        parts.board = board;
        parts.grid = grid;

        board.gameController = parts.game;
        board.cellTemplateLarge = CellTemplate("CellLarge", Style.cellLarge);
        board.cellTemplateMedium = CellTemplate("CellMedium", Style.cellMedium);
        board.cellTemplateSmall = CellTemplate("CellSmall", Style.cellSmall);
        board.cellTemplateExtraSmall = CellTemplate("CellExtraSmall", Style.cellExtraSmall);
        board.answerLineHolderTemplate = HolderTemplate(WSRectGrid.answerLineHolderName);
        board.hintHolderTemplate = HolderTemplate(WSRectGrid.hintHolderName);
        board.botLineHolderTemplate = HolderTemplate(WSRectGrid.botHolderName);
        board.lineHolderTemplate = HolderTemplate(WSRectGrid.lineHolderName);
        board.cellHolderTemplate = HolderTemplate(WSRectGrid.cellHolderName);
        board.cellHolderTemplate.AddComponent<LayerCache>();
        board.drawLineTemplate = DrawLineTemplate(parts);

        grid.WSGrid = board;
        grid.settings = parts.settings;
        grid.gameController = parts.game;
        grid.gameSettings = parts.gameSettings;
        grid.random = parts.random;
        grid.blockedWords = parts.content.blockedWords;
        grid.gameAudio = parts.audio;
        var sounds = parts.sounds;
        (grid.tick, grid.found, grid.hint, grid.finish, grid.buzz) = (sounds.tick, sounds.found, sounds.hint, sounds.finish, sounds.buzz);
    }

    /// <summary>A square cell: a clear image the size of the cell, the two grid-line tiles (at most one shows,
    /// under the letter) and the letter, about 0.55 of the cell high.</summary>
    static SimpleLetterCell CellTemplate(string name, float side)
    {
        var template = GameObject.CreateTemplate(name);
        var t = template.transform;
        t.sizeDelta = new Vector2(side);
        Paint(t, Color.clear, catches: false);
        var cell = template.AddComponent<SimpleLetterCell>();
        cell.lgImage = Tile(t, SimpleLetterCell.lightGridName, Style.lightGridTile);
        cell.dkImage = Tile(t, SimpleLetterCell.darkGridName, Style.darkGridTile);
        Label(t, "Letter", "", MathF.Round(side * Style.letterScale), FontFace.Regular, TextAlign.MiddleCenter);
        return cell;
    }

    static GameObject Tile(RectTransform cell, string name, Color color) =>
        Paint(Fill(name, cell, Style.gridTileInset), color, ShapeKind.RoundedRect, Style.gridTileRadius, catches: false).gameObject;

    /// <summary>The selection line: a filled and an outlined capsule over the object's rectangle, which the drag
    /// sizes and turns; it carries the templates of the marks it draws.</summary>
    static GameObject DrawLineTemplate(SceneParts parts)
    {
        var template = GameObject.CreateTemplate("DrawLine");
        var line = template.AddComponent<DrawLine>();
        (line.circleImage, line.ringImage) = Capsules(template.transform, Style.selectionRingWidth);
        line.settings = parts.settings;
        line.random = parts.random;
        line.answerLineTemplate = AnswerLineTemplate();
        line.hintLineTemplate = HintMarkTemplate();
        line.cursorTemplate = CellMarkTemplate("Cursor", Style.boardCursor, ShapeKind.Ring);
        line.hoverTemplate = CellMarkTemplate("Hover", Style.boardHover, ShapeKind.RoundedRect);
        return template;
    }

    static GameObject AnswerLineTemplate()
    {
        var template = GameObject.CreateTemplate("AnswerLine");
        var line = template.AddComponent<AnswerLine>();
        (line.circleImage, line.ringImage) = Capsules(template.transform, Style.answerRingWidth);
        return template;
    }

    /// <summary>A ring round one letter a hint revealed.</summary>
    static GameObject HintMarkTemplate()
    {
        var template = GameObject.CreateTemplate("HintLetter");
        Paint(template.transform, Color.white, ShapeKind.Ring, catches: false).thickness = Style.answerRingWidth;
        return template;
    }

    /// <summary>A mark the size of one cell, under its letter: the keyboard's cursor, or the pointer's hover.</summary>
    static GameObject CellMarkTemplate(string name, Color color, ShapeKind shape)
    {
        var template = GameObject.CreateTemplate(name);
        var mark = Paint(template.transform, color, shape, Style.gridTileRadius, catches: false);
        mark.thickness = Style.cursorWidth;
        return template;
    }

    static (Image circle, Image ring) Capsules(RectTransform t, float ringWidth)
    {
        var circle = Paint(Fill("Circle", t), Color.white, ShapeKind.Capsule, catches: false);
        var ring = Paint(Fill("Ring", t), Color.white, ShapeKind.Ring, catches: false);
        ring.thickness = ringWidth;
        return (circle, ring);
    }

    /// <summary>An empty object covering the board panel, so the lines in it are placed in the board's space.</summary>
    static GameObject HolderTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name);
        StretchOver(template.transform);
        return template;
    }
}
