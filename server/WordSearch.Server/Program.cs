/*
 * Builds the server from the command line and runs it until shutdown.
 */
namespace quendal.wordsearch.server;

public sealed class Program
{
    public static void Main(string[] args) => ScoresServer.Create(args).Run();
}
