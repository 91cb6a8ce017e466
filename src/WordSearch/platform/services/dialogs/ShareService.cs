namespace quendal.wordsearch.platform.services;

/// <summary>Sharing on the desktop: the text and the address go to the clipboard, and a short notice tells the
/// player so (or that it failed), for the game to show.</summary>
public sealed class ShareService
{
    public const string CopiedNotice = "Copied to the clipboard";
    public const string NotCopiedNotice = "Could not copy to the clipboard";

    readonly IClipboard clipboard;

    public ShareService(IClipboard clipboard)
    {
        ArgumentNullException.ThrowIfNull(clipboard);
        this.clipboard = clipboard;
    }

    /// <summary>Raised with the notice text after every share.</summary>
    public event Action<string>? NoticeRaised;

    /// <summary>Copies "text address" (either may be empty) and returns the notice it raised.</summary>
    public string Share(string? text, string? address)
    {
        string shared = string.Join(" ", new[] { text, address }.Where(s => !string.IsNullOrWhiteSpace(s)));
        bool copied = shared.Length > 0 && clipboard.TryCopy(shared);
        if (!copied) Debug.Log($"Sharing: could not copy \"{shared}\" to the clipboard");
        string notice = copied ? CopiedNotice : NotCopiedNotice;
        NoticeRaised?.Invoke(notice);
        return notice;
    }
}
