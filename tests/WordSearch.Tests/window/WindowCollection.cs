namespace quendal.wordsearch.tests.Window;

/// <summary>Window tests share one screen and one mouse pointer, so they run one after another.</summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string name = "window";
}
