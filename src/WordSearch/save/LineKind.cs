namespace quendal.wordsearch;

/// <summary>The three kinds of line on a board, each with its own holder, template and style.</summary>
public enum LineKind
{
    /// <summary>A word found by dragging: a capsule in the marker style of the settings.</summary>
    answer,
    /// <summary>A letter a letter hint marked: a ring round one cell in the hint colour.</summary>
    hintLetter,
    /// <summary>A word a hint completed: an outlined capsule in the hint colour.</summary>
    hintWord,
}
