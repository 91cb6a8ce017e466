namespace quendal.wordsearch.content;

/// <summary>One word or level that breaks a rule of the word lists, named by language, topic, level and word (the
/// word is empty for a fault of the level itself). A word of the block list has the list's file for its topic
/// and no level.</summary>
public sealed record ContentFault(string language, string topic, string level, string word, string reason)
{
    /// <summary>"German / Natur / Im Wald / "ast": lies inside "kastanie"", leaving out the parts that are empty.</summary>
    public override string ToString()
    {
        var parts = new List<string>(4) { language, topic };
        if (level.Length > 0) parts.Add(level);
        if (word.Length > 0) parts.Add($"\"{word}\"");
        return $"{string.Join(" / ", parts)}: {reason}";
    }
}
