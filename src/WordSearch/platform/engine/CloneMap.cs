using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace quendal.wordsearch.platform;

/// <summary>Original → copy for every object and component of a tree being instantiated, and the rules that
/// copy field values through it (see <see cref="FieldCopier"/>).</summary>
internal sealed class CloneMap
{
    readonly Dictionary<SceneObject, SceneObject> copies = new(ReferenceEqualityComparer.Instance);
    public readonly List<(Component original, Component copy)> components = new();

    public void Add(SceneObject original, SceneObject copy) => copies[original] = copy;

    /// <summary>Empties the map for the next copy, keeping its storage.</summary>
    public void Clear()
    {
        copies.Clear();
        components.Clear();
    }

    public void AddComponent(Component original, Component copy)
    {
        copies[original] = copy;
        components.Add((original, copy));
    }

    /// <summary>The copy of an object inside the tree, or the object itself when it lies outside.</summary>
    public T Redirect<T>(T obj) where T : class =>
        obj is SceneObject so && copies.TryGetValue(so, out var copy) ? (T)(object)copy : obj;

    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case SceneObject so:
                return copies.TryGetValue(so, out var copy) ? copy : so;
            case Delegate d:
                return Rebind(d);
            case ICopyOnInstantiate own:
                return own.CopyForInstantiate(this);
            case Array array:
                return CopyArray(array);
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList((IList)value, type);
        return value;
    }

    object CopyArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string) || array.Rank != 1) return array.Clone();
        var copy = Array.CreateInstance(element, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    object CopyList(IList list, Type type)
    {
        var copy = NewList(type, list.Count);
        var element = type.GetGenericArguments()[0];
        bool plain = element.IsValueType || element == typeof(string);
        foreach (var item in list) copy.Add(plain ? item : CopyValue(item));
        return copy;
    }

    // Making a list through reflection costs more than the rest of copying an item of the word strip, and a
    // level copies dozens of them: each list type gets a compiled maker once.
    static readonly ConcurrentDictionary<Type, Func<int, IList>> listMakers = new();
    static readonly MethodInfo makeList = typeof(CloneMap).GetMethod(nameof(MakeList), BindingFlags.NonPublic | BindingFlags.Static)!;

    static IList NewList(Type type, int capacity) =>
        listMakers.GetOrAdd(type, static t => makeList.MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<Func<int, IList>>())(capacity);

    static IList MakeList<T>(int capacity) => new List<T>(capacity);

    public Delegate Rebind(Delegate d)
    {
        var calls = d.GetInvocationList();
        if (calls.Length > 1)
        {
            Delegate? combined = null;
            foreach (var call in calls) combined = Delegate.Combine(combined, Rebind(call));
            return combined!;
        }
        if (d.Target is SceneObject target && copies.TryGetValue(target, out var copy))
            return Delegate.CreateDelegate(d.GetType(), copy, d.Method);
        return d;
    }
}
