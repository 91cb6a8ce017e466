namespace quendal.wordsearch.platform.persistence;

/// <summary>How reading one of the game's files went.</summary>
public enum FileReadStatus
{
    /// <summary>The bytes are there, to be parsed.</summary>
    Read,
    /// <summary>No file: a first start, not a problem.</summary>
    Missing,
    /// <summary>The file is there but cannot be opened or read now (its permissions, a lock held by another
    /// program, an input error, a folder in its place). It is not damaged: keep it, use the defaults for this
    /// run and never write over it.</summary>
    Unreadable,
    /// <summary>What is there cannot be one of the game's files: a link, a pipe or a device, or far larger than
    /// any real file of its kind. It is moved aside like a corrupt file.</summary>
    Unusable,
}
