namespace quendal.wordsearch.platform.ui;

/// <summary>The layout roots that changed since the last layout pass. A change anywhere inside a chain of
/// layout groups marks the topmost group of the chain; the pass then works out sizes children-first and sets
/// rectangles parents-first, horizontal then vertical, only for the marked roots.</summary>
internal sealed class LayoutQueue
{
    readonly List<RectTransform> queue = new();
    readonly List<RectTransform> work = new();
    RectTransform? rebuilding;

    public void Mark(RectTransform rect)
    {
        if (rect.gameObject.isDestroying || !rect.gameObject.activeInHierarchy) return;
        var root = rect;
        while (root.parent is { } p && HasLive<ILayoutGroup>(p)) root = p;
        if (ReferenceEquals(root, rect) && !HasLive<ILayoutController>(rect)) return;
        // the root being laid out now already takes in what its own pass changes
        if (ReferenceEquals(root, rebuilding) || root.layoutQueued) return;
        root.layoutQueued = true;
        queue.Add(root);
    }

    /// <summary>A rectangle changed size: its own controllers have to place things again.</summary>
    public void OnResized(RectTransform rect)
    {
        if (HasLive<ILayoutController>(rect)) Mark(rect);
    }

    /// <summary>The layout pass of a frame. Roots marked while it runs (a nested root resized by its parent's
    /// layout) are laid out in the same pass, within a few rounds.</summary>
    public void Run()
    {
        for (int round = 0; round < 4 && queue.Count > 0; round++)
        {
            work.Clear();
            work.AddRange(queue);
            queue.Clear();
            SortByDepth(work);
            foreach (var root in work) root.layoutQueued = false;
            foreach (var root in work)
                if (!root.gameObject.isDestroying && root.gameObject.activeInHierarchy) Rebuild(root);
        }
    }

    void Rebuild(RectTransform root)
    {
        var outer = rebuilding;
        rebuilding = root;
        try
        {
            Calculate(root, 0);
            Control(root, 0);
            Calculate(root, 1);
            Control(root, 1);
        }
        finally
        {
            rebuilding = outer;
        }
    }

    static void Calculate(RectTransform rect, int axis)
    {
        var comps = rect.gameObject.components;
        bool any = false;
        for (int i = 0; i < comps.Count && !any; i++)
            any = comps[i].isLive && comps[i] is ILayoutElement or ILayoutGroup;
        if (!any) return;
        for (int i = 0; i < rect.childCount; i++) Calculate(rect.GetChild(i), axis);
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].isLive || comps[i] is not ILayoutElement e) continue;
            try
            {
                if (axis == 0) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex) { comps[i].Report("Layout", ex); }
        }
    }

    static void Control(RectTransform rect, int axis)
    {
        var comps = rect.gameObject.components;
        bool any = false;
        for (int i = 0; i < comps.Count && !any; i++)
            any = comps[i].isLive && comps[i] is ILayoutController;
        if (!any) return;
        for (int pass = 0; pass < 2; pass++)
        {
            // the object sizes itself before it places its children
            for (int i = 0; i < comps.Count; i++)
            {
                if (!comps[i].isLive || comps[i] is not ILayoutController c) continue;
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                try
                {
                    if (axis == 0) c.SetLayoutHorizontal();
                    else c.SetLayoutVertical();
                }
                catch (Exception ex) { comps[i].Report("Layout", ex); }
            }
        }
        for (int i = 0; i < rect.childCount; i++) Control(rect.GetChild(i), axis);
    }

    internal static bool HasLive<T>(RectTransform rect) where T : class
    {
        var comps = rect.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isLive) return true;
        return false;
    }

    static void SortByDepth(List<RectTransform> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int d = item.depth, j = i - 1;
            while (j >= 0 && list[j].depth > d)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
