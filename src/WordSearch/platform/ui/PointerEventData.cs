using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>The pointer as an event handler sees it, in canvas units (y up).</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Wheel steps in y, positive away from the user.</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes drag events for the current press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Releasing now would click (no drag has begun).</summary>
    public bool eligibleForClick { get; internal set; }
}
