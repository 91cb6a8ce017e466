namespace quendal.wordsearch.platform.persistence;

/// <summary>The outcome of <see cref="AtomicFile.Read"/>: the bytes when <see cref="Status"/> is
/// <see cref="FileReadStatus.Read"/>, else what the problem is, in words for the log.</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Problem)
{
    internal static FileRead Of(byte[] bytes) => new(FileReadStatus.Read, bytes, "");

    internal static readonly FileRead Missing = new(FileReadStatus.Missing, [], "");

    internal static FileRead Unreadable(string problem) => new(FileReadStatus.Unreadable, [], problem);

    internal static FileRead Unusable(string problem) => new(FileReadStatus.Unusable, [], problem);
}
