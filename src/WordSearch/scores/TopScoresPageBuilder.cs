using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>Menu page 1: the top 20 of the running total, one row each of place, name and grouped score; the
/// connecting indicator, the notice for a player who is not signed in, the sign-out and refresh controls, and
/// between them where the list comes from and what waits to be sent.</summary>
static class TopScoresPageBuilder
{
    const int rows = 20;
    const float listTop = 172f, rowHeight = 52f, rowGap = 4f, controlsTop = 1300f, controlHeight = 88f;
    const float listWidth = Style.screenWidth - 2f * Style.margin, signOutWidth = 420f;

    public static RectTransform Build(SceneParts parts, RectTransform page)
    {
        TitlePageBuilder.Build(page, out parts.gameSettings.topScores_topscores);
        var scoring = parts.scoring;
        var labels = parts.gameSettings;

        var scores = Box("ScoresPanel", page, 0f, 0f, Style.screenWidth, controlsTop + controlHeight);
        var list = Box("ScoreList", scores, Style.margin, listTop, listWidth, rows * rowHeight + (rows - 1) * rowGap);
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = rowGap;
        column.childAlignment = TextAlign.UpperCenter;
        column.childControlWidth = column.childForceExpandWidth = true;
        column.childControlHeight = column.childForceExpandHeight = false;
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

    /// <summary>A row: the place in a chip at the left, the name, and the score at the right. A row whose player
    /// was not found shows dashes.</summary>
    static GameObject RowTemplate()
    {
        var template = GameObject.CreateTemplate("ScoreRow");
        var t = template.transform;
        t.sizeDelta = new Vector2(listWidth, rowHeight);
        var item = template.AddComponent<ScoreGUIItem>();
        item.background = Paint(t, Style.shade, ShapeKind.RoundedRect, Style.chipRadius, catches: false);
        item.ownColor = Style.badge;
        item.ownTextColor = Style.badgeText;
        item.playerRank = Label("Rank", t, 8f, 0f, 96f, rowHeight, "–", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
        item.playerName = Label("Name", t, 120f, 0f, 560f, rowHeight, "–", Style.bodySize, Style.textFont, TextAlign.MiddleLeft);
        item.playerScore = Label("Score", t, 690f, 0f, listWidth - 690f - 24f, rowHeight, "–", Style.bodySize, Style.titleFont, TextAlign.MiddleRight);
        return template;
    }
}
