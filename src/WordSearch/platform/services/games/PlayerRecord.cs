namespace quendal.wordsearch.platform.services;

/// <summary>One local player in services.json: a stable id, the name shown for them, the account name they
/// sign in with (the name they first signed in with; a rename changes only the shown name), their value on
/// every leaderboard they reported to and their achievements.</summary>
sealed class PlayerRecord
{
    public string id = "";
    public string name = "";
    public string account = "";
    public List<BoardScore> scores = [];
    public List<AchievementRecord> achievements = [];

    public BoardScore? ScoreOn(string board) => scores.Find(s => s.board == board);

    public AchievementRecord? Achievement(string achievementName) => achievements.Find(a => a.name == achievementName);

    public PlayerProfile ToProfile() => new(id, name);
}
