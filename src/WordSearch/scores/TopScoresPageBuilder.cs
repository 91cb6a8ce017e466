using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>Menu page 1: a tab for each board (the four modes' bests and the running total), the player's own
/// place, then the board's top 20 in a list that scrolls, one row each of place, name and grouped score, in the
/// game's list type; the connecting indicator, the notice for a player who is not signed in, the sign-out and
/// refresh controls, and between them where the list comes from and what waits to be sent.</summary>
static class TopScoresPageBuilder
{
    const float ownHeight = 108f;
    const float tabsTop = 164f, tabHeight = 88f, tabGap = 12f, ownTop = 268f, listTop = 392f;
    const float rowHeight = 96f, rowGap = 8f, controlsTop = 1300f, controlHeight = 88f;
    const float listWidth = Style.screenWidth - 2f * Style.margin, signOutWidth = 420f;

    public static RectTransform Build(SceneParts parts, RectTransform page)
    {
        TitlePageBuilder.Build(page, out parts.gameSettings.topScores_topscores);
        var scoring = parts.scoring;
        var labels = parts.gameSettings;

        var scores = Box("ScoresPanel", page, 0f, 0f, Style.screenWidth, controlsTop + controlHeight);
        BoardTabs(parts, scoring, scores);
        scoring.ownRow = OwnRow(scores);
        var list = ScoreList(scoring, scores);
        labels.topScores_emptyList = Label("EmptyList", scores, 90f, 520f, 900f, 200f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        labels.topScores_emptyList.wrap = true;
        // between the sign-out and refresh controls, on up to two lines
        const float sourceLeft = Style.margin + signOutWidth + 16f;
        scoring.listSource = Label("ListSource", scores, sourceLeft, controlsTop, Style.screenWidth - Style.margin - controlHeight - 16f - sourceLeft, controlHeight,
            "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
        scoring.listSource.wrap = true;
        scoring.labels = labels;
        labels.topScores_signOut = TextButton("SignOutButton", scores, Style.margin, controlsTop, signOutWidth, controlHeight, Style.shade, scoring.signOut, Style.bodySize);
        scores.gameObject.SetActive(false);

        var connecting = Box("ConnPanel", page, 290f, 600f, 500f, 112f);
        // opaque: it stands over the rows of the last load while the next one comes
        Paint(connecting, Style.modeButton, ShapeKind.Capsule, catches: false);
        labels.topScores_connecting = Label(connecting, "Text", "", Style.buttonSize, Style.textFont, TextAlign.MiddleCenter);

        var failed = Box("ConnFailedPanel", page, 90f, 420f, 900f, 520f);
        Paint(failed, Style.shade, ShapeKind.RoundedRect);
        Icon(Box("Icon", failed, 380f, 48f, 140f, 140f), "Glyph", Style.profileIcon);
        labels.topScores_connMessage = Label("Message", failed, 48f, 208f, 804f, 120f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        labels.topScores_connMessage.wrap = true;
        labels.topScores_signIn = TextButton("SignInButton", failed, 210f, 364f, 480f, 112f, Style.badge, scoring.LoadGlobalScores, Style.buttonSize, Style.badgeText);
        failed.gameObject.SetActive(false);

        var refresh = IconButton("RefreshButton", page, Style.screenWidth - Style.margin - controlHeight, controlsTop, controlHeight, Style.refreshIcon, scoring.LoadGlobalScores);

        scoring.scoresPanel = scores.gameObject;
        scoring.scoreListPanel = list;
        scoring.emptyListNotice = labels.topScores_emptyList.gameObject;
        scoring.emptyListNotice.SetActive(false);
        scoring.ConnPanel = connecting.gameObject;
        scoring.ConnFailedPanel = failed.gameObject;
        scoring.refreshButton = refresh.gameObject;
        scoring.scoreItemTemplate = RowTemplate();
        return page;
    }

    /// <summary>The five boards side by side, the one on view in gold.</summary>
    static void BoardTabs(SceneParts parts, LeaderboardScoring scoring, RectTransform scores)
    {
        var labels = parts.gameSettings;
        Action<Text>[] captions =
        [
            t => labels.topScores_boardClassic = t, t => labels.topScores_boardBrain = t, t => labels.topScores_boardMarathon = t,
            t => labels.topScores_boardBlitz = t, t => labels.topScores_boardTotal = t,
        ];
        int count = LeaderboardScoring.shownBoards.Length;
        float width = (listWidth - (count - 1) * tabGap) / count;
        scoring.boardTabs = new Image[count];
        scoring.boardTabLabels = new Text[count];
        for (int i = 0; i < count; i++)
        {
            var tab = Box("Board" + i, scores, Style.margin + i * (width + tabGap), tabsTop, width, tabHeight);
            var back = Paint(tab, Style.shade, ShapeKind.RoundedRect, Style.chipRadius);
            string board = LeaderboardScoring.shownBoards[i];
            Clickable(tab, () => scoring.showBoard(board), back);
            scoring.boardTabs[i] = back;
            scoring.boardTabLabels[i] = Label(tab, "Label", "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
            captions[i](scoring.boardTabLabels[i]);
        }
        scoring.tabColor = Style.shade;
        scoring.tabTextColor = Style.text;
        scoring.shownTabColor = Style.badge;
        scoring.shownTabTextColor = Style.badgeText;
    }

    /// <summary>The player's own place on the board, in the colours of their row in the list, or a line that
    /// says why it cannot be shown.</summary>
    static ScoreGUIItem OwnRow(RectTransform scores)
    {
        var t = Box("OwnPlace", scores, Style.margin, ownTop, listWidth, ownHeight);
        var row = Row(t.gameObject);
        row.markOwn();
        row.note = Label("Note", t, 24f, 0f, listWidth - 48f, ownHeight, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter, Style.badgeText);
        return row;
    }

    static RectTransform ScoreList(LeaderboardScoring scoring, RectTransform scores)
    {
        var view = Box("ScoreView", scores, Style.margin, listTop, listWidth, controlsTop - 16f - listTop);
        var (scroll, list) = VerticalScroll(view, "ScoreList");
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = rowGap;
        column.childAlignment = TextAlign.UpperCenter;
        column.childControlWidth = column.childForceExpandWidth = true;
        column.childControlHeight = column.childForceExpandHeight = false;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scoring.scoreListScroll = scroll;
        return list;
    }

    /// <summary>A row: the place in a chip at the left, the name, and the score at the right. A row whose player
    /// was not found shows dashes.</summary>
    static GameObject RowTemplate()
    {
        var template = GameObject.CreateTemplate("ScoreRow");
        template.transform.sizeDelta = new Vector2(listWidth, rowHeight);
        Row(template);
        return template;
    }

    static ScoreGUIItem Row(GameObject row)
    {
        var t = row.transform;
        float height = t.sizeDelta.Y;
        var item = row.AddComponent<ScoreGUIItem>();
        item.background = Paint(t, Style.shade, ShapeKind.RoundedRect, Style.chipRadius, catches: false);
        item.ownColor = Style.badge;
        item.ownTextColor = Style.badgeText;
        item.playerRank = Label("Rank", t, 8f, 0f, 120f, height, "–", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter);
        item.playerName = Label("Name", t, 144f, 0f, 520f, height, "–", Style.buttonSize, Style.textFont, TextAlign.MiddleLeft);
        item.playerScore = Label("Score", t, 680f, 0f, listWidth - 680f - 24f, height, "–", Style.buttonSize, Style.titleFont, TextAlign.MiddleRight);
        return item;
    }
}
