namespace quendal.wordsearch.wordlists;

/// <summary>Why an import kept nothing, for the settings page to say in the player's language; the detail
/// (the system's reason, or the limit) goes into its text.</summary>
public enum WordListProblem
{
    /// <summary>Words were kept, or none of the list could be (the report says which lines and why).</summary>
    None,
    /// <summary>No file is at the path typed.</summary>
    Missing,
    /// <summary>The file cannot be opened, is no regular file, lies in the data folder or is no UTF-8 text.</summary>
    Unreadable,
    /// <summary>The topic would be larger than the game reads back at its next start.</summary>
    TooLarge,
    /// <summary>The topic could not be written to the data folder (a full disk, a read-only folder, a file
    /// where its folder belongs).</summary>
    NotKept,
}
