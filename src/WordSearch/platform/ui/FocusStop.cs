namespace quendal.wordsearch.platform.ui;

/// <summary>Marks an object that takes the keyboard itself when it has the focus (the board): Tab stops on it
/// like on a control, but the ring is not drawn round it and Enter goes to the object's own keys.</summary>
public sealed class FocusStop : Component
{
}
