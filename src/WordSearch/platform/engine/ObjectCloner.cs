using System.Numerics;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>Instantiate: copies a tree outside the scene, copies the component fields through a
/// <see cref="CloneMap"/>, and only then places the copy, so every Awake of the copy sees its fields set.</summary>
internal static class ObjectCloner
{
    // A board copies its cell template hundreds of times a level: the maps are kept for the next copy. A copy
    // made while another is being made (from an Awake) takes a map of its own.
    [ThreadStatic] static Stack<CloneMap>? spareMaps;

    public static T Instantiate<T>(T original, RectTransform? parent, bool worldPositionStays, (Vector3 position, Quaternion rotation)? placement)
        where T : SceneObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException($"Cannot copy '{original.name}': it was destroyed.", nameof(original));
        var source = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };
        if (parent is not null && parent.IsDestroyed)
            throw new ArgumentException($"Cannot copy '{source.name}' under '{parent.name}': the parent was destroyed.", nameof(parent));

        var engine = source.engine;
        var spares = spareMaps ??= new Stack<CloneMap>();
        var map = spares.Count > 0 ? spares.Pop() : new CloneMap();
        var copy = CopyStructure(source, null, map, engine);
        foreach (var (from, to) in map.components) to.CopyFieldsFrom(from, map);
        var result = original is GameObject ? (T)(SceneObject)copy : map.Redirect(original);
        map.Clear();
        spares.Push(map);
        copy.name = source.name + "(Clone)";

        if (parent is null) engine.AddRoot(copy);
        else parent.AttachChild(copy.transform);
        copy.transform.RefreshPlacementTree();
        if (worldPositionStays)
        {
            copy.transform.position = source.transform.position;
            copy.transform.rotation = source.transform.rotation;
        }
        if (placement is { } p)
        {
            copy.transform.position = p.position;
            copy.transform.rotation = p.rotation;
        }
        copy.RefreshActive();
        return result;
    }

    static GameObject CopyStructure(GameObject source, RectTransform? parent, CloneMap map, Engine engine)
    {
        var copy = GameObject.Detached(engine, source.name);
        copy.tag = source.tag;
        if (!source.activeSelf) copy.SetActive(false);
        map.AddComponent(source.transform, copy.transform);
        map.Add(source, copy);
        foreach (var c in source.components)
        {
            if (c is RectTransform || c.isDestroying) continue;
            var twin = c.typeInfo.Create();
            copy.Attach(twin);
            map.AddComponent(c, twin);
        }
        parent?.AttachChildDetached(copy.transform);
        var t = source.transform;
        for (int i = 0; i < t.childCount; i++)
            CopyStructure(t.GetChild(i).gameObject, copy.transform, map, engine);
        return copy;
    }
}
