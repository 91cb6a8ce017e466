namespace quendal.wordsearch;

/// <summary>A save file that cannot be restored, with the reason in words for the log.</summary>
public sealed class SaveFileProblem(string reason) : Exception(reason);
