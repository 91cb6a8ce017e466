namespace quendal.wordsearch.platform.ui;

/// <summary>Asking for layout from code: mark a rectangle so the next layout pass redoes its layout root.</summary>
public static class LayoutRebuilder
{
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.gameObject.engine.layout.Mark(rect);
}
