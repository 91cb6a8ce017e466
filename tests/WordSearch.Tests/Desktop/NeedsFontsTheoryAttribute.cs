namespace quendal.wordsearch.tests.Desktop;

/// <summary>The same, for a table of cases.</summary>
public sealed class NeedsFontsTheoryAttribute : TheoryAttribute
{
    public NeedsFontsTheoryAttribute()
    {
        if (FontsOnThisMachine.files == null) Skip = "the DejaVu fonts are not installed";
    }
}
