namespace quendal.wordsearch.platform.persistence;

/// <summary>Why the game's files cannot be written, as the player is told it.</summary>
public enum WriteProblem
{
    None,
    /// <summary>No room left on the disk (or the player's quota is used up).</summary>
    DiskFull,
    /// <summary>Anything else: a read-only folder, permissions, a file or folder in the way.</summary>
    NotWritable,
}
