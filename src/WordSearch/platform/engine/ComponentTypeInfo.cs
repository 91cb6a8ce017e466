using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace quendal.wordsearch.platform;

/// <summary>What the engine needs to know about a component type, worked out once per type: which lifecycle
/// methods it overrides (only those components join the per-frame lists), how to make one, and how to copy
/// its fields.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    readonly Func<Component>? factory;
    readonly Type type;
    public readonly bool hasStart, hasUpdate, hasOnGUI, hasPause, hasQuit;
    readonly Lazy<FieldCopier> lazyCopier;

    ComponentTypeInfo(Type type)
    {
        this.type = type;
        hasStart = Overrides(type, "Start");
        hasUpdate = Overrides(type, "Update");
        hasOnGUI = Overrides(type, "OnGUI");
        hasPause = Overrides(type, "OnApplicationPause", typeof(bool));
        hasQuit = Overrides(type, "OnApplicationQuit");
        if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is { } ctor)
            factory = Expression.Lambda<Func<Component>>(Expression.New(ctor)).Compile();
        lazyCopier = new Lazy<FieldCopier>(() => new FieldCopier(type));
    }

    public static ComponentTypeInfo Of(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a Component.", nameof(type));
        return cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));
    }

    /// <summary>Runs Start (and so joins the update lists) through the pending-start list.</summary>
    public bool needsStart => hasStart || hasUpdate || hasOnGUI;

    public FieldCopier copier => lazyCopier.Value;

    public Component Create() =>
        factory?.Invoke() ?? throw new InvalidOperationException($"{type.Name} needs a public parameterless constructor to be added or copied.");

    static bool Overrides(Type type, string method, params Type[] args)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return m is not null && m.DeclaringType != typeof(Component) && m.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
