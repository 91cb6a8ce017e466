/*
 * Keeps one fixed word list, so that benchmarks placing it work on the same input in every run.
 */
namespace quendal.wordsearch.bench;

/// <summary>The words the placement benchmarks hide: 40 animals of 3 to 10 letters.</summary>
static class BenchWords
{
    /// <summary>
    /// Ordered by length, from 3 letters (cat) to 9 (crocodile).
    /// </summary>
    public static readonly string[] forty =
    [
        "cat", "dog", "cow", "hen", "pig", "fox", "owl", "bee", "lion", "bear",
        "wolf", "deer", "duck", "goat", "mouse", "horse", "sheep", "tiger", "zebra", "camel",
        "llama", "eagle", "shark", "whale", "rabbit", "monkey", "donkey", "turtle", "parrot", "salmon",
        "giraffe", "dolphin", "penguin", "ostrich", "hamster", "kangaroo", "elephant", "squirrel", "flamingo", "crocodile",
    ];
}
