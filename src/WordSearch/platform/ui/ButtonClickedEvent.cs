namespace quendal.wordsearch.platform.ui;

/// <summary>The click event of a <see cref="Button"/>.</summary>
public sealed class ButtonClickedEvent : UIEvent { }
