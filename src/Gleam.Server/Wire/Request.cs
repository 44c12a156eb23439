using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Gleam.Server;

/// <summary>
/// What a handler works with. The caller is whoever the envelope's player id belongs to; the copies of that id among the fields are
/// not trusted. A field that is missing or out of bounds refuses the request.
/// </summary>
internal sealed class Request(Envelope envelope, Database db, Moment now, Guard guard)
{
    public const int HighestLevel = 1_000_000;

    public Database Db => db;

    public Moment Now => now;

    public Guard Guard => guard;

    /// <summary>What is still to be read for the reply, in the order asked for.</summary>
    public List<Later> Laters { get; } = [];

    public ServerLimits Limits => guard.Limits;

    public string Credential { get; } = Digest(envelope.PlayerId);

    /// <summary>Null until the player has registered.</summary>
    public Player? KnownCaller => field ??= db.First($"SELECT * FROM players WHERE credential = {Credential}", Player.Read);

    public Player Caller => KnownCaller ?? throw Refusal.Forbidden("no_player");

    /// <summary>A part of the reply that reads after the writes; whatever it refuses must have been refused before.</summary>
    public Later Later(Func<Request, object> read)
    {
        var later = new Later(read);
        Laters.Add(later);
        return later;
    }

    /// <summary>
    /// Refuses the request, and so undoes it, when the database has reached its largest size. Whatever adds rows that stay asks
    /// this; what only replaces, reads or deletes does not, so that a full server still serves the players that it has.
    /// </summary>
    public void RequireRoom()
    {
        long size = (long)db.Number($"PRAGMA page_count") * db.Number($"PRAGMA page_size");
        if (size >= Limits.LargestDatabase) throw Guard.Full();
    }

    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>How a player is named to this caller: by the caller's own id, or by an alias that opens nothing.</summary>
    public string IdOf(int playerId) => playerId == KnownCaller?.Id ? envelope.PlayerId : Player.AliasOf(playerId);

    /// <summary>The player whom a field names, in the terms of <see cref="IdOf"/>.</summary>
    public Player PlayerAt(string field)
    {
        string id = Text(field, 200);
        if (id == envelope.PlayerId) return Caller;
        return db.First($"SELECT * FROM players WHERE id = {Player.IdOfAlias(id)}", Player.Read) ?? throw Refusal.Unknown("player");
    }

    public string Text(string field, int longest) =>
        envelope.Fields.TryGetValue(field, out string? text) && text.Length <= longest ? text : throw Refusal.Malformed(field);

    /// <summary>For a field that older games leave out.</summary>
    public bool Has(string field) => envelope.Fields.ContainsKey(field);

    public int Number(string field, int min = int.MinValue, int max = int.MaxValue) => ParseNumber(Text(field, 11), field, min, max);

    public int[] Numbers(string field, int min, int max) =>
        [.. Text(field, 200).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(text => ParseNumber(text, field, min, max))];

    public bool Flag(string field) => Number(field, 0, 1) == 1;

    public int Level(string field) => Number(field, 0, HighestLevel);

    public string Country(string field) => Text(field, 8).ToUpperInvariant();

    private static int ParseNumber(string text, string field, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
        && number >= min && number <= max
            ? number
            : throw Refusal.Malformed(field);
}
