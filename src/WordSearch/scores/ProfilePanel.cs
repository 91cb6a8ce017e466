using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The profile page: the signed-in player's name and picture, the running total, the best of each
/// mode, and the renaming of the player.</summary>
public class ProfilePanel : Component
{
    /// <summary>Written when the player connects.</summary>
    public Text? user_name;
    public Text? user_score;
    public Text? classic_score;
    public Text? blitz_score;
    public Text? marathon_score;
    public Text? hidden_score;
    public PlayerAvatar? user_avatar;
    public LeaderboardScoring? leaderboardScoring;

    // Set with the layout: the name field that takes the place of the name while it is edited, the control
    // that starts the edit and then confirms it (shown only while signed in, since the services keep the
    // name), its icon with the glyphs of the two uses, and the hint under the field.
    public InputField? nameField;
    public GameObject? renameButton;
    public Image? renameIcon;
    public string renameGlyph = "✎", confirmGlyph = "✓";
    public GameObject? nameHint;

    protected override void Start()
    {
        // until the services answer, the name this profile has on record
        if (user_name is { IsDestroyed: false } name && name.text.Length == 0) showPlayerName(LeaderboardScoring.localUserName);
        if (nameField is { IsDestroyed: false } field)
        {
            field.characterLimit = PlayerNameRules.MaxLength;
            field.onEndEdit = endRename;
            field.onCancel = () => ShowEditing(false);
            if (renameButton is { IsDestroyed: false } button) field.submitControl = button.transform;
        }
        ShowEditing(false);
        updateScores();
    }

    /// <summary>The five local values, grouped in the current culture; a board without a score of the
    /// current profile shows 0.</summary>
    public void updateScores()
    {
        Show(user_score, LeaderboardScoring.leaderboardTopScores);
        Show(classic_score, LeaderboardScoring.leaderboardClassic);
        Show(blitz_score, LeaderboardScoring.leaderboardBlitz);
        Show(marathon_score, LeaderboardScoring.leaderboardMarathon);
        Show(hidden_score, LeaderboardScoring.leaderboardHidden);
    }

    static void Show(Text? text, string board)
    {
        if (text is { IsDestroyed: false }) text.text = LeaderboardScoring.getScoreFromLocal(board).ToString("n0");
    }

    /// <summary>The size the name is written at when it fits its box.</summary>
    public float nameSize = 48f;

    /// <summary>The name, made smaller when it would not fit its box (24 wide letters), and the picture drawn
    /// from it.</summary>
    public void showPlayerName(string name)
    {
        if (user_name is { IsDestroyed: false } shown)
        {
            shown.text = name;
            shown.fontSize = nameSize;
            float room = shown.rectTransform.rect.width, wide = shown.preferredWidth;
            if (wide > room && wide > 0f) shown.fontSize = nameSize * room / wide;
        }
        if (user_avatar is { IsDestroyed: false }) user_avatar.show(name);
    }

    /// <summary>Only a signed-in player can be renamed; signing out ends an edit under way.</summary>
    public void setSignedIn(bool signedIn)
    {
        if (!signedIn) ShowEditing(false);
        if (renameButton is { IsDestroyed: false }) renameButton.SetActive(signedIn);
    }

    /// <summary>The rename control's action: it opens the field, and while the field is open it confirms the
    /// name as Enter does.</summary>
    public void renameControl()
    {
        if (nameField is { IsDestroyed: false, isFocused: true } field) field.Submit();
        else beginRename();
    }

    /// <summary>The field opens on the current name, focused.</summary>
    public void beginRename()
    {
        if (nameField is not { IsDestroyed: false } field) return;
        ShowEditing(true);
        field.text = user_name?.text ?? "";
        field.ActivateInputField();
    }

    /// <summary>Enter or a press elsewhere: a valid name goes to the score keeper, which shows it once the
    /// services kept it; anything else leaves the name as it was.</summary>
    public void endRename(string typed)
    {
        ShowEditing(false);
        if (PlayerNameRules.Clean(typed) is { } name && name != user_name?.text) leaderboardScoring?.renameLocalPlayer(name);
    }

    void ShowEditing(bool editing)
    {
        if (nameField is { IsDestroyed: false } field)
        {
            if (!editing) field.DeactivateInputField();
            field.gameObject.SetActive(editing);
        }
        if (user_name is { IsDestroyed: false }) user_name.enabled = !editing;
        if (nameHint is { IsDestroyed: false }) nameHint.SetActive(editing);
        if (renameIcon is { IsDestroyed: false }) renameIcon.glyph = editing ? confirmGlyph : renameGlyph;
    }
}
