using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The badges of play over the profile page: each one's star, gold once earned, and what earns it, so a
/// badge still to earn says how.</summary>
public class PlayBadgesPanel : Component
{
    // Set with the layout, one of each per kind in the order of PlayBadges.all.
    public Image[] earnedStars = [];
    public Text[] rules = [];
    public Text title = null!;
    public GameSettings gameSettings = null!;

    public bool isOpen => gameObject.activeSelf;

    public void Show()
    {
        var language = gameSettings.currentLanguage;
        var preferences = Application.preferences;
        title.text = language.profile_badgesLabel;
        for (int i = 0; i < PlayBadges.all.Length && i < rules.Length; i++)
        {
            var kind = PlayBadges.all[i];
            bool earned = PlayBadges.Earned(preferences, kind);
            earnedStars[i].enabled = earned;
            rules[i].text = Rule(language, kind);
            rules[i].color = earned ? Color.white : Color.white.WithAlpha(0.7f);
        }
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    static string Rule(WSGameLanguage language, PlayBadges.Kind kind) => kind switch
    {
        PlayBadges.Kind.classic => language.badge_classic,
        PlayBadges.Kind.brain => language.badge_brain,
        PlayBadges.Kind.blitz => language.badge_blitz,
        PlayBadges.Kind.marathon => language.badge_marathon,
        PlayBadges.Kind.noHints => language.badge_noHints,
        PlayBadges.Kind.speed => language.badge_speed,
        PlayBadges.Kind.topic => language.badge_topic,
        PlayBadges.Kind.language => language.badge_language,
        _ => string.Format(CultureInfo.CurrentCulture, language.badge_streak, PlayBadges.StreakOf(kind)),
    };
}
