using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A short-lived note: when it starts it prepares its text, and its object goes a fixed number of
/// seconds (game time) after its first frame. What the note does meanwhile is its template's animation.</summary>
public abstract class TimedEffect : Component
{
    public Text text = null!;
    /// <summary>The object's animation player, set with the template.</summary>
    public Animator? animator;
    float animLenght;

    protected override void Start()
    {
        animLenght = Prepare();
        Destroy(gameObject, animLenght);
    }

    /// <summary>Prepares the text; returns the lifetime in seconds.</summary>
    protected abstract float Prepare();

    /// <summary>The letter colour of the board's cell template in use, from the board on the "WordGrid" object.</summary>
    protected static Color BoardLetterColor(GameObject board) => board.GetComponent<WSRectGrid>()!.cellTemplate!.textColor;

    internal static GameObject Board() => GameObject.FindWithTag(layout.BoardBuilder.boardTag)!;
}
