using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The board-size check boxes of the settings page, one per difficulty from the smallest board up. A
/// choice is remembered at once and takes effect when the next level is built; the running board keeps its size.</summary>
public class GridSizeScript : Component
{
    /// <summary>The check marks, in ascending order of difficulty: easy, moderate, hard, extreme.</summary>
    public GameObject[] checkBoxes = [];
    public GameController gameController = null!;

    static readonly Constants.gameDifficulty[] difficulties = Enum.GetValues<Constants.gameDifficulty>().Order().ToArray();

    // the difficulty the boxes were last ticked for
    Constants.gameDifficulty marked;

    protected override void Start() => markCheckBox();

    /// <summary>The boxes show the board size in force whoever chose it (these boxes, a restored game, the daily).</summary>
    protected override void Update()
    {
        if (marked != gameController.settings.difficulty) markCheckBox();
    }

    /// <summary>Chooses the board size of the next level: <paramref name="index"/> is a difficulty's value (50,
    /// 60, 70 or 80). It is stored now, so the choice outlives a closed game even before the next topic starts.</summary>
    public void setGridSizeIndex(int index)
    {
        var difficulty = (Constants.gameDifficulty)index;
        if (Array.IndexOf(difficulties, difficulty) < 0) return;
        gameController.settings.difficulty = difficulty;
        Application.preferences.SetString("difficultyLevel", difficulty.ToString());
        markCheckBox();
    }

    void markCheckBox()
    {
        marked = gameController.settings.difficulty;
        int chosen = Array.IndexOf(difficulties, gameController.settings.difficulty);
        for (int i = 0; i < checkBoxes.Length; i++) checkBoxes[i].SetActive(i == chosen);
    }
}
