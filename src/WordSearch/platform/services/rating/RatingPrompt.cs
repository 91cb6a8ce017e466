namespace quendal.wordsearch.platform.services;

/// <summary>The open rating prompt, for the modal the game draws: its texts, and <see cref="Answer"/> for the
/// button the player pressed.</summary>
public sealed class RatingPrompt
{
    readonly Action<RatingPrompt, RatingAnswer> onAnswer;

    internal RatingPrompt(RatingSettings texts, Action<RatingPrompt, RatingAnswer> onAnswer)
    {
        Title = texts.Title;
        Message = texts.Message;
        RateButton = texts.RateButton;
        LaterButton = texts.LaterButton;
        NeverButton = texts.NeverButton;
        this.onAnswer = onAnswer;
    }

    public string Title { get; }
    public string Message { get; }
    public string RateButton { get; }
    public string LaterButton { get; }
    public string NeverButton { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Closes the prompt with the answer; a second answer is ignored.</summary>
    public void Answer(RatingAnswer answer)
    {
        if (!IsOpen) return;
        IsOpen = false;
        onAnswer(this, answer);
    }
}
