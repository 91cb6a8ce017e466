using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The copies of one control that show and hide as one: a toggle button on the menu's settings page
/// and the same button on the game screen's settings panel, or the check marks of one choice on both.</summary>
public sealed class ShownTogether
{
    readonly List<GameObject> members = [];

    public IReadOnlyList<GameObject> objects => members;

    public void Add(GameObject member) => members.Add(member);

    public void SetActive(bool active)
    {
        foreach (var member in members) member.SetActive(active);
    }

    /// <summary>A control that does nothing is drawn faded and does not click.</summary>
    public void SetInteractable(bool interactable)
    {
        foreach (var member in members)
        {
            if (member.GetComponent<Button>() is { } button) button.interactable = interactable;
            if (member.GetComponent<CanvasGroup>() is { } group) group.alpha = interactable ? 1f : 0.4f;
        }
    }
}
