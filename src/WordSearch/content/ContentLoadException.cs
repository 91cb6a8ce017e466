namespace quendal.wordsearch.content;

/// <summary>An authored content file that cannot be used. The message names the file and every entry at fault,
/// one per line, such as "German.json: gameTopics[3].levels[1].levelData is empty".</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string fileName, IReadOnlyList<string> faults, Exception? inner = null)
        : base(string.Join("\n", faults.Select(f => $"{fileName}: {f}")), inner)
    {
        this.fileName = fileName;
        this.faults = faults;
    }

    public ContentLoadException(string fileName, string fault, Exception? inner = null) : this(fileName, [fault], inner) { }

    /// <summary>The file's name without its folder, such as "German.json".</summary>
    public string fileName { get; }

    /// <summary>Each fault without the file name.</summary>
    public IReadOnlyList<string> faults { get; }
}
