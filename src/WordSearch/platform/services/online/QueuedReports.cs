namespace quendal.wordsearch.platform.services;

/// <summary>One report waiting to reach the scores server: a score ("score": board and value), achievement
/// progress ("achievement": name and progress) or a new name ("rename": name).</summary>
sealed record QueuedReport(string Kind, string? Board = null, long Value = 0, string? Name = null, double Progress = 0)
{
    public const string Score = "score";
    public const string Achievement = "achievement";
    public const string Rename = "rename";

    public override string ToString() => Kind switch
    {
        Score => $"the score {Value} for \"{Board}\"",
        Achievement => $"{Progress}% of \"{Name}\"",
        _ => $"the name \"{Name}\"",
    };
}

/// <summary>online_queue.json: the reports of one player at one server, oldest first.</summary>
sealed record QueuedReports(string Server, string PlayerId, QueuedReport[] Reports);
