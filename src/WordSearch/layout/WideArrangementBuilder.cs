using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The arrangement of a wide window (a 1920 × 1080 canvas, numbers from its top-left corner): the board
/// on the left as tall as the screen; on the right the top bar, the whole word list in columns, the selected
/// letters beside the counter, the bottom bar and the banner. The menu and what lies over the screens have
/// arrangements of their own.</summary>
static class WideArrangementBuilder
{
    const float boardScale = 1040f / 1150f;
    /// <summary>The right column: from just right of the board to the canvas's right margin.</summary>
    const float column = 984f, columnWidth = 1900f - column;
    const float barScale = 0.87f, bannerScale = 0.85f;
    const float listTop = 150f, listHeight = 550f, pillTop = 714f, barTop = 826f, bannerTop = 930f;
    /// <summary>The word strip's view lies this far inside its card.</summary>
    const float viewInset = 12f;

    public static void Build(SceneParts parts, RectTransform root)
    {
        var arrangement = root.gameObject.AddComponent<ScreenArrangement>();
        arrangement.grid = parts.grid;
        arrangement.menu = parts.menu;
        arrangement.scorePanel = parts.grid.scorePanel;
        arrangement.wideListSize = new Vector2(columnWidth - 2f * viewInset, listHeight - 2f * viewInset);
        var game = parts.menu.gameScreen.transform;
        // what of the menu stands beside it (its parked pages) is not drawn; the window's partial redraws after a
        // turn also miss the tab row without it
        parts.menu.welcomeScreen.AddComponent<RectMask>();
        for (int i = 0; i < root.childCount; i++)
        {
            var screen = root.GetChild(i);
            if (screen.gameObject.name is not ("Controllers" or "FocusRing")) arrangement.slidingScreens.Add(screen);
        }

        var body = game.Find("PuzzlePanel")!;
        var wide = arrangement.placed;
        void Place(RectTransform? box, Placement there) => wide.Add(new(box!, Placement.Of(box!), there));
        Place(body.Find("BoardPanel"), Placement.FromTop(Style.margin, Style.margin, Style.boardSize.X, Style.boardSize.Y, boardScale));
        Place(body.Find("TopBar"), Placement.FromTop(column - 12f, 4f, Style.screenWidth, 150f, barScale));
        Place(body.Find("WordList"), Placement.FromTop(column, listTop, columnWidth, listHeight));
        Place(body.Find("MarathonPanel"), Placement.FromTop(2f * Style.screenHeight, listTop, 880f, 230f));
        Place(body.Find("SelectionPanel"), Placement.FromTop(column + 40f, pillTop, 600f, 95f));
        Place(body.Find("WordCounter"), Placement.FromTop(1900f - 160f, pillTop - 8f, 160f, 110f));
        Place(body.Find("BottomBar"), Placement.FromTop(column - 12f, barTop, Style.screenWidth, 100f, barScale));
        // the notes that stand over the board stand over its middle
        float boardMiddle = Style.margin + Style.boardSize.X * boardScale / 2f;
        var banner = body.Find("LevelNameBanner")!;
        var tallBanner = Placement.Of(banner);
        Place(banner, tallBanner with { anchorMin = new Vector2(0f, 1f), anchorMax = new Vector2(0f, 1f), anchoredPosition = new Vector2(boardMiddle, -360f) });
        Place(body.Find("TimesUpNote"), Placement.FromTop(boardMiddle - 380f, 440f, 760f, 200f));
        var pause = game.Find("PausePanel")!;
        Place(pause.Find("ContinueButton"), Placement.FromTop((Style.screenHeight - 480f) / 2f, 380f, 480f, 130f));
        Place(pause.Find("PrintButton"), Placement.FromTop((Style.screenHeight - 480f) / 2f, 550f, 480f, 110f));

        // the banner beside the game screen's bars, and beside the menu's tab row
        Place(root.Find("HouseAds/Banner"), Placement.FromTop(column, bannerTop, Style.screenWidth, 150f, bannerScale));
        WideMenuArrangement.Build(parts, parts.menu.welcomeScreen.transform, arrangement, Place);
        WideOverlayArrangement.Build(root, Place);
    }
}
