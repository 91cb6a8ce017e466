using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController : IPointerDownHandler
{
    /// <summary>A press on the board opens the selection gate; it runs before the selection line's frame, so the
    /// same press starts a selection. A player who plays before the level's title has gone starts its clock.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        enableGrid = true;
        level.clock.BoardReady();
    }
}
