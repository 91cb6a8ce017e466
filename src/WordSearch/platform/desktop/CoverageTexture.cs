using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Makes a one-channel texture read as white with its channel as the alpha, the way the glyph cache's texture is
/// drawn: the glyphs' coverage and the white patch need one byte a pixel, not the two of a grey-and-alpha
/// texture (half the memory, here and on the graphics side). raylib has no such format, so the texture's
/// swizzle is set straight through OpenGL (core since 3.3, which the window needs anyway); the two calls are
/// OpenGL 1.1, which every system's OpenGL library exports by name.</summary>
internal static partial class CoverageTexture
{
    const int texture2D = 0x0DE1, swizzleRgba = 0x8E46, one = 1, red = 0x1903;

    public static void ReadAsAlpha(uint textureId)
    {
        ReadOnlySpan<int> swizzle = [one, one, one, red];
        if (OperatingSystem.IsWindows())
        {
            WindowsBind(texture2D, textureId);
            WindowsParameter(texture2D, swizzleRgba, swizzle);
            WindowsBind(texture2D, 0);
        }
        else if (OperatingSystem.IsMacOS())
        {
            MacBind(texture2D, textureId);
            MacParameter(texture2D, swizzleRgba, swizzle);
            MacBind(texture2D, 0);
        }
        else
        {
            LinuxBind(texture2D, textureId);
            LinuxParameter(texture2D, swizzleRgba, swizzle);
            LinuxBind(texture2D, 0);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void LinuxBind(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void LinuxParameter(int target, int name, ReadOnlySpan<int> values);

    [LibraryImport("opengl32.dll", EntryPoint = "glBindTexture")]
    private static partial void WindowsBind(int target, uint texture);

    [LibraryImport("opengl32.dll", EntryPoint = "glTexParameteriv")]
    private static partial void WindowsParameter(int target, int name, ReadOnlySpan<int> values);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glBindTexture")]
    private static partial void MacBind(int target, uint texture);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glTexParameteriv")]
    private static partial void MacParameter(int target, int name, ReadOnlySpan<int> values);
}
