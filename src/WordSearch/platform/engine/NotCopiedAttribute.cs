namespace quendal.wordsearch.platform;

/// <summary>Marks a component field that Instantiate leaves alone: the copy keeps the value its constructor
/// gave it (run-time state, caches). On an auto-property write <c>[field: NotCopied]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
