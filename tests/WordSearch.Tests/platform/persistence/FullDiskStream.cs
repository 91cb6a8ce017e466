namespace quendal.wordsearch.tests.Persistence;

/// <summary>A file on a disk with no room left: it opens, and every write fails as the system says it then.</summary>
public sealed class FullDiskStream : MemoryStream
{
    public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

    public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
}
