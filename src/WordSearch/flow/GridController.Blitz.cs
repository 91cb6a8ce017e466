using System.Collections;
using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The add-time label shown over the board: the seconds a blitz word gains, the marathon multiplier.</summary>
    public GameObject addTimeAnim = null!;

    /// <summary>Half a second after a blitz word is found, the seconds it gained show over the board in the
    /// letters' colour.</summary>
    public IEnumerator playBlitzTimerAnim(float duration)
    {
        yield return new WaitForSeconds(duration);
        // a scene without the label's template shows nothing
        if (addTimeAnim is null) yield break;
        var label = Instantiate(addTimeAnim, transform).GetComponentInChildren<Text>(includeInactive: true)!;
        label.text = "+ " + blitzTimer.ToString(CultureInfo.InvariantCulture);
        label.color = WSGrid.cellTemplate!.textColor;
    }
}
