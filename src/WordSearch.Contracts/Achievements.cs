namespace quendal.wordsearch.contracts;

/// <summary>The fourteen steps of the running total: a total from a step's threshold up to the next one's is
/// in that step. These are the only achievements the scores server records.</summary>
public static class Achievements
{
    public sealed record Step(string Name, long Threshold);

    public static readonly IReadOnlyList<Step> Steps =
    [
        new("5000 points", 5_000), new("10.000 points", 10_000), new("20.000 points", 20_000),
        new("30.000 points", 30_000), new("40.000 points", 40_000), new("50.000 points", 50_000),
        new("70.000 points", 70_000), new("100.000 points", 100_000), new("150.000 points", 150_000),
        new("200.000 points", 200_000), new("300.000 points", 300_000), new("500.000 points", 500_000),
        new("700.000 points", 700_000), new("1.000.000 points", 1_000_000),
    ];

    public static readonly IReadOnlyList<string> All = [.. Steps.Select(s => s.Name)];

    public static Step? Find(string? name) => Steps.FirstOrDefault(s => s.Name == name);

    public static bool IsKnown(string? name) => Find(name) != null;
}
