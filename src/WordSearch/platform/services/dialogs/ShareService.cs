namespace quendal.wordsearch.platform.services;

/// <summary>Sharing on the desktop: the text and the address go to the clipboard, and the game tells the
/// player whether that worked.</summary>
public sealed class ShareService
{
    readonly IClipboard clipboard;

    public ShareService(IClipboard clipboard)
    {
        ArgumentNullException.ThrowIfNull(clipboard);
        this.clipboard = clipboard;
    }

    /// <summary>Raised after every share, with whether the text is on the clipboard.</summary>
    public event Action<bool>? Shared;

    /// <summary>Copies "text address" (either may be empty); false when nothing could be copied.</summary>
    public bool Share(string? text, string? address)
    {
        string shared = string.Join(" ", new[] { text, address }.Where(s => !string.IsNullOrWhiteSpace(s)));
        bool copied = shared.Length > 0 && clipboard.TryCopy(shared);
        if (!copied) Debug.Log($"Sharing: could not copy \"{shared}\" to the clipboard");
        Shared?.Invoke(copied);
        return copied;
    }
}
