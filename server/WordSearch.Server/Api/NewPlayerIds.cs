namespace quendal.wordsearch.server.Api;

/// <summary>A new player's id, in the shape <see cref="contracts.PlayerIds"/> checks.</summary>
static class NewPlayerIds
{
    public static string New() => Guid.NewGuid().ToString("N");
}
