namespace quendal.wordsearch;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Word Search");
        return 0;
    }
}
