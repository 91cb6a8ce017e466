namespace quendal.wordsearch;

/// <summary>The note of the seconds gained in blitz or of the marathon multiplier; its creator writes and
/// colours it. It lasts four seconds.</summary>
public class AddTimeAnimScript : TimedEffect
{
    protected override float Prepare() => 4f;
}
