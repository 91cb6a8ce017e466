namespace quendal.wordsearch.content;

/// <summary>One language of the game: its interface labels, in the order the content files list them, and
/// its topics. Every label is a non-empty text.</summary>
public sealed class WSGameLanguage
{
    public string version { get; set; } = "";

    /// <summary>Matched exactly against the settings' language: "English", "French", "German", "Spanish", "Italian".</summary>
    public string languageName { get; set; } = "";

    public string pausePanel_continueLabel { get; set; } = "";
    /// <summary>The pause panel's print control and its notices ({0} the file written).</summary>
    public string pausePanel_printLabel { get; set; } = "";
    public string pausePanel_printedNotice { get; set; } = "";
    public string pausePanel_printFailedNotice { get; set; } = "";
    public string game_hintLetter { get; set; } = "";
    public string game_hintWord { get; set; } = "";
    public string game_timesUp { get; set; } = "";
    public string game_marathonSeconds { get; set; } = "";
    public string game_marathonFound { get; set; } = "";
    public string game_marathonScore { get; set; } = "";
    public string scorePanel_yourScoreTitle { get; set; } = "";
    public string scorePanel_highScoreLabel { get; set; } = "";
    public string scorePanel_totalScoreLabel { get; set; } = "";
    public string scorePanel_menuButtonLabel { get; set; } = "";
    public string scorePanel_continueLabel { get; set; } = "";
    /// <summary>The notice of the two hint credits a level with every word found earns, and the bonus line ({0} the
    /// bonus, grouped).</summary>
    public string scorePanel_freeHints { get; set; } = "";
    public string scorePanel_bonus { get; set; } = "";
    /// <summary>The score panel's details: the captions of the words, time and hints, the rules of the stars (in a
    /// marathon its own), the words left after a time-out ({0} the words) and the shared text ({0} the points,
    /// {1} the mode, {2} the stars, {3} the daily streak).</summary>
    public string scorePanel_wordsLabel { get; set; } = "";
    public string scorePanel_timeLabel { get; set; } = "";
    public string scorePanel_hintsLabel { get; set; } = "";
    public string scorePanel_starRules { get; set; } = "";
    public string scorePanel_marathonStarRules { get; set; } = "";
    public string scorePanel_missedWords { get; set; } = "";
    public string scorePanel_shareText { get; set; } = "";
    public string topics_continue_button_text { get; set; } = "";
    public string topics_continue_text { get; set; } = "";
    /// <summary>What the icon-only controls do, said while the pointer rests on them.</summary>
    public string tip_menu { get; set; } = "";
    public string tip_settings { get; set; } = "";
    public string tip_pause { get; set; } = "";
    public string tip_letterHint { get; set; } = "";
    public string tip_wordHint { get; set; } = "";
    public string tip_allWords { get; set; } = "";
    public string tip_share { get; set; } = "";
    public string tip_newGame { get; set; } = "";
    public string tip_topics { get; set; } = "";
    public string tip_scores { get; set; } = "";
    public string tip_profile { get; set; } = "";
    /// <summary>The note on the topic screen when the saved game could not be restored.</summary>
    public string topics_continue_failed { get; set; } = "";
    // the notice of a start that could not open some of the player's files
    public string topics_files_left_alone_text { get; set; } = "";
    public string topics_files_disk_full { get; set; } = "";
    public string topics_files_not_written { get; set; } = "";
    /// <summary>The level a topic card's tap plays: "Level {0} of {1}", the level's number and the topic's count.</summary>
    public string topics_level_of { get; set; } = "";
    /// <summary>The levels of a topic solved of all: "{0}/{1} solved".</summary>
    public string topics_levels_done { get; set; } = "";
    /// <summary>The note on the menu when no word of the chosen topic fits the board.</summary>
    public string topics_no_word_fits { get; set; } = "";
    /// <summary>The daily puzzle's tile: its title, the line before it is solved ({0} the date), the line after
    /// ({0} the time, {1} the hints used, {2} the streak of days), its share chip and the shared text ({0} the date,
    /// {1} the time, {2} the hints).</summary>
    public string daily_title { get; set; } = "";
    public string daily_today { get; set; } = "";
    /// <summary>After the solved tile's text: {0} is the player's rank of the day at the scores server.</summary>
    public string daily_rank { get; set; } = "";
    public string daily_solved { get; set; } = "";
    public string daily_share_button { get; set; } = "";
    public string daily_share_text { get; set; } = "";
    /// <summary>The calendar's line of streaks: "{0}" the streak, "{1}" the best.</summary>
    public string daily_streaks { get; set; } = "";
    public string topics_classic { get; set; } = "";
    public string topics_timer { get; set; } = "";
    public string topics_marathon { get; set; } = "";
    public string topics_brain { get; set; } = "";
    // the one-line pitch of each mode on the house advertisements
    public string ads_classicLine { get; set; } = "";
    public string ads_brainLine { get; set; } = "";
    public string ads_marathonLine { get; set; } = "";
    public string ads_timerLine { get; set; } = "";
    /// <summary>The button of a house advertisement that opens what it offers.</summary>
    public string ads_callToAction { get; set; } = "";
    public string settings_languageLabel { get; set; } = "";
    public string settings_settingsLangName { get; set; } = "";
    public string settings_feedbackLabel { get; set; } = "";
    public string settings_shareLabel { get; set; } = "";
    public string settings_rateLabel { get; set; } = "";
    /// <summary>The settings page's control that shows the how-to-play card again, and the card's texts.</summary>
    public string settings_howToPlayLabel { get; set; } = "";
    public string howToPlay_title { get; set; } = "";
    public string howToPlay_text { get; set; } = "";
    /// <summary>The settings page's import of a player's word list: heading, hint under the path field, button.</summary>
    public string settings_wordListLabel { get; set; } = "";
    public string settings_wordListHint { get; set; } = "";
    public string settings_wordListImport { get; set; } = "";
    public string settings_wordListMissing { get; set; } = "";
    public string settings_wordListUnreadable { get; set; } = "";
    public string settings_wordListTooLarge { get; set; } = "";
    public string settings_wordListNotKept { get; set; } = "";
    // the short notices after sharing and after asking for the mail program
    public string settings_copiedNotice { get; set; } = "";
    public string settings_copyFailedNotice { get; set; } = "";
    public string settings_feedbackNotice { get; set; } = "";
    public string settings_rateNotice { get; set; } = "";
    public string settings_puzzle_letters { get; set; } = "";
    public string settings_letter_light { get; set; } = "";
    public string settings_letter_regular { get; set; } = "";
    public string settings_letter_bold { get; set; } = "";
    // the choices that make the board easier to read
    public string settings_line_colours { get; set; } = "";
    public string settings_standard { get; set; } = "";
    public string settings_colours_safe { get; set; } = "";
    public string settings_contrast { get; set; } = "";
    public string settings_contrast_high { get; set; } = "";
    /// <summary>The motion heading and its second choice (the first is the standard one).</summary>
    public string settings_motion { get; set; } = "";
    public string settings_motion_reduced { get; set; } = "";
    public string settings_letter_size { get; set; } = "";
    public string settings_size_normal { get; set; } = "";
    public string settings_size_large { get; set; } = "";
    public string settings_size_largest { get; set; } = "";
    public string settings_puzzle_size { get; set; } = "";
    public string settings_puzzle_small { get; set; } = "";
    public string settings_puzzle_medium { get; set; } = "";
    public string settings_puzzle_large { get; set; } = "";
    public string settings_puzzle_xlarge { get; set; } = "";
    public string settings_main_menu { get; set; } = "";
    public string settings_restart { get; set; } = "";
    public string settings_sound_on { get; set; } = "";
    public string settings_sound_off { get; set; } = "";
    public string settings_light_on { get; set; } = "";
    public string settings_light_off { get; set; } = "";
    public string settings_grid_on { get; set; } = "";
    public string settings_grid_off { get; set; } = "";
    public string settings_marker_filled { get; set; } = "";
    public string settings_marker_empty { get; set; } = "";
    public string settings_timer_hidden { get; set; } = "";
    public string settings_timer_visible { get; set; } = "";
    public string topScores_topscoresLabel { get; set; } = "";
    public string topScores_connectingToGameCenterText { get; set; } = "";
    public string topScores_connectMessageText { get; set; } = "";
    public string topScores_emptyListText { get; set; } = "";
    public string topScores_signInLabel { get; set; } = "";
    public string topScores_signOutLabel { get; set; } = "";
    /// <summary>Under the top list: {0} is the scores server's address.</summary>
    public string topScores_fromServer { get; set; } = "";
    public string topScores_fromComputer { get; set; } = "";
    /// <summary>Over the list when the last load had no answer.</summary>
    public string topScores_unreachable { get; set; } = "";
    /// <summary>{0} is the number of scores and achievements the server has not taken yet.</summary>
    public string topScores_waiting { get; set; } = "";
    /// <summary>The tab of the running total's board beside the four modes'.</summary>
    public string topScores_total { get; set; } = "";
    public string topScores_yourPlace { get; set; } = "";
    /// <summary>In place of the player's own place when the scores server did not answer.</summary>
    public string topScores_placeOffline { get; set; } = "";
    public string topScores_noScoreYet { get; set; } = "";
    public string profile_userInformationLabel { get; set; } = "";
    /// <summary>Under the name field while the player renames themselves.</summary>
    public string profile_nameHint { get; set; } = "";
    public string profile_totalScore { get; set; } = "";
    public string profile_achievementsLabel { get; set; } = "";
    public string profile_modeLabel { get; set; } = "";
    public string profile_highestScoreLabel { get; set; } = "";
    public string profile_classicLabel { get; set; } = "";
    public string profile_timerLabel { get; set; } = "";
    public string profile_marathonLabel { get; set; } = "";
    public string profile_brainLabel { get; set; } = "";
    public string profile_badgesLabel { get; set; } = "";
    public string stats_title { get; set; } = "";
    public string stats_points { get; set; } = "";
    public string stats_noPoints { get; set; } = "";
    public string stats_levels { get; set; } = "";
    public string stats_wordTime { get; set; } = "";
    /// <summary>Seconds per word, {0} the figure with one decimal.</summary>
    public string stats_seconds { get; set; } = "";
    /// <summary>What earns each badge of play, shown under it: every word in each mode (a marathon: ten words),
    /// no hints, speed, a daily streak ({0} the days), every level of a topic, every topic of the language.</summary>
    public string badge_classic { get; set; } = "";
    public string badge_brain { get; set; } = "";
    public string badge_blitz { get; set; } = "";
    public string badge_marathon { get; set; } = "";
    public string badge_noHints { get; set; } = "";
    public string badge_speed { get; set; } = "";
    public string badge_streak { get; set; } = "";
    public string badge_topic { get; set; } = "";
    public string badge_language { get; set; } = "";
    public string quit_confirm_title { get; set; } = "";
    public string quit_confirm_description { get; set; } = "";
    public string quit_confirm_continue { get; set; } = "";
    public string quit_confirm_quit { get; set; } = "";
    // the question before a level in progress is thrown away: the first button keeps it
    public string discard_confirm_title { get; set; } = "";
    public string discard_confirm_description { get; set; } = "";
    public string discard_confirm_keep { get; set; } = "";
    public string discard_confirm_discard { get; set; } = "";
    // the rating prompt's alert
    public string rate_prompt_title { get; set; } = "";
    public string rate_prompt_message { get; set; } = "";
    public string rate_prompt_later { get; set; } = "";
    public string rate_prompt_rate { get; set; } = "";

    /// <summary>The language's topics, in list order.</summary>
    public WSTopic[] gameTopics { get; set; } = [];
}
