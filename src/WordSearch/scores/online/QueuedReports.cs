namespace quendal.wordsearch.platform.services;

/// <summary>One report waiting to reach the scores server: a score ("score": board and value), achievement
/// progress ("achievement": name and progress), a new name ("rename": name) or a solved daily puzzle ("daily":
/// date, language, seconds, hints and the words of its board).</summary>
sealed record QueuedReport(string Kind, string? Board = null, long Value = 0, string? Name = null, double Progress = 0,
    string? Date = null, string? Language = null, int Seconds = 0, int Hints = 0, int Words = 0)
{
    public const string Score = "score";
    public const string Achievement = "achievement";
    public const string Rename = "rename";
    public const string Daily = "daily";

    public override string ToString() => Kind switch
    {
        Score => $"the score {Value} for \"{Board}\"",
        Achievement => $"{Progress}% of \"{Name}\"",
        Daily => $"the daily puzzle of {Date} in {Language}",
        _ => $"the name \"{Name}\"",
    };
}

/// <summary>online_queue.json: the reports of one player at one server, oldest first.</summary>
sealed record QueuedReports(string Server, string PlayerId, QueuedReport[] Reports);
