using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Applies the light or the dark theme to the game screen: the board and its letters, the panels
    /// around it, the dark backdrop, the grid lines, the ring marks of found words and the score panel; then the high contrast and the letter size.</summary>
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
        WSGrid.changeAnsweredColorsAfterLightsToggle();
        scorePanel.setColors();
        if (settings.highContrast) gridPanel.color = light ? Color.white : Color.black;
        WSGrid.applyReadability();
    }
}
