namespace quendal.wordsearch.platform.desktop;

/// <summary>Something the machine lacks for the window to open (a display, a font). Its message is one line
/// that says what to install or do; the program prints it and exits with code 1, without a stack trace.</summary>
public sealed class StartupProblem(string message) : Exception(message);
