namespace quendal.wordsearch.platform.ui;

/// <summary>Asking for layout from code: mark a rectangle so the next layout pass redoes its layout root, or
/// lay a root out at once (before reading positions that layout sets, in the same frame).</summary>
public static class LayoutRebuilder
{
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.gameObject.engine.layout.Mark(rect);

    /// <summary>Lays out <paramref name="layoutRoot"/> and everything its groups control, now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot) => layoutRoot.gameObject.engine.layout.Rebuild(layoutRoot);
}
