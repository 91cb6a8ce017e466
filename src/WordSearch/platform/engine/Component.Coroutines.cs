using System.Collections;

namespace quendal.wordsearch.platform;

public abstract partial class Component
{
    List<Coroutine>? routines;

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then resumes it in the routine
    /// pass of later frames. It stops when this object is deactivated or destroyed (not when the component is
    /// merely disabled), or when stopped.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var e = gameObject.engine;
        var handle = new Coroutine(this, routine);
        if (isDestroying || !gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            handle.Finish();
            return handle;
        }
        (routines ??= new List<Coroutine>()).Add(handle);
        e.routines.Start(handle);
        return handle;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routines is null || !ReferenceEquals(routine.owner, this)) return;
        routine.Finish();
    }

    /// <summary>Stops the routine started with this very enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || routines is null) return;
        for (int i = 0; i < routines.Count; i++)
            if (ReferenceEquals(routines[i].root, routine))
            {
                routines[i].Finish();
                return;
            }
    }

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        while (routines.Count > 0) routines[^1].Finish();
    }

    internal void ForgetRoutine(Coroutine routine) => routines?.Remove(routine);
}
