namespace quendal.wordsearch.tests.support;

/// <summary>Folders of the source tree, found by walking up from the test binaries to the solution file.</summary>
static class RepoPaths
{
    public static string root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "WordSearch.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException($"no WordSearch.slnx above {AppContext.BaseDirectory}");
        }
    }

    /// <summary>src/WordSearch/Assets/content, where the authored files live.</summary>
    public static string contentFolder => Path.Combine(root, "src", "WordSearch", "Assets", "content");
}
