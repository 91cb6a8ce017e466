using System.Globalization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>Everything the local game services keep: the players of this computer with their leaderboard
/// values and achievements. Written whole to services.json by <see cref="ServicesFile"/>.</summary>
sealed class ServicesRecord
{
    public List<PlayerRecord> players = [];

    public PlayerRecord? PlayerById(string id) => players.Find(p => p.id == id);

    public PlayerRecord? PlayerByAccount(string account) => players.Find(p => p.account == account);

    /// <summary>Reads the record back from the file's JSON. Anything that is not the shape this kit writes
    /// (a wrong kind of value, a player without id or name, two players with one id) is a
    /// <see cref="FormatException"/> saying what is wrong, so a damaged file is never half taken.</summary>
    public static ServicesRecord FromJson(JsonNode root)
    {
        if (root.Kind != JsonNodeKind.Object) throw new FormatException("the top level is not an object");
        JsonNode players = root["players"];
        if (players.Kind != JsonNodeKind.Array) throw new FormatException("\"players\" is not a list");
        var record = new ServicesRecord();
        foreach (JsonNode node in players.AsArray)
        {
            PlayerRecord player = ReadPlayer(node);
            if (record.PlayerById(player.id) != null) throw new FormatException($"the player id {player.id} appears twice");
            record.players.Add(player);
        }
        return record;
    }

    static PlayerRecord ReadPlayer(JsonNode node)
    {
        string id = RequiredText(node, "id", "a player");
        string shown = RequiredText(node, "name", $"player {id}");
        // a record from before renaming signs in by its name
        JsonNode account = node["account"];
        if (account.Kind is not (JsonNodeKind.Missing or JsonNodeKind.String) || account.Kind == JsonNodeKind.String && account.Value.Length == 0)
            throw new FormatException($"player {id} has an \"account\" that is not a text");
        var player = new PlayerRecord { id = id, name = shown, account = account.Kind == JsonNodeKind.String ? account.Value : shown };
        foreach (JsonNode score in OptionalList(node, "scores", id))
        {
            string board = RequiredText(score, "board", $"a score of player {id}");
            JsonNode value = score["value"];
            if (value.Kind != JsonNodeKind.Number || !long.TryParse(value.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
                throw new FormatException($"the \"{board}\" value of player {id} is not a whole number");
            player.scores.Add(new BoardScore { board = board, value = v });
        }
        foreach (JsonNode achievement in OptionalList(node, "achievements", id))
        {
            string name = RequiredText(achievement, "name", $"an achievement of player {id}");
            if (achievement["progress"].Kind != JsonNodeKind.Number || achievement["unlocked"].Kind != JsonNodeKind.Bool)
                throw new FormatException($"the achievement \"{name}\" of player {id} has no progress number or unlocked flag");
            player.achievements.Add(new AchievementRecord
            {
                name = name,
                progress = achievement["progress"].AsDouble,
                unlocked = achievement["unlocked"].AsBool,
            });
        }
        return player;
    }

    static string RequiredText(JsonNode node, string key, string owner)
    {
        JsonNode value = node[key];
        if (value.Kind != JsonNodeKind.String || value.Value.Length == 0) throw new FormatException($"{owner} has no \"{key}\" text");
        return value.Value;
    }

    /// <summary>A player who never reported anything may lack the list; anything else in its place is damage.</summary>
    static IReadOnlyList<JsonNode> OptionalList(JsonNode player, string key, string id)
    {
        JsonNode list = player[key];
        if (list.Kind == JsonNodeKind.Missing) return [];
        if (list.Kind != JsonNodeKind.Array) throw new FormatException($"\"{key}\" of player {id} is not a list");
        return list.AsArray;
    }
}
