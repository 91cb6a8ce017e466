namespace quendal.wordsearch.platform.services;

/// <summary>One open two-button alert. The dialog the game draws shows the texts and calls
/// <see cref="Press"/>; whoever opened the alert hears which button through <see cref="Completed"/>.</summary>
public sealed class NativeAlert
{
    readonly Action<NativeAlert> onClosed;

    internal NativeAlert(string title, string message, string firstButton, string secondButton, Action<NativeAlert> onClosed)
    {
        Title = title;
        Message = message;
        FirstButton = firstButton;
        SecondButton = secondButton;
        this.onClosed = onClosed;
    }

    public string Title { get; }
    public string Message { get; }
    public string FirstButton { get; }
    public string SecondButton { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Raised once, with 0 for the first button and 1 for the second; the alert is closed by then.</summary>
    public event Action<int>? Completed;

    /// <summary>Closes the alert with the button pressed. Presses after the first are ignored, so a double click
    /// does not answer twice.</summary>
    public void Press(int buttonIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buttonIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(buttonIndex, 1);
        if (!IsOpen) return;
        IsOpen = false;
        onClosed(this);
        Completed?.Invoke(buttonIndex);
    }
}
