using System.Globalization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>Everything the local game services keep: the players of this computer with their leaderboard
/// values and achievements. Written whole to services.json by <see cref="ServicesFile"/>; players are found
/// by id and by name through indexes, so reading a file of many players takes time in proportion to them.</summary>
sealed class ServicesRecord
{
    public List<PlayerRecord> players = [];

    readonly Dictionary<string, PlayerRecord> byId = new(StringComparer.Ordinal);
    // the first player of a name is the one who signs in with it
    readonly Dictionary<string, PlayerRecord> byName = new(StringComparer.Ordinal);

    public PlayerRecord? PlayerById(string id) => byId.GetValueOrDefault(id);

    public PlayerRecord? PlayerByName(string name) => byName.GetValueOrDefault(name);

    /// <summary>False, and nothing added, when a player of that id is already there.</summary>
    public bool Add(PlayerRecord player)
    {
        if (!byId.TryAdd(player.id, player)) return false;
        byName.TryAdd(player.name, player);
        players.Add(player);
        return true;
    }

    /// <summary>Reads the record back from the file's JSON. A file that is not the shape this kit writes at
    /// the top (not an object, no list of players) is a <see cref="FormatException"/>, so it is set aside
    /// whole. Below that, one bad entry never costs the others: a player without id or name, a second player
    /// of one id, a score that is not a whole number, an achievement without a finite progress or an unlocked
    /// flag is left out and named in <paramref name="problems"/>, and everything else is kept.</summary>
    public static ServicesRecord FromJson(JsonNode root, List<string> problems)
    {
        if (root.Kind != JsonNodeKind.Object) throw new FormatException("the top level is not an object");
        JsonNode players = root["players"];
        if (players.Kind != JsonNodeKind.Array) throw new FormatException("\"players\" is not a list");
        var record = new ServicesRecord();
        foreach (JsonNode node in players.AsArray)
        {
            if (ReadPlayer(node, problems) is not { } player) continue;
            if (!record.Add(player)) problems.Add($"the player id {player.id} appears twice (the first is kept)");
        }
        return record;
    }

    static PlayerRecord? ReadPlayer(JsonNode node, List<string> problems)
    {
        if (Text(node, "id") is not { } id)
        {
            problems.Add("a player has no \"id\" text");
            return null;
        }
        if (Text(node, "name") is not { } name)
        {
            problems.Add($"player {id} has no \"name\" text");
            return null;
        }
        var player = new PlayerRecord { id = id, name = name };
        foreach (JsonNode score in List(node, "scores", id, problems))
        {
            string? board = Text(score, "board");
            JsonNode value = score["value"];
            if (board == null || player.ScoreOn(board) != null)
                problems.Add($"a score of player {id} has no \"board\" text of its own");
            else if (value.Kind != JsonNodeKind.Number || !long.TryParse(value.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
                problems.Add($"the \"{board}\" value of player {id} is not a whole number");
            else player.scores.Add(new BoardScore { board = board, value = v });
        }
        foreach (JsonNode achievement in List(node, "achievements", id, problems))
        {
            string? achievementName = Text(achievement, "name");
            JsonNode progress = achievement["progress"], unlocked = achievement["unlocked"];
            if (achievementName == null || player.Achievement(achievementName) != null)
                problems.Add($"an achievement of player {id} has no \"name\" text of its own");
            else if (progress.Kind != JsonNodeKind.Number || !progress.IsFinite(out double percent) || unlocked.Kind != JsonNodeKind.Bool)
                problems.Add($"the achievement \"{achievementName}\" of player {id} has no finite progress number or unlocked flag");
            else
                player.achievements.Add(new AchievementRecord { name = achievementName, progress = Math.Clamp(percent, 0, 100), unlocked = unlocked.AsBool });
        }
        return player;
    }

    static string? Text(JsonNode node, string key)
    {
        JsonNode value = node[key];
        return value.Kind == JsonNodeKind.String && value.Value.Length > 0 ? value.Value : null;
    }

    /// <summary>A player who never reported anything may lack the list; anything else in its place is damage.</summary>
    static IReadOnlyList<JsonNode> List(JsonNode player, string key, string id, List<string> problems)
    {
        JsonNode list = player[key];
        if (list.Kind == JsonNodeKind.Missing) return [];
        if (list.Kind != JsonNodeKind.Array) problems.Add($"\"{key}\" of player {id} is not a list");
        return list.AsArray;
    }
}
