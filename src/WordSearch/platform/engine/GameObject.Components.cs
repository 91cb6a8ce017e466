namespace quendal.wordsearch.platform;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type) => AddComponentInstance(ComponentTypeInfo.Of(type).Create());

    Component AddComponentInstance(Component c)
    {
        if (isDestroying)
            throw new InvalidOperationException($"Cannot add {c.GetType().Name} to '{_name}': the object is destroyed.");
        if (c is ui.RectTransform)
            throw new InvalidOperationException($"'{_name}' already has its RectTransform; every object has exactly one.");
        Attach(c);
        if (activeInHierarchy)
        {
            c.awoken = true;
            c.CallAwake();
            c.RefreshLive();
        }
        return c;
    }

    /// <summary>Puts a component on this object without running any of its callbacks (copies, templates).</summary>
    internal void Attach(Component c)
    {
        c.AttachTo(this);
        components.Add(c);
        c.OnAttachedInternal();
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>The first component of type T on this object (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isDestroying) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isDestroying) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first T on this object or its descendants, depth-first in child order. Inactive objects are
    /// skipped (with their children) unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInOwnTree) return null;
        return FindInChildren<T>(includeInactive);
    }

    T? FindInChildren<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.FindInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth-first in child order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list, clear: false);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> without allocating a new array.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results, bool clear = true) where T : class
    {
        if (clear) results.Clear();
        if (!includeInactive && !activeInOwnTree) return;
        CollectInChildren(includeInactive, results);
    }

    void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isDestroying) results.Add(t);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            if (includeInactive || child._activeSelf) child.CollectInChildren(includeInactive, results);
        }
    }

    /// <summary>Active itself and all its parents active: activeInHierarchy for scene objects, and the same
    /// reading inside a template, so a search in a template finds what its copies will show.</summary>
    bool activeInOwnTree
    {
        get
        {
            if (isDestroying) return false;
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>The first T on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object of the scene with this tag, depth-first in child order.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var root in Engine.current.SceneRoots())
        {
            var found = root.FindTagged(tag);
            if (found is not null) return found;
        }
        return null;
    }

    GameObject? FindTagged(string tag)
    {
        if (!activeInHierarchy) return null;
        if (CompareTag(tag)) return this;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.FindTagged(tag);
            if (found is not null) return found;
        }
        return null;
    }
}
