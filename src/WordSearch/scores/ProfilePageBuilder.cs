/*
 * Builds the player's profile page and hands its parts to the objects that keep it up to date.
 * Build attaches a ProfilePanel and links it with the score keeper, and then PlayerCard, Scores
 * and Badges add the layout in turn. Texts the panel writes, such as names and scores, go into its
 * fields, while titles and captions go into the game settings' fields and are created empty here.
 * Badge images go into the score keeper's array. The panels for play badges and statistics come
 * last, each opened by a button on this page.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>Menu page 2: the player's card (drawn picture, name, the rename control), the running total, the
/// best of each mode in a 2 × 2 grid, and the fourteen badges, those still to earn drawn as faint hollow stars.</summary>
static class ProfilePageBuilder
{
    /// <summary>
    /// Offsets are from the top of the page, so moving one block means moving those below: the card
    /// ends at 176 + 200 = 376 and the total starts 24 lower at 400, ends at 550, and the bests'
    /// title follows at 574.
    /// </summary>
    const float cardTop = 176f, cardHeight = 200f, totalTop = 400f, totalHeight = 150f;
    const float bestTitleTop = 574f, modesTop = 638f, modeWidth = 508f, modeHeight = 170f;
    const float badgesTitleTop = 1026f, badgesTop = 1092f, badgeSide = 100f, badgeRowPitch = 150f;
    const int badgesPerRow = 7;
    const float statsButtonWidth = 400f;
    const float width = Style.screenWidth - 2f * Style.margin;
    static readonly Color toEarn = Color.white.WithAlpha(0.35f);

    /// <summary>
    /// Fills the given page and returns that same object; the scoring, settings, grid and game in
    /// parts must already exist, since all are dereferenced here.
    /// </summary>
    public static RectTransform Build(SceneParts parts, RectTransform page)
    {
        TitlePageBuilder.Build(page, out parts.gameSettings.profile_userInfo);
        var panel = page.gameObject.AddComponent<ProfilePanel>();
        // The link runs both ways: the panel sends a confirmed new name to the score keeper, which
        // in turn holds the panel.
        panel.leaderboardScoring = parts.scoring;
        parts.scoring.profilePanel = panel;
        PlayerCard(parts, panel, page);
        Scores(parts, panel, page);
        Badges(parts, page);
        // the badges of play a tap away, beside the title of the badges of the total; their panel covers the page
        // below its title, the control too
        PlayBadgesPanel? play = null;
        // The action captures the variable play, not its present null, so the assignment after
        // this call is what makes the press work.
        IconButton("PlayBadgesButton", page, Style.screenWidth - Style.margin - 96f, badgesTitleTop - 20f, 96f, "▶", () =>
        {
            parts.grid.playMenuSound();
            play!.Show();
        });
        // The last argument is the foot of the second badge row, 1092 + 2 × 150 = 1392; a third
        // row would need a larger factor.
        play = PlayBadgesBuilder.Build(parts, page, cardTop, badgesTop + 2f * badgeRowPitch);
        parts.game.playBadges = play;
        // the statistics a tap away, at the right of the title of the bests; their charts, under a title of
        // their own, cover the whole page
        PlayStatsPanel? stats = null;
        parts.gameSettings.profile_statistics = TextButton("StatsButton", page, Style.margin + width - statsButtonWidth, bestTitleTop - 8f,
            statsButtonWidth, 64f, Style.shade, () =>
            {
                parts.grid.playMenuSound();
                stats!.Show();
            }, Style.bodySize);
        stats = PlayStatsBuilder.Build(parts, page, 0f, WelcomeScreenBuilder.pagesHeight);
        parts.game.playStats = stats;
        return page;
    }

    static void PlayerCard(SceneParts parts, ProfilePanel panel, RectTransform page)
    {
        var card = Box("PlayerCard", page, Style.margin, cardTop, width, cardHeight);
        Paint(card, Style.shade, ShapeKind.RoundedRect, catches: false);

        var avatarBox = Box("Avatar", card, 24f, 24f, 152f, 152f);
        var avatar = avatarBox.gameObject.AddComponent<PlayerAvatar>();
        avatar.disc = Paint(avatarBox, Constants.goldYellow, ShapeKind.Circle, catches: false);
        avatar.initials = Label(avatarBox, "Initials", "", 64f, Style.titleFont, TextAlign.MiddleCenter);
        panel.user_avatar = avatar;

        panel.user_name = Label("Name", card, 204f, 60f, 700f, 80f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleLeft);
        // showPlayerName returns to this size before fitting each name, so it must match the
        // label's own size or names would change size when first shown.
        panel.nameSize = Style.numberSize;

        // The field starts 8 left of the name and its text is inset by 8, so 196 + 8 = 204 keeps
        // the text at the same left edge while editing.
        var fieldBox = Box("NameField", card, 196f, 44f, 716f, 80f);
        Paint(fieldBox, Style.shade, ShapeKind.RoundedRect, Style.chipRadius);
        var field = fieldBox.gameObject.AddComponent<InputField>();
        field.textComponent = Label(fieldBox, "Text", "", Style.numberSize, Style.titleFont, TextAlign.MiddleLeft, inset: 8f);
        panel.nameField = field;
        parts.gameSettings.profile_nameHint = Label("NameHint", card, 204f, 132f, 700f, 48f, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        // The same label is kept twice: the settings hold its text, and the panel holds its object
        // to show it only during an edit.
        panel.nameHint = parts.gameSettings.profile_nameHint.gameObject;

        var rename = IconButton("RenameButton", card, width - 24f - 96f, 52f, 96f, Style.renameIcon, panel.renameControl);
        // Hidden until setSignedIn(true) shows it.
        rename.gameObject.SetActive(false);
        panel.renameButton = rename.gameObject;
        // The lookup relies on IconButton naming its child "Icon"; the panel swaps this image's
        // glyph between rename and confirm.
        panel.renameIcon = rename.transform.Find("Icon")!.GetComponent<Image>();
        panel.renameGlyph = Style.renameIcon;
        panel.confirmGlyph = Style.confirmIcon;
    }

    static void Scores(SceneParts parts, ProfilePanel panel, RectTransform page)
    {
        var labels = parts.gameSettings;
        var total = Box("Total", page, Style.margin, totalTop, width, totalHeight);
        Paint(total, Style.shade, ShapeKind.RoundedRect, catches: false);
        labels.profile_totalScore = Label("Caption", total, 32f, 0f, 480f, totalHeight, "", Style.buttonSize, Style.textFont, TextAlign.MiddleLeft);
        // The zero stands until the panel's Start calls updateScores.
        panel.user_score = Label("Value", total, 520f, 0f, width - 520f - 32f, totalHeight, "0", Style.titleSize, Style.titleFont, TextAlign.MiddleRight);

        labels.profile_highestScore = Label("BestTitle", page, Style.margin + 8f, bestTitleTop, width, 56f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleLeft);
        (string icon, Action<Text> caption, Action<Text> value)[] modes =
        [
            (Style.classicIcon, t => labels.profile_classic = t, t => panel.classic_score = t),
            (Style.brainIcon, t => labels.profile_brain = t, t => panel.hidden_score = t),
            (Style.marathonIcon, t => labels.profile_marathon = t, t => panel.marathon_score = t),
            (Style.blitzIcon, t => labels.profile_timer = t, t => panel.blitz_score = t),
        ];
        for (int i = 0; i < modes.Length; i++)
        {
            // Integer remainder and division give column and row: i = 2, marathon, gives column 0
            // and row 1, so the array's order is the reading order of the grid.
            float x = Style.margin + i % 2 * (modeWidth + Style.gap), y = modesTop + i / 2 * (modeHeight + Style.gap);
            var box = Box("Mode" + i, page, x, y, modeWidth, modeHeight);
            Paint(box, Style.shade, ShapeKind.RoundedRect, catches: false);
            Icon(Box("Icon", box, 24f, 24f, 56f, 56f), "Glyph", modes[i].icon);
            // Each entry's two setters store the new labels, so a mode's caption and value cannot
            // be swapped between boxes; entry 1 fills profile_brain and hidden_score.
            modes[i].caption(Label("Caption", box, 96f, 20f, modeWidth - 120f, 64f, "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft));
            modes[i].value(Label("Value", box, 24f, 92f, modeWidth - 48f, 60f, "0", Style.numberSize, Style.titleFont, TextAlign.MiddleLeft));
        }
    }

    /// <summary>Two rows of seven: each badge a ring with a faint hollow star and the step's threshold under it;
    /// an earned badge fills its star in gold, so earned and still-to-earn differ in shape as well as colour.</summary>
    static void Badges(SceneParts parts, RectTransform page)
    {
        parts.gameSettings.profile_badges = Label("BadgesTitle", page, Style.margin + 8f, badgesTitleTop, width, 56f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleLeft);
        // The array's length decides how many badges are drawn, and captions needs at least as
        // many entries or the indexing below throws.
        var badges = parts.scoring.badgeArray;
        string[] captions = LeaderboardScoring.badgeCaptions;
        // Seven badges leave six gaps, so the width left after 7 × 100 is divided by 6 and the
        // last badge ends at the right margin.
        float step = (width - badgesPerRow * badgeSide) / (badgesPerRow - 1);
        for (int i = 0; i < badges.Length; i++)
        {
            // Badge 9 lands in column 2 of row 1, at y = 1092 + 150 = 1242.
            float x = Style.margin + i % badgesPerRow * (badgeSide + step), y = badgesTop + i / badgesPerRow * badgeRowPitch;
            var slot = Box("Badge" + i, page, x, y, badgeSide, badgeSide);
            Paint(slot, toEarn, ShapeKind.Ring, catches: false).thickness = 4f;
            Icon(slot, "ToEarn", Style.badgeToEarnIcon, 18f, toEarn);
            var earned = Icon(slot, "Earned", Style.badgeIcon, 14f, Constants.goldYellow);
            earned.enabled = false;
            // The gold star is stored while still disabled, so enabling the image in this array is
            // enough to show the badge as earned.
            badges[i] = earned;
            // The caption is 20 wider than the badge on each side yet stays centred under it, and
            // ends 134 below the badge's top, within the row pitch of 150.
            Label("Caption", page, x - 20f, y + badgeSide + 2f, badgeSide + 40f, 32f, captions[i], Style.captionSize, Style.titleFont, TextAlign.MiddleCenter, Style.text.WithAlpha(0.8f));
        }
    }
}
