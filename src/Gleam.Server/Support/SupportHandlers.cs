using System.Globalization;

namespace Gleam.Server;

/// <summary>Messages to support, and answers that can carry coins or a level.</summary>
internal static class SupportHandlers
{
    public const string NoAnswer = "non";

    /// <summary>
    /// The last level of the game's road. A player sent past it could not restore a cloud save anywhere; an answer that an earlier
    /// version left past it offers and hands out this one.
    /// </summary>
    public const int LastLevel = 20000;

    private const int LongestMessage = 4000;

    /// <summary>The field by which a game tells its request for coins or a level from any other, and a repeat of it from a new one.</summary>
    private const string KeyField = "k";

    private const int LongestKey = 19;

    /// <summary>What one player may have waiting for an answer: beyond it the oldest go, for the newest tell where things stand.</summary>
    private const int MostWaiting = 10;

    public static object Send(Request request)
    {
        var (db, id) = (request.Db, request.Caller.Id);
        request.Guard.Spend($"support {id}", request.Limits.SupportPerPlayer, request.Now);
        db.Execute($"""
            INSERT INTO support_messages (player_id, text, sent_at)
            VALUES ({id}, {request.Text("m", LongestMessage)}, {request.Now.Seconds})
            """);
        int dropped = db.Execute($"""
            DELETE FROM support_messages WHERE id IN (
                SELECT id FROM support_messages
                WHERE player_id = {id} AND sent_at > coalesce((SELECT at FROM support_answered WHERE player_id = {id}), -1)
                ORDER BY id DESC LIMIT -1 OFFSET {MostWaiting})
            """);
        if (dropped == 0) request.RequireRoom();

        // The old answer does not answer the new message, but it stays while the game needs it to offer what it carries.
        db.Execute($"DELETE FROM support_answers WHERE player_id = {id} AND coins = 0 AND level = 0");
        return "success";
    }

    /// <summary>
    /// A game that keys its request gets the same reply to that key however often it asks, so a reply that was lost, or that a game
    /// killed meanwhile never had, comes again, and the game grants only the first that it receives. Without a key, as older games
    /// ask, the coins stay handed out until the player's next sync, and a repeated request meanwhile gets them again: only a game
    /// that has not had the reply asks again, for one that has had it hides the offer until a sync brings a new one.
    /// </summary>
    public static object TakeCoins(Request request)
    {
        var (db, id) = (request.Db, request.Caller.Id);
        if (HandedBefore(request, "coins") is int again) return $"coins,{again}";

        int coins = db.Number($"SELECT coins FROM support_answers WHERE player_id = {id}")
            + db.Number($"SELECT coins FROM support_handed WHERE player_id = {id}");
        db.Execute($"UPDATE support_answers SET coins = 0 WHERE player_id = {id}");
        if (request.Has(KeyField))
        {
            db.Execute($"DELETE FROM support_handed WHERE player_id = {id}");
            Keep(request, "coins", coins);
        }
        else if (coins > 0)
        {
            db.Execute($"INSERT OR REPLACE INTO support_handed VALUES ({id}, {coins})");
        }
        return $"coins,{coins}";
    }

    /// <summary>Without a key, as older games ask, the level goes out once.</summary>
    public static object TakeLevel(Request request)
    {
        var (db, id) = (request.Db, request.Caller.Id);
        if (HandedBefore(request, "level") is int again) return $"lvl,{again}";

        int level = Math.Min(db.Number($"SELECT level FROM support_answers WHERE player_id = {id}"), LastLevel);
        db.Execute($"UPDATE support_answers SET level = 0 WHERE player_id = {id}");
        if (request.Has(KeyField)) Keep(request, "level", level);
        return $"lvl,{level}";
    }

    /// <summary>
    /// What a keyed request of this kind got before, or null when this key is new (or there is none). A game's keys only rise, so
    /// one below the last that took a grant is a late repeat of a request that the game has settled: it takes nothing.
    /// </summary>
    private static int? HandedBefore(Request request, string kind)
    {
        if (!request.Has(KeyField)) return null;
        ulong key = ulong.Parse(Key(request), CultureInfo.InvariantCulture);
        var kept = request.Db.First(
            $"SELECT key, amount FROM support_grants WHERE player_id = {request.Caller.Id} AND kind = {kind}",
            row => new KeptGrant(ulong.Parse(row.GetString(0), CultureInfo.InvariantCulture), row.GetInt32(1)));
        if (kept is null || key > kept.Key) return null;
        return key == kept.Key ? kept.Amount : 0;
    }

    private sealed record KeptGrant(ulong Key, int Amount);

    /// <summary>A new key of a kind means that the game has settled the one before, so its row makes way.</summary>
    private static void Keep(Request request, string kind, int amount)
    {
        if (amount <= 0) return;
        request.Db.Execute($"""
            INSERT OR REPLACE INTO support_grants VALUES ({request.Caller.Id}, {kind}, {Key(request)}, {amount})
            """);
    }

    private static string Key(Request request) =>
        request.Text(KeyField, LongestKey) is { Length: > 0 } key && key.All(char.IsAsciiDigit) ? key : throw Refusal.Malformed(KeyField);

    /// <summary>For the player sync, which also ends the repeats of the coins handed out before it.</summary>
    public static object AnswerFor(Request request)
    {
        request.Db.Execute($"DELETE FROM support_handed WHERE player_id = {request.KnownCaller?.Id}");
        return request.Db.First(
            $"SELECT text, coins, level FROM support_answers WHERE player_id = {request.KnownCaller?.Id}",
            row => new { R = row.GetString(0), COINS = row.GetInt32(1), LVL = Math.Min(row.GetInt32(2), LastLevel) })
            ?? new { R = NoAnswer, COINS = 0, LVL = 0 };
    }

    public static List<SupportMessage> Messages(Database db) => db.All(
        $"SELECT p.id, p.name, m.text, m.sent_at FROM support_messages m JOIN players p ON p.id = m.player_id ORDER BY m.id",
        row => new SupportMessage(
            Player.AliasOf(row.GetInt32(0)), row.GetString(1), row.GetString(2), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(3))));

    /// <summary>What an earlier answer carried and the player has not taken yet is kept.</summary>
    public static bool Answer(Database db, string alias, string text, int coins, int level, Moment now)
    {
        int? id = Player.IdOfAlias(alias);
        bool isKnown = db.Execute($"""
            INSERT INTO support_answers SELECT id, {text}, {coins}, {level} FROM players WHERE id = {id}
            ON CONFLICT DO UPDATE SET text = excluded.text, coins = coins + excluded.coins, level = max(level, excluded.level)
            """) > 0;
        if (isKnown) db.Execute($"INSERT OR REPLACE INTO support_answered VALUES ({id}, {now.Seconds})");
        return isKnown;
    }
}
