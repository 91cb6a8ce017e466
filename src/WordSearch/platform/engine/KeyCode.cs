namespace quendal.wordsearch.platform;

/// <summary>The keys game code asks about. Escape is the back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape = 27,
}
