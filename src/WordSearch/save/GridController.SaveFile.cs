using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Where a game in progress is kept: save_data.json in the data folder.</summary>
    public string SaveFilePath => Application.persistentDataPath + "/save_data.json";
}
