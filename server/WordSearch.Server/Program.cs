using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server;

public sealed class Program
{
    /// <summary>A start that cannot go on (the port is taken, a setting is wrong) says so in one line and
    /// exits with 1, as the game does with its own command line.</summary>
    public static int Main(string[] args)
    {
        try
        {
            ScoresServer.Create(args).Run();
            return 0;
        }
        catch (Exception e) when (e is IOException or OptionsValidationException)
        {
            string why = e is OptionsValidationException wrong ? string.Join("; ", wrong.Failures) : e.Message;
            if (e is AddressInUseException || e.InnerException is AddressInUseException) why = $"the address is already in use ({e.Message})";
            Console.Error.WriteLine($"WordSearch.Server: cannot start: {why}");
            return 1;
        }
    }
}
