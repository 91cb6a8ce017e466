using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Gives the C library's free heap memory back to the system: what start-up freed (the fonts' rendered
/// glyphs, the window's set-up) otherwise stays resident in its heap (about 1 MB measured on the menu).</summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without it (musl) keeps its own ways
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
