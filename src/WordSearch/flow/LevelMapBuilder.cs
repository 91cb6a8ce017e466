using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>A topic's map of levels, over the topic list: the topic's name and its levels solved of all, a close
/// control, and a tile for each level in two columns (its number, its name and its stars). It waits switched off.</summary>
static class LevelMapBuilder
{
    const float headerHeight = 150f, tileHeight = 210f, starsSize = 48f;

    public static void Build(SceneParts parts, RectTransform page, float top, float height, int tiles)
    {
        float width = Style.screenWidth - 2f * Style.margin;
        var panel = Box("LevelMap", page, Style.margin, top, width, height);
        // opaque, so the cards under it neither show nor take the pointer
        Paint(panel, Style.menuBackground);
        var map = panel.gameObject.AddComponent<LevelMap>();
        map.gameController = parts.game;
        map.title = Label("Title", panel, Style.gap, 16f, width - 160f - Style.gap, 72f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleLeft);
        map.doneText = Label("Done", panel, Style.gap, 88f, width - 160f - Style.gap, 48f, "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft);
        map.closeButton = IconButton("CloseButton", panel, width - 120f - Style.gap, 16f, 120f, "✕", map.Hide);

        float tileWidth = (width - Style.gap) / 2f;
        map.tiles = Enumerable.Range(0, tiles).Select(i =>
        {
            var box = Box("Level" + i, panel, (i % 2) * (tileWidth + Style.gap), headerHeight + (i / 2) * (tileHeight + Style.gap), tileWidth, tileHeight);
            var tile = box.gameObject.AddComponent<LevelMapTile>();
            tile.back = Paint(box, Color.white, ShapeKind.RoundedRect);
            tile.button = Clickable(box, null);
            tile.number = Label("Number", box, 16f, 16f, tileWidth - 32f, 40f, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
            tile.levelName = Label("Name", box, 16f, 60f, tileWidth - 32f, 56f, "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
            tile.stars = Label("Stars", box, 16f, 124f, tileWidth - 32f, 64f, "", starsSize, Style.textFont, TextAlign.MiddleCenter);
            return tile;
        }).ToArray();
        panel.gameObject.SetActive(false);
        parts.game.levelMap = map;
    }
}
