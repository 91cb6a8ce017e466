namespace quendal.wordsearch.platform.persistence;

/// <summary>What stands at a path, without following a link there.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    /// <summary>A pipe, a device or a socket: nothing the game's files can be.</summary>
    Special,
}
