namespace quendal.wordsearch.tests.Desktop;

/// <summary>A test on the real DejaVu fonts; skipped where they are not installed.</summary>
public sealed class NeedsFontsFactAttribute : FactAttribute
{
    public NeedsFontsFactAttribute()
    {
        if (FontsOnThisMachine.files == null) Skip = "the DejaVu fonts are not installed";
    }
}
