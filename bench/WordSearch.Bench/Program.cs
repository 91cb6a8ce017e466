using BenchmarkDotNet.Running;

namespace quendal.wordsearch.bench;

public static class Program
{
    // dotnet run -c Release --project bench/WordSearch.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
