namespace quendal.wordsearch.server;

/// <summary>The fourteen steps of the running total, the only achievements the server records.</summary>
public static class Achievements
{
    public static readonly IReadOnlyList<string> All =
    [
        "5000 points", "10.000 points", "20.000 points", "30.000 points", "40.000 points", "50.000 points",
        "70.000 points", "100.000 points", "150.000 points", "200.000 points", "300.000 points", "500.000 points",
        "700.000 points", "1.000.000 points",
    ];

    public static bool IsKnown(string name) => All.Contains(name, StringComparer.Ordinal);
}
