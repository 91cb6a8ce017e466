using System.Numerics;
using System.Runtime.CompilerServices;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>What objects and components share: a name, being destroyed, and the static helpers that copy,
/// remove and find them. A destroyed object compares equal to null and converts to false, so both
/// <c>if (panel)</c> and <c>panel == null</c> read "is it still there".</summary>
public abstract class SceneObject
{
    public abstract string name { get; set; }

    /// <summary>True once the object (or, for a component, its object) has been destroyed.</summary>
    public abstract bool IsDestroyed { get; }

    public static implicit operator bool(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Copies an object tree (or the tree of a component's object) as a new root of the scene.</summary>
    public static T Instantiate<T>(T original) where T : SceneObject =>
        ObjectCloner.Instantiate(original, null, worldPositionStays: false, placement: null);

    /// <summary>Copies an object tree under <paramref name="parent"/>. The copy keeps the original's local
    /// placement unless <paramref name="worldPositionStays"/> asks for its world placement.</summary>
    public static T Instantiate<T>(T original, RectTransform? parent, bool worldPositionStays = false) where T : SceneObject =>
        ObjectCloner.Instantiate(original, parent, worldPositionStays, placement: null);

    /// <summary>Copies an object tree as a scene root placed at a canvas position with a world rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : SceneObject =>
        ObjectCloner.Instantiate(original, null, worldPositionStays: false, placement: (position, rotation));

    /// <summary>Copies an object tree under a parent, placed at a canvas position with a world rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, RectTransform? parent) where T : SceneObject =>
        ObjectCloner.Instantiate(original, parent, worldPositionStays: false, placement: (position, rotation));

    /// <summary>Removes an object (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.engine.destroys.Add(obj);
    }

    /// <summary>Removes an object or a component once <paramref name="seconds"/> of game time have passed.</summary>
    public static void Destroy(SceneObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.engine.destroys.AddDelayed(obj, obj.engine.clock.time + seconds);
    }

    /// <summary>Removes an object (with its children) or a component at once.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        switch (obj)
        {
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyNow(); break;
        }
    }

    /// <summary>The first component of type T in the scene, depth-first in child order; by default only on
    /// active objects. Templates are never searched.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Engine.current.SceneRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal abstract Engine engine { get; }
}
