namespace quendal.wordsearch.toolkit;

/// <summary>One node of the dictionary's trie: its children by the alphabet's letter index, and the word that
/// ends here, if any.</summary>
sealed class TrieNode
{
    TrieNode?[]? children;

    public GridWord? word;

    public TrieNode? Child(int letterIndex) => children?[letterIndex];

    public TrieNode GetOrAddChild(int letterIndex, int alphabetSize)
    {
        children ??= new TrieNode?[alphabetSize];
        return children[letterIndex] ??= new TrieNode();
    }
}
