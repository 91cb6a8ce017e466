namespace quendal.wordsearch.platform.ui;

/// <summary>Whether the pointer rests over something a click would press, so the desktop shows the hand pointer.</summary>
public static class PointerOverControl
{
    /// <summary>True when <paramref name="hovered"/> (the topmost object under the pointer) is a pressable button
    /// or lies inside one.</summary>
    public static bool Over(GameObject? hovered)
    {
        for (var t = hovered?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Button>() is { isActiveAndEnabled: true } button) return button.interactable;
        return false;
    }
}
