namespace quendal.wordsearch;

/// <summary>A command line that cannot be understood; the program prints the message and the usage line and exits with code 2.</summary>
public sealed class CommandLineError(string message) : Exception(message);
