using System.Collections;
using System.Globalization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Half a second after a blitz word is found, the seconds it gained show over the board in the
    /// letters' colour.</summary>
    public IEnumerator playBlitzTimerAnim(float duration)
    {
        yield return new WaitForSeconds(duration);
        var label = Instantiate(addTimeAnim, transform).GetComponent<AddTimeAnimScript>()!.text;
        label.text = "+ " + blitzTimer.ToString(CultureInfo.InvariantCulture);
        label.color = WSGrid.cellTemplate!.textColor;
    }
}
