/*
 * Builds the statistics panel once, as a child of the profile page, and leaves it switched off.
 * Build creates the panel with its PlayStatsPanel component, then stacks three cards downwards
 * with a running y, storing each text and chart in the component's fields. Card, Caption and Chart
 * make the pieces, and FourBars combines them for the two cards that differ only in their data. No
 * figures or wording are set here: the texts start empty, and PlayStatsPanel.Show fills them from
 * the store and the current language before it switches the panel on.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The statistics over the profile page: three cards, each a caption over a bar chart, the points of
/// the last 30 days with the best day's points and the two ends' dates, then the levels of each mode and the
/// seconds per word of each board size with their figures over the bars and their names under them.</summary>
static class PlayStatsBuilder
{
    /// <summary>
    /// Each card's height is the sum of its bands plus a pad above and below, so a band changed
    /// here moves both the contents and the cards beneath. The points card comes to 56 + 280 + 44 +
    /// 48 = 428.
    /// </summary>
    const float headerHeight = 136f, captionHeight = 56f, figureHeight = 48f, nameHeight = 44f, pad = 24f;
    const float pointsChartHeight = 280f, smallChartHeight = 170f, cardGap = 24f;

    public static PlayStatsPanel Build(SceneParts parts, RectTransform page, float top, float bottom)
    {
        float width = Style.screenWidth - 2f * Style.margin;
        var panel = Box("PlayStats", page, Style.margin, top, width, bottom - top);
        Paint(panel, Style.menuBackground);
        // The component has to exist before the widgets, since they are assigned to its fields and
        // the close button takes its Hide method.
        var stats = panel.gameObject.AddComponent<PlayStatsPanel>();
        stats.gameSettings = parts.gameSettings;
        stats.title = Label("Title", panel, Style.gap, 24f, width - 160f, 96f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleLeft);
        IconButton("CloseButton", panel, width - 120f - Style.gap, 16f, 120f, Style.closeIcon, stats.Hide);

        float y = headerHeight;
        var points = Card(panel, "Points", y, width, captionHeight + pointsChartHeight + nameHeight + 2f * pad);
        stats.pointsCaption = Caption(points, width);
        // Shares the caption's band: this text is right-aligned in the right half, the caption
        // left-aligned from the left, so a long caption could run into it.
        stats.pointsMost = Label("Most", points, width / 2f, pad, width / 2f - pad, captionHeight, "", Style.bodySize, Style.titleFont, TextAlign.MiddleRight);
        float chartTop = pad + captionHeight;
        stats.pointsChart = Chart(points, "Chart", chartTop, width, pointsChartHeight, Constants.goldYellow);
        stats.pointsChart.gapShare = 0.3f;
        // Lies over the chart's own area. Show gives it text only when the best day has 0 points,
        // so it never covers a visible bar.
        stats.noPoints = Label("NoPoints", points, pad, chartTop, width - 2f * pad, pointsChartHeight, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        float datesTop = chartTop + pointsChartHeight;
        stats.firstDay = Label("FirstDay", points, pad, datesTop, width / 2f - pad, nameHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        stats.lastDay = Label("LastDay", points, width / 2f, datesTop, width / 2f - pad, nameHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleRight);
        // The next card starts below this one's actual height plus the gap: 136 + 428 + 24 = 588
        // for the levels card.
        y += points.rect.height + cardGap;

        var levels = FourBars(panel, "Levels", y, width, Color.white, out stats.levelsChart, out stats.modeNames, out stats.levelCounts);
        stats.levelsCaption = Caption(levels, width);
        y += levels.rect.height + cardGap;

        var times = FourBars(panel, "WordTime", y, width, Color.white, out stats.timeChart, out stats.sizeNames, out stats.wordTimes);
        stats.timeCaption = Caption(times, width);

        panel.gameObject.SetActive(false);
        return stats;
    }

    static RectTransform Card(RectTransform panel, string name, float y, float width, float height)
    {
        var card = Box(name, panel, 0f, y, width, height);
        Paint(card, Style.shade, ShapeKind.RoundedRect, catches: false);
        return card;
    }

    static Text Caption(RectTransform card, float width) =>
        Label("Caption", card, pad, pad, width - 2f * pad, captionHeight, "", Style.bodySize, Style.titleFont, TextAlign.MiddleLeft);

    static BarChart Chart(RectTransform card, string name, float yTop, float width, float height, Color color)
    {
        var box = Box(name, card, pad, yTop, width - 2f * pad, height);
        var chart = box.gameObject.AddComponent<BarChart>();
        chart.color = color;
        chart.raycastTarget = false;
        return chart;
    }

    /// <summary>A card of four bars, each with its figure over it and its name under it.</summary>
    static RectTransform FourBars(RectTransform panel, string name, float y, float width, Color color, out BarChart chart, out Text[] names, out Text[] figures)
    {
        var card = Card(panel, name, y, width, captionHeight + figureHeight + smallChartHeight + nameHeight + 2f * pad);
        // Leaves a band for the figures between caption and bars: 24 + 56 + 48 = 128, so figures
        // start at 80, bars at 128 and names at 298.
        float chartTop = pad + captionHeight + figureHeight;
        chart = Chart(card, "Chart", chartTop, width, smallChartHeight, color);
        chart.maxBarWidth = 120f;
        // Must match the lengths of PlayStatsPanel.modes and sizes, four each. Show gives the
        // chart a value for each entry but labels only as many as there are name texts.
        const int count = 4;
        // Divides the same span the chart box covers, the card's width less both pads, into equal
        // columns for the labels.
        float slot = (width - 2f * pad) / count;
        names = new Text[count];
        figures = new Text[count];
        for (int i = 0; i < count; i++)
        {
            float x = pad + i * slot;
            figures[i] = Label("Figure" + i, card, x, chartTop - figureHeight, slot, figureHeight, "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
            names[i] = Label("Name" + i, card, x, chartTop + smallChartHeight, slot, nameHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
        }
        return card;
    }
}
