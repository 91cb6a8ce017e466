namespace quendal.wordsearch.platform.ui;

/// <summary>An event of the interface (a button's click) with two kinds of listener: persistent ones, added by
/// the screen layout and part of the object like its colours, and code listeners, which game code adds and
/// clears at run time. <see cref="RemoveAllListeners"/> clears only the code listeners. When the object is
/// copied, the copy keeps the persistent listeners (re-bound to the copy when they are methods of a component
/// inside the copied tree) and starts with no code listeners.</summary>
public class UIEvent : ICopyOnInstantiate
{
    readonly List<Action> persistent = new();
    readonly List<Action> listeners = new();
    Action[]? snapshot;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    /// <summary>Removes the code listeners; the persistent ones stay.</summary>
    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Adds a listener that belongs to the layout: it survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        persistent.Add(listener);
        snapshot = null;
    }

    /// <summary>Calls the persistent listeners, then the code listeners, in the order they were added. A listener
    /// that adds or removes listeners changes the next call, not this one.</summary>
    public void Invoke()
    {
        snapshot ??= [.. persistent, .. listeners];
        foreach (var listener in snapshot) listener();
    }

    object ICopyOnInstantiate.CopyForInstantiate(CloneMap map)
    {
        var copy = (UIEvent)Activator.CreateInstance(GetType())!;
        foreach (var listener in persistent) copy.persistent.Add((Action)map.Rebind(listener));
        return copy;
    }
}
