using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Tells what a path is without following a link or opening it: opening a pipe for reading would wait
/// for a writer, and /dev/zero never ends. On Linux this is statx(2), whose record has the same layout on every
/// architecture; elsewhere the framework's file information, which tells links and folders apart but not pipes
/// or devices.</summary>
static unsafe class FileKinds
{
    const int atCurrentFolder = -100, atNoFollow = 0x100, errorNoEntry = 2, errorNotFolder = 20;
    const uint wantType = 1;
    const int modeOffset = 28, recordSize = 256;
    const int typeMask = 0xF000, regular = 0x8000, folder = 0x4000, link = 0xA000;

    static bool statxMissing = !OperatingSystem.IsLinux();

    public static FileKind Of(string path)
    {
        if (!statxMissing)
        {
            try
            {
                return OfLinux(path);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                statxMissing = true; // an old C library: the framework's view below
            }
        }
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    static FileKind OfLinux(string path)
    {
        byte* record = stackalloc byte[recordSize];
        if (statx(atCurrentFolder, path, atNoFollow, wantType, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is errorNoEntry or errorNotFolder) return FileKind.Missing;
            throw new IOException($"{path} cannot be looked at (error {error})");
        }
        return (*(ushort*)(record + modeOffset) & typeMask) switch
        {
            regular => FileKind.Regular,
            folder => FileKind.Directory,
            link => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* record);
}
