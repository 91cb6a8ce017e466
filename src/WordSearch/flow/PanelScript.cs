using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>On a panel over or beside the board: a touch that lands on it closes the board's selection gate,
/// so a drag that began here selects nothing when it slides onto the board.</summary>
public class PanelScript : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => GridController.enableGrid = false;
}
