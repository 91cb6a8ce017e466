using System.Buffers;
using System.Numerics;

namespace quendal.wordsearch.platform.ui;

public sealed partial class RectTransform
{
    RectTransform? _parent;
    readonly List<RectTransform> children = new();
    internal bool layoutQueued;
    internal Tween? runningMove;

    /// <summary>The parent; setting it keeps the world placement (as SetParent(value) does).</summary>
    public RectTransform? parent
    {
        get => _parent;
        set => SetParent(value, worldPositionStays: true);
    }

    public int childCount => children.Count;

    public RectTransform GetChild(int index) => children[index];

    public RectTransform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>True when this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(RectTransform? ancestor)
    {
        if (ancestor is null) return false;
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public RectTransform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            RectTransform? next = null;
            for (int i = 0; i < t.children.Count && next is null; i++)
                if (t.children[i].gameObject.name == part) next = t.children[i];
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? gameObject.engine.RootIndex(gameObject);

    /// <summary>Moves this object among its siblings; later siblings are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent.children;
        int from = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (from == index) return;
        list.RemoveAt(from);
        list.Insert(index, this);
        _parent.NotifyChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object under <paramref name="newParent"/> (a scene root when null) as its last child.
    /// With <paramref name="worldPositionStays"/> the object keeps its place, rotation and scale on the canvas;
    /// without it, it keeps its local placement (anchors, position, size) in the new parent.</summary>
    public void SetParent(RectTransform? newParent, bool worldPositionStays = true)
    {
        var go = gameObject;
        if (go.isDestroying || ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null)
        {
            if (newParent.gameObject.isDestroying)
                throw new InvalidOperationException($"Cannot move '{go.name}' under '{newParent.name}': that object is destroyed.");
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"Cannot move '{go.name}' under its own descendant '{newParent.name}'.");
        }
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        if (_parent is not null) _parent.DetachChild(this);
        else if (go.isSceneRoot) go.engine.RemoveRoot(go);
        if (newParent is not null) newParent.AttachChild(this);
        else
        {
            go.engine.AddRoot(go);
            RecomputeSize();
        }

        if (worldPositionStays)
        {
            rotation = worldRotation;
            position = worldPosition;
            var parentScale = _parent?.lossyScale ?? Vector3.One;
            localScale = new(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        go.RefreshActive();
    }

    static float Divide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Adds a child that has no parent; the caller brings its active state up to date.</summary>
    internal void AttachChild(RectTransform child)
    {
        children.Add(child);
        child._parent = this;
        child.MarkLocal();
        child.RecomputeSize();
        NotifyChildrenChanged();
    }

    /// <summary>Links a child while a copy is being built: no notices, sizes come later.</summary>
    internal void AttachChildDetached(RectTransform child)
    {
        children.Add(child);
        child._parent = this;
    }

    internal void DetachChild(RectTransform child)
    {
        children.Remove(child);
        child._parent = null;
        child.MarkLocal();
        NotifyChildrenChanged();
    }

    internal void NotifyChildrenChanged()
    {
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++) list[i].OnChildrenChangedInternal();
    }

    /// <summary>Visits the children as they are now, so the visit may add, move or remove children.</summary>
    internal void ForEachChildSnapshot(Action<RectTransform> visit)
    {
        int n = children.Count;
        if (n == 0) return;
        var copy = ArrayPool<RectTransform>.Shared.Rent(n);
        children.CopyTo(copy);
        try
        {
            for (int i = 0; i < n; i++) visit(copy[i]);
        }
        finally
        {
            Array.Clear(copy, 0, n);
            ArrayPool<RectTransform>.Shared.Return(copy);
        }
    }

    internal void CancelMove()
    {
        runningMove?.Cancel();
        runningMove = null;
    }

    internal int depth
    {
        get
        {
            int d = 0;
            for (var t = _parent; t is not null; t = t._parent) d++;
            return d;
        }
    }
}
