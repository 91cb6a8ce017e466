namespace quendal.wordsearch;

public partial class GridController
{
    // placeholder until the level end lands
    public void finishLevel() => timeStarted = false;
}
