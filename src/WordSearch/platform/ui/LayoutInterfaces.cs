namespace quendal.wordsearch.platform.ui;

/// <summary>Something that reports the sizes it wants: a text, a layout element, a layout group.
/// A negative value means "no opinion". The layout calls the two Calculate methods (children before parents)
/// before it reads the sizes of that axis.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }

    /// <summary>When several components of one object report, the highest priority wins.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rectangles: the horizontal axis is set for a whole tree before the vertical.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>A controller that sizes its own object (runs before the groups of the same object).</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>An object whose parent's layout group should leave it alone.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
