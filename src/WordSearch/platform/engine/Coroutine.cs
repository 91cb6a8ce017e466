using System.Collections;

namespace quendal.wordsearch.platform;

/// <summary>The handle of a running routine. Yielding it from another routine waits until it has ended.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly IEnumerator root;
    // nested routines (an IEnumerator yielded from a routine) run on this stack like calls
    internal readonly List<IEnumerator> stack = new(2);
    internal double resumeAt;
    internal bool resumeOnRealtime;
    internal Func<bool>? waitCondition;
    internal bool waitConditionValue;   // WaitUntil resumes when the condition is true, WaitWhile when false
    internal Coroutine? waitFor;
    internal int lastStepFrame = -1;
    internal int slot = -1;

    internal Coroutine(Component owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Add(root);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; private set; }

    internal void Finish()
    {
        if (isDone) return;
        isDone = true;
        stack.Clear();
        waitCondition = null;
        waitFor = null;
        owner.ForgetRoutine(this);
        owner.gameObject.engine.routines.Remove(this);
    }
}
