/*
 * Puts the labels of the current language into the texts of the interface. The fields hold the
 * texts, WriteLabels pairs each one with a member of the language record, and Write skips those
 * that are unset. Texts without a field of their own are listed in moreLabels and written at the
 * end of the same pass. The texts receive plain strings and nothing here watches currentLanguage,
 * so WriteLabels has to run again after the language changes or a panel's texts are set. A new
 * label needs both a field and its line in WriteLabels, or an entry in moreLabels.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GameSettings
{
    // The interface texts that take the labels of the current language. A panel that is not on the screen
    // leaves its texts unset, and they are skipped.
    public Text? pausePanel_coninue;
    public Text? pausePanel_print;
    public Text? game_hintLetter, game_hintWord, game_marathonSeconds, game_marathonFound, game_marathonScore;
    public Text? topics_continue_button_text;
    /// <summary>
    /// The labels of these four modes also name the score boards below, so a new wording in the
    /// language record shows in both places.
    /// </summary>
    public Text? topics_classic, topics_timer, topics_marathon, topics_brain;
    public Text? settings_languageLabel, settings_settingsLangName;
    public Text? settings_feedback;
    public Text? settings_share;
    public Text? settings_rate;
    public Text? settings_howToPlay;
    public Text? settings_wordListLabel, settings_wordListHint, settings_wordListImport;
    public Text? settings_puzzle_letters, settings_letter_light, settings_letter_regular, settings_letter_bold;
    /// <summary>
    /// The three "standard" texts, for palette, contrast and motion, share the one label
    /// settings_standard, so its wording has to suit all of them.
    /// </summary>
    public Text? settings_line_colours, settings_palette_standard, settings_colours_safe, settings_contrast, settings_contrast_standard,
        settings_contrast_high, settings_letter_size, settings_size_normal, settings_size_large, settings_size_largest,
        settings_motion, settings_motion_standard, settings_motion_reduced;
    /// <summary>
    /// These belong to the puzzle size; the settings_size texts above belong to the letter size and
    /// have labels of their own, so "large" exists twice in the language record.
    /// </summary>
    public Text? settings_puzzle_size, settings_puzzle_small, settings_puzzle_medium, settings_puzzle_large, settings_puzzle_xlarge;
    public Text? settings_main_menu, settings_restart;
    /// <summary>
    /// Each state of a toggle has its own text, and both are written on every pass whichever state
    /// is current, so switching a toggle needs no new label.
    /// </summary>
    public Text? settings_sound_on, settings_sound_off, settings_light_on, settings_light_off, settings_grid_on, settings_grid_off,
        settings_marker_filled, settings_marker_empty, settings_timer_hidden, settings_timer_visible;
    public Text? topScores_topscores;
    public Text? topScores_connecting;
    /// <summary>
    /// Every pass overwrites this text with the fixed label, so any other wording put into it lasts
    /// only until the next WriteLabels.
    /// </summary>
    public Text? topScores_connMessage;
    public Text? topScores_emptyList, topScores_signIn, topScores_signOut;
    /// <summary>
    /// Both take the same label, ads_callToAction.
    /// </summary>
    public Text? ads_bannerAction, ads_cardAction;
    /// <summary>
    /// Only the total has a label made for the boards; the other four borrow the mode names, and
    /// Blitz takes that of the timer mode.
    /// </summary>
    public Text? topScores_boardClassic, topScores_boardBrain, topScores_boardMarathon, topScores_boardBlitz, topScores_boardTotal;
    public Text? profile_userInfo;
    public Text? profile_nameHint;
    public Text? profile_totalScore;
    /// <summary>
    /// Unlike the boards, the modes here have labels of their own in the language record, such as
    /// profile_classicLabel beside topics_classic, so renaming a mode means changing both.
    /// </summary>
    public Text? profile_achievements, profile_mode, profile_highestScore, profile_classic, profile_timer, profile_marathon,
        profile_brain, profile_badges, profile_statistics;

    /// <summary>Writes the labels of <see cref="currentLanguage"/> into the interface, in the order of the
    /// language record.</summary>
    void WriteLabels()
    {
        // One local serves the whole pass, moreLabels included, so all texts get their labels from
        // the same language. currentLanguage must already hold the wanted one.
        var l = currentLanguage;
        // The pairs are matched by hand. As each label is a string, the compiler does not notice
        // two that are swapped, and a field left out here simply keeps its old text.
        Write(pausePanel_coninue, l.pausePanel_continueLabel);
        Write(pausePanel_print, l.pausePanel_printLabel);
        Write(game_hintLetter, l.game_hintLetter);
        Write(game_hintWord, l.game_hintWord);
        Write(game_marathonSeconds, l.game_marathonSeconds);
        Write(game_marathonFound, l.game_marathonFound);
        Write(game_marathonScore, l.game_marathonScore);
        Write(topics_continue_button_text, l.topics_continue_button_text);
        Write(topics_classic, l.topics_classic);
        Write(topics_timer, l.topics_timer);
        Write(topics_marathon, l.topics_marathon);
        Write(topics_brain, l.topics_brain);
        Write(settings_languageLabel, l.settings_languageLabel);
        Write(settings_settingsLangName, l.settings_settingsLangName);
        Write(settings_feedback, l.settings_feedbackLabel);
        Write(settings_share, l.settings_shareLabel);
        Write(settings_rate, l.settings_rateLabel);
        Write(settings_howToPlay, l.settings_howToPlayLabel);
        Write(settings_wordListLabel, l.settings_wordListLabel);
        Write(settings_wordListHint, l.settings_wordListHint);
        Write(settings_wordListImport, l.settings_wordListImport);
        Write(settings_puzzle_letters, l.settings_puzzle_letters);
        Write(settings_letter_light, l.settings_letter_light);
        Write(settings_letter_regular, l.settings_letter_regular);
        Write(settings_letter_bold, l.settings_letter_bold);
        Write(settings_line_colours, l.settings_line_colours);
        Write(settings_palette_standard, l.settings_standard);
        Write(settings_colours_safe, l.settings_colours_safe);
        Write(settings_contrast, l.settings_contrast);
        Write(settings_contrast_standard, l.settings_standard);
        Write(settings_contrast_high, l.settings_contrast_high);
        Write(settings_motion, l.settings_motion);
        Write(settings_motion_standard, l.settings_standard);
        Write(settings_motion_reduced, l.settings_motion_reduced);
        Write(settings_letter_size, l.settings_letter_size);
        Write(settings_size_normal, l.settings_size_normal);
        Write(settings_size_large, l.settings_size_large);
        Write(settings_size_largest, l.settings_size_largest);
        Write(settings_puzzle_size, l.settings_puzzle_size);
        Write(settings_puzzle_small, l.settings_puzzle_small);
        Write(settings_puzzle_medium, l.settings_puzzle_medium);
        Write(settings_puzzle_large, l.settings_puzzle_large);
        Write(settings_puzzle_xlarge, l.settings_puzzle_xlarge);
        Write(settings_main_menu, l.settings_main_menu);
        Write(settings_restart, l.settings_restart);
        Write(settings_sound_on, l.settings_sound_on);
        Write(settings_sound_off, l.settings_sound_off);
        Write(settings_light_on, l.settings_light_on);
        Write(settings_light_off, l.settings_light_off);
        Write(settings_grid_on, l.settings_grid_on);
        Write(settings_grid_off, l.settings_grid_off);
        Write(settings_marker_filled, l.settings_marker_filled);
        Write(settings_marker_empty, l.settings_marker_empty);
        Write(settings_timer_hidden, l.settings_timer_hidden);
        Write(settings_timer_visible, l.settings_timer_visible);
        Write(topScores_topscores, l.topScores_topscoresLabel);
        // The names on the two sides differ here, so search for the label's name, not the field's,
        // when looking for its translations.
        Write(topScores_connecting, l.topScores_connectingToGameCenterText);
        Write(topScores_connMessage, l.topScores_connectMessageText);
        Write(topScores_emptyList, l.topScores_emptyListText);
        Write(topScores_signIn, l.topScores_signInLabel);
        Write(topScores_signOut, l.topScores_signOutLabel);
        Write(topScores_boardClassic, l.topics_classic);
        Write(topScores_boardBrain, l.topics_brain);
        Write(topScores_boardMarathon, l.topics_marathon);
        // The board called Blitz here is the timer mode of the topics page, hence the crossed
        // names.
        Write(topScores_boardBlitz, l.topics_timer);
        Write(topScores_boardTotal, l.topScores_total);
        Write(ads_bannerAction, l.ads_callToAction);
        Write(ads_cardAction, l.ads_callToAction);
        Write(profile_userInfo, l.profile_userInformationLabel);
        Write(profile_nameHint, l.profile_nameHint);
        Write(profile_totalScore, l.profile_totalScore);
        Write(profile_achievements, l.profile_achievementsLabel);
        Write(profile_mode, l.profile_modeLabel);
        Write(profile_highestScore, l.profile_highestScoreLabel);
        Write(profile_classic, l.profile_classicLabel);
        Write(profile_timer, l.profile_timerLabel);
        Write(profile_marathon, l.profile_marathonLabel);
        Write(profile_brain, l.profile_brainLabel);
        Write(profile_badges, l.profile_badgesLabel);
        // Has no profile label of its own; it takes the title of the statistics.
        Write(profile_statistics, l.stats_title);
        // Runs last, so a text that also has a field above ends with the label chosen here. Each
        // function must take its label from the record it is given, as in l => l.settings_grid_on;
        // one that captured a language would go on showing it after a change. An entry added later
        // shows its label from the next pass on, and adding one during this loop would make it
        // throw.
        foreach (var (text, label) in moreLabels) Write(text, label(l));
    }

    /// <summary>Texts beyond the fields above that show a label too: the copies on the game screen's settings
    /// panel of the toggles and letter fonts of the menu's page.</summary>
    public readonly List<(Text text, Func<WSGameLanguage, string> label)> moreLabels = [];

    /// <summary>
    /// Takes null for the text, so WriteLabels can pass each field without checking it first.
    /// </summary>
    static void Write(Text? text, string label)
    {
        // The test goes through Text's own conversion to bool, and that conversion decides which
        // texts are skipped. The compiler cannot tell that it rules out null, hence the "!".
        if (text) text!.text = label;
    }
}
