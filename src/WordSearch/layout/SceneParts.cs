using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;

namespace quendal.wordsearch.layout;

/// <summary>The long-lived components of the scene, made first so the screen builders can wire to them.</summary>
sealed class SceneParts
{
    public required ContentLibrary content;
    public required GameRandom random;
    public required SoundBank sounds;
    public required WSSettings settings;
    public required GameController game;
    public required GameSettings gameSettings;
    public required MenuController menu;
    public required LeaderboardScoring scoring;
    public required AudioSource audio;

    // made by the game screen's builder
    public GridController grid = null!;
    public WSRectGrid board = null!;

    // made by the settings page's builder; the game screen's settings panel shares the letter-font choice
    public LetterFontScript letterFonts = null!;
    public RatePromptScript rating = null!;

    // made by the builders of the free-hints panel and of the house advertisements
    public RewardedHintsPanel freeHints = null!;
    public AdsManager ads = null!;
    public HouseAdBanner banner = null!;
    public HouseAdCard adCard = null!;

    // made last, so the dialog lies over everything
    public AlertDialog alertDialog = null!;
    public HowToPlayCard howToPlay = null!;
    public TabletKeys tabletKeys = null!;
}
