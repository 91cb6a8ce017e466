/*
 * Works out what size an object wants on an axis by scanning its components in Get, which the
 * public methods reach with a Property. Layout groups read their children through it, so the
 * elements' Calculate methods for that axis must have run first. Nothing is cached: each call
 * scans the components again.
 */
namespace quendal.wordsearch.platform.ui;

/// <summary>The sizes an object asks for, combined over its running layout elements: the highest priority that
/// has an opinion (a value of 0 or more) wins, and among equals the largest value. The preferred size is never
/// below the minimum.</summary>
public static class LayoutUtility
{
    enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth);

    /// <summary>
    /// Minimum 100 and preferred 60 give 100. The two are looked up separately, so they may come
    /// from different components.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(Get(rect, Property.MinWidth), Get(rect, Property.PreferredWidth));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth);

    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight);

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(Get(rect, Property.MinHeight), Get(rect, Property.PreferredHeight));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight);

    static float Get(RectTransform rect, Property property)
    {
        // Stays 0 when no live element has an opinion, so callers do not see a negative size.
        float result = 0f;
        int bestPriority = int.MinValue;
        var comps = rect.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].isLive || comps[i] is not ILayoutElement e) continue;
            int priority = e.layoutPriority;
            if (priority < bestPriority) continue;
            float value = property switch
            {
                Property.MinWidth => e.minWidth,
                Property.PreferredWidth => e.preferredWidth,
                Property.FlexibleWidth => e.flexibleWidth,
                Property.MinHeight => e.minHeight,
                Property.PreferredHeight => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            // Skipped before bestPriority rises, so an element without an opinion does not hide a
            // lower one: a LayoutElement (priority 1) at -1 leaves a group's 80 (priority 0)
            // standing, while a value of 50 replaces it although smaller.
            if (value < 0f) continue;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (value > result)
            {
                result = value;
            }
        }
        return result;
    }
}
