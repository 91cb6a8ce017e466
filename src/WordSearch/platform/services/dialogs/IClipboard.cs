namespace quendal.wordsearch.platform.services;

/// <summary>The OS clipboard, as far as sharing needs it.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when that could not be done.</summary>
    bool TryCopy(string text);
}
