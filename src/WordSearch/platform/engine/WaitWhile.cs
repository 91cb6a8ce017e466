namespace quendal.wordsearch.platform;

/// <summary>Yielded from a routine: resumes it in the first routine pass where the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
