namespace quendal.wordsearch.platform.services;

/// <summary>A command-line program that copies its standard input to the clipboard, with its arguments.</summary>
public sealed record ClipboardTool(string Program, IReadOnlyList<string> Arguments);
