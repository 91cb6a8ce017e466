using quendal.wordsearch.content;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Applies the light or the dark theme to the game screen: the board and its letters, the panels
    /// around it, the dark backdrop, the grid lines and the score panel. The ring markers of found words are
    /// recoloured by their own code.</summary>
    public void changeColor()
    {
        bool light = settings.light;
        gridPanel.color = light ? Constants.light : Constants.darkBrown;
        WSGrid.changeLetterColor(light ? Constants.darkBrown : Constants.light);
        marathonWordPanelImage.color = light ? Constants.backBlue : Constants.darkBrown;
        wordListImage.color = light ? Constants.backBlue : Constants.darkBrown;
        puzzleBackground.enabled = !light;
        pausePanel.color = (light ? (platform.Color)Constants.backBlue : Constants.darkBrown).WithAlpha(pausePanel.color.a);
        sideMenuBackground.color = light ? Constants.backBlue : Constants.darkBrown;
        WSGrid.changeGridLineAfterColorChange();
        scorePanel.setColors();
    }
}
