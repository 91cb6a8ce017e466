using System.Text.Json;

namespace quendal.wordsearch.platform.services;

/// <summary>Everything the local game services keep: the players of this computer with their leaderboard
/// values and achievements. Written whole to services.json by <see cref="ServicesFile"/>; players are found
/// by id and by account through indexes, so reading a file of many players takes time in proportion to them.</summary>
sealed class ServicesRecord
{
    public List<PlayerRecord> players = [];

    readonly Dictionary<string, PlayerRecord> byId = new(StringComparer.Ordinal);
    // the first player of an account is the one who signs in with it
    readonly Dictionary<string, PlayerRecord> byAccount = new(StringComparer.Ordinal);

    public PlayerRecord? PlayerById(string id) => byId.GetValueOrDefault(id);

    public PlayerRecord? PlayerByAccount(string account) => byAccount.GetValueOrDefault(account);

    /// <summary>False, and nothing added, when a player of that id is already there.</summary>
    public bool Add(PlayerRecord player)
    {
        if (!byId.TryAdd(player.id, player)) return false;
        byAccount.TryAdd(player.account, player);
        players.Add(player);
        return true;
    }

    /// <summary>Reads the record back from the file's JSON, straight from the parsed document (no tree of nodes
    /// in between: a file of a hundred thousand players reads in a second or so). A file that is not the shape
    /// this kit writes at the top (not an object, no list of players) is a <see cref="FormatException"/>, so it
    /// is set aside whole. Below that, one bad entry never costs the others: a player without id or name, a
    /// second player of one id, a score that is not a whole number, an achievement without a finite progress or
    /// an unlocked flag is left out and named in <paramref name="problems"/>, and everything else is kept.</summary>
    public static ServicesRecord FromJson(JsonElement root, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        if (!root.TryGetProperty("players", out JsonElement players) || players.ValueKind != JsonValueKind.Array)
            throw new FormatException("\"players\" is not a list");
        var record = new ServicesRecord();
        var names = new List<string>();
        foreach (JsonElement node in players.EnumerateArray())
        {
            PlayerRecord? player;
            try
            {
                player = ReadPlayer(node, problems, names);
            }
            catch (InvalidOperationException)
            {
                // a key that is no text (a lone half of a surrogate pair) fails every look-up of a key it lacks
                problems.Add("a player has a key that is not text");
                continue;
            }
            if (player is null) continue;
            if (!record.Add(player)) problems.Add($"the player id {player.id} appears twice (the first is kept)");
        }
        return record;
    }

    static PlayerRecord? ReadPlayer(JsonElement node, List<string> problems, List<string> names)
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
        // a record from before renaming signs in by its name
        string account = name;
        if (Member(node, "account", out JsonElement given))
        {
            if (Text(node, "account") is not { } text)
            {
                problems.Add($"player {id} has an \"account\" that is not a text");
                return null;
            }
            account = text;
        }
        var player = new PlayerRecord { id = id, name = name, account = account };
        foreach (JsonElement score in List(node, "scores", id, problems))
        {
            string? board = Name(score, "board", names);
            if (board == null || player.ScoreOn(board) != null)
                problems.Add($"a score of player {id} has no \"board\" text of its own");
            else if (!Member(score, "value", out JsonElement value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out long v))
                problems.Add($"the \"{board}\" value of player {id} is not a whole number");
            else player.scores.Add(new BoardScore { board = board, value = v });
        }
        foreach (JsonElement achievement in List(node, "achievements", id, problems))
        {
            string? achievementName = Name(achievement, "name", names);
            if (achievementName == null || player.Achievement(achievementName) != null)
                problems.Add($"an achievement of player {id} has no \"name\" text of its own");
            else if (!Member(achievement, "progress", out JsonElement progress) || progress.ValueKind != JsonValueKind.Number
                     || !progress.TryGetDouble(out double percent) || !double.IsFinite(percent)
                     || !Member(achievement, "unlocked", out JsonElement unlocked) || unlocked.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                problems.Add($"the achievement \"{achievementName}\" of player {id} has no finite progress number or unlocked flag");
            else
                player.achievements.Add(new AchievementRecord { name = achievementName, progress = Math.Clamp(percent, 0, 100), unlocked = unlocked.GetBoolean() });
        }
        return player;
    }

    static bool Member(JsonElement node, string key, out JsonElement value)
    {
        value = default;
        return node.ValueKind == JsonValueKind.Object && node.TryGetProperty(key, out value);
    }

    static string? Text(JsonElement node, string key) =>
        Member(node, key, out JsonElement value) && StringOf(value) is { Length: > 0 } text ? text : null;

    /// <summary>The string, or null when the value is not one or is no text (a lone half of a surrogate pair).</summary>
    static string? StringOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // the boards and achievements are a handful of names repeated for every player: one string each
    const int sharedNames = 32;

    static string? Name(JsonElement node, string key, List<string> names)
    {
        if (!Member(node, key, out JsonElement value) || StringOf(value) is not { Length: > 0 } text) return null;
        foreach (string known in names)
            if (value.ValueEquals(known)) return known;
        if (names.Count < sharedNames) names.Add(text);
        return text;
    }

    /// <summary>A player who never reported anything may lack the list; anything else in its place is damage.</summary>
    static IEnumerable<JsonElement> List(JsonElement player, string key, string id, List<string> problems)
    {
        if (!Member(player, key, out JsonElement list)) return [];
        if (list.ValueKind == JsonValueKind.Array) return list.EnumerateArray();
        problems.Add($"\"{key}\" of player {id} is not a list");
        return [];
    }
}
