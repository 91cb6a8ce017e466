namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Says on the topic screen that a saved game could not be restored; set with the screen layout.</summary>
    public SaveNote saveNote = null!;
}
