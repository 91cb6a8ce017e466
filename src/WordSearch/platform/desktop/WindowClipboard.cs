using Raylib_cs;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The clipboard through the window library, which owns the selection while the window is open; the
/// text is read back to confirm it. When the window's clipboard does not take it, the OS copy programs are
/// tried instead.</summary>
public sealed class WindowClipboard : IClipboard
{
    readonly IClipboard fallback;

    public WindowClipboard(IClipboard fallback)
    {
        ArgumentNullException.ThrowIfNull(fallback);
        this.fallback = fallback;
    }

    public bool TryCopy(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
        if (Raylib.GetClipboardText_() == text) return true;
        Debug.Log("Sharing: the window's clipboard did not keep the text; trying the OS copy programs");
        return fallback.TryCopy(text);
    }
}
