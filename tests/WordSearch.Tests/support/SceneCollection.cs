namespace quendal.wordsearch.tests.Platform;

/// <summary>Scene tests share the engine's "current engine" and the log, so they run one at a time and never
/// alongside other tests. Put <c>[Collection(SceneCollection.Name)]</c> on every test class that builds a scene.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";
}
