namespace quendal.wordsearch;

/// <summary>A bonus note in the board's letter colour, for four seconds.</summary>
public class BonusAnimScript : TimedEffect
{
    protected override float Prepare()
    {
        text.color = BoardLetterColor(Board());
        return 4f;
    }
}
