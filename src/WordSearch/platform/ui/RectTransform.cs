using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>The placement of every object: a rectangle relative to its parent's rectangle, with anchors, a
/// pivot, an anchored position and a size delta, plus a local rotation and scale.
/// <para>The anchors are fractions of the parent's rectangle (0,0 its bottom-left corner, 1,1 its top-right; y is
/// up). The rectangle's size is the anchors' span of the parent size plus <see cref="sizeDelta"/>; the pivot is
/// the point of the rectangle (as fractions of it) that sits at <see cref="anchoredPosition"/> from the anchor
/// reference point, and it is the local origin: rotation and scale turn about it, and <see cref="rect"/> is given
/// around it. <see cref="localPosition"/> is the pivot relative to the parent's pivot. A root (no parent) is
/// placed in canvas space directly.</para>
/// <para>Sizes follow a change of the parent at once; the matrices are worked out when asked for and kept until
/// something above or on this object changes.</para></summary>
public sealed partial class RectTransform : Component
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _anchoredPosition, _sizeDelta = new(100f);
    float _localZ;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Vector2 _size = new(100f);

    internal override bool canBeDisabled => false;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value) return;
            _anchorMin = value;
            AnchorsChanged();
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value) return;
            _anchorMax = value;
            AnchorsChanged();
        }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            _pivot = value;
            MarkLocal();
            MarkChildrenLocal();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            MarkLocal();
        }
    }

    /// <summary>The size beyond the anchors' span: the full size when both anchors coincide.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            RecomputeSize();
        }
    }

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            SetPlacement(_anchoredPosition + offset * (Vector2.One - _pivot), _sizeDelta - offset);
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            SetPlacement(_anchoredPosition + offset * _pivot, _sizeDelta + offset);
        }
    }

    /// <summary>The rectangle in local space: its size, placed around the pivot (the local origin).</summary>
    public RectF rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The pivot relative to the parent's pivot (z kept as given).</summary>
    public Vector3 localPosition
    {
        get => new(AnchorReference() + _anchoredPosition, _localZ);
        set
        {
            var anchored = new Vector2(value.X, value.Y) - AnchorReference();
            if (anchored == _anchoredPosition && value.Z == _localZ) return;
            _anchoredPosition = anchored;
            _localZ = value.Z;
            MarkLocal();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            MarkLocal();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkLocal();
        }
    }

    /// <summary>The local rotation as angles in degrees (z applied first, then x, then y), each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => Rotations.ToEulerAngles(_localRotation);
        set => localRotation = Rotations.Euler(value);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        float span = VectorAxis.Get(ParentSize(), i) * (VectorAxis.Get(_anchorMax, i) - VectorAxis.Get(_anchorMin, i));
        sizeDelta = VectorAxis.With(_sizeDelta, i, size - span);
    }

    /// <summary>Anchors the rectangle to one edge of the parent on that edge's axis, <paramref name="inset"/>
    /// from it, with the given size (layout groups place their children so, measuring y down from the top).</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        float pivotOnAxis = VectorAxis.Get(_pivot, axis);
        float position = fromEnd ? -inset - size * (1f - pivotOnAxis) : inset + size * pivotOnAxis;
        var min = VectorAxis.With(_anchorMin, axis, anchor);
        var max = VectorAxis.With(_anchorMax, axis, anchor);
        var sd = VectorAxis.With(_sizeDelta, axis, size);
        var ap = VectorAxis.With(_anchoredPosition, axis, position);
        if (min == _anchorMin && max == _anchorMax && sd == _sizeDelta && ap == _anchoredPosition) return;
        _anchorMin = min;
        _anchorMax = max;
        _anchoredPosition = ap;
        _sizeDelta = sd;
        MarkLocal();
        RecomputeSize();
    }

    void SetPlacement(Vector2 anchored, Vector2 sizeDelta)
    {
        if (anchored == _anchoredPosition && sizeDelta == _sizeDelta) return;
        _anchoredPosition = anchored;
        _sizeDelta = sizeDelta;
        MarkLocal();
        RecomputeSize();
    }

    void AnchorsChanged()
    {
        MarkLocal();
        RecomputeSize();
    }

    Vector2 ParentSize() => _parent?._size ?? Vector2.Zero;

    /// <summary>Where the anchors put the pivot when anchoredPosition is zero, in the parent's local space.</summary>
    Vector2 AnchorReference()
    {
        if (_parent is null) return Vector2.Zero;
        var ps = _parent._size;
        var parentMin = -_parent._pivot * ps;
        var a = parentMin + _anchorMin * ps;
        var b = parentMin + _anchorMax * ps;
        return a + _pivot * (b - a);
    }

    /// <summary>Sizes are kept current at once: a parent's new size reaches every stretched descendant.</summary>
    void RecomputeSize()
    {
        var size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        if (size == _size) return;
        _size = size;
        MarkChildrenLocal();
        for (int i = 0; i < children.Count; i++) children[i].RecomputeSize();
        engine.layout.OnResized(this);
    }

    internal override void CopyFieldsFrom(Component original, CloneMap map)
    {
        var o = (RectTransform)original;
        _anchorMin = o._anchorMin;
        _anchorMax = o._anchorMax;
        _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition;
        _sizeDelta = o._sizeDelta;
        _localZ = o._localZ;
        _localRotation = o._localRotation;
        _localScale = o._localScale;
    }

    /// <summary>Works out the size and marks the matrices of a freshly copied tree.</summary>
    internal void RefreshPlacementTree()
    {
        _size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        localDirty = worldDirty = inverseDirty = inverse2DDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].RefreshPlacementTree();
    }
}
